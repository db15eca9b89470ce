/*
 * Turns an item's index into a cell position using a column count. Property setters mark the
 * layout dirty; Arrange places the items, and ContentSize reports the height their rows take. Both
 * call ColumnCount and repeat the same row arithmetic, so the two must change together.
 */
using System.Numerics;
using Sagora.Engine.Scene;

namespace Sagora.Engine.Widgets;

/// <summary>
/// Places its children in equal cells, row by row from the top-left: a fixed number of columns, or as many as fit
/// the group's width. <see cref="LayoutGroup.Spacing"/> is the gap between columns, <see cref="RowSpacing"/> between rows.
/// </summary>
public class GridLayout : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private float _rowSpacing;
    private int _columns;

    public GridLayout(string name = "")
        : base(name)
    {
    }

    public Vector2 CellSize
    {
        get => _cellSize;
        set
        {
            _cellSize = value;
            SetLayoutDirty();
        }
    }

    public float RowSpacing
    {
        get => _rowSpacing;
        set
        {
            _rowSpacing = value;
            SetLayoutDirty();
        }
    }

    /// <summary>Columns per row; 0 fits as many as the width allows.</summary>
    public int Columns
    {
        get => _columns;
        set
        {
            // Negative input becomes 0, which selects the fit-to-width count.
            _columns = Math.Max(0, value);
            SetLayoutDirty();
        }
    }

    protected override void Arrange(List<Node> items, Vector2 size)
    {
        var padding = Padding;
        int columns = ColumnCount(size.X);
        // Division rounded up: 7 items in 3 columns give (7 + 2) / 3 = 3 rows.
        int rows = items.Count == 0 ? 0 : ((items.Count + columns - 1) / columns);
        // Counts empty columns too, so a short row is not aligned by itself.
        float usedWidth = (columns * _cellSize.X) + (Math.Max(0, columns - 1) * Spacing);
        float usedHeight = (rows * _cellSize.Y) + (Math.Max(0, rows - 1) * _rowSpacing);
        float innerWidth = size.X - padding.Left - padding.Right;
        float innerHeight = size.Y - padding.Top - padding.Bottom;
        // The clamp at 0 keeps an overflowing grid at the left padding, whatever AlignX is.
        float left = padding.Left + (MathF.Max(0, innerWidth - usedWidth) * AlignX);
        float top = padding.Top + (MathF.Max(0, innerHeight - usedHeight) * AlignY);
        for (int i = 0; i < items.Count; i++)
        {
            int row = i / columns;
            int column = i % columns;
            Place(items[i], left + (column * (_cellSize.X + Spacing)), top + (row * (_cellSize.Y + _rowSpacing)), _cellSize.X, _cellSize.Y);
        }
    }

    protected override Vector2 ContentSize(List<Node> items)
    {
        // With Columns at 0, the height depends on the current width.
        int columns = ColumnCount(Size.X);
        int rows = items.Count == 0 ? 0 : ((items.Count + columns - 1) / columns);
        return new Vector2(-1, Padding.Top + (rows * _cellSize.Y) + (Math.Max(0, rows - 1) * _rowSpacing) + Padding.Bottom);
    }

    private int ColumnCount(float width)
    {
        if (_columns > 0)
        {
            return _columns;
        }

        float inner = width - Padding.Left - Padding.Right;
        // The last column has no gap after it, so one Spacing is added first: inner 320, cell 100,
        // spacing 10 give 330 / 110 = 3. The minimum of 1 matters because callers divide by the
        // result.
        return Math.Max(1, (int)MathF.Floor((inner + Spacing) / MathF.Max(1f, _cellSize.X + Spacing)));
    }
}

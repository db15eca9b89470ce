using System.Numerics;
using Sagora.Engine.Scene;

namespace Sagora.Engine.Widgets;

/// <summary>
/// A node that places its active children itself (those without <see cref="Node.IgnoreLayout"/>), during the
/// layout pass before drawing: it re-arranges only when a child was added, removed, shown, hidden or resized, or
/// its own size changed. With <see cref="FitToContent"/> it also sizes itself to its children along its axis.
/// </summary>
public abstract class LayoutGroup : Node
{
    private readonly List<Node> _items = [];
    private Padding _padding;
    private float _spacing;
    private ChildAlignment _alignment;
    private bool _fitToContent;
    private bool _dirty = true;
    private bool _arranging;
    private int _arrangedVersion = -1;

    protected LayoutGroup(string name)
        : base(name)
    {
    }

    public Padding Padding
    {
        get => _padding;
        set => Change(ref _padding, value);
    }

    /// <summary>Space between neighbouring children, in canvas units.</summary>
    public float Spacing
    {
        get => _spacing;
        set => Change(ref _spacing, value);
    }

    public ChildAlignment Alignment
    {
        get => _alignment;
        set => Change(ref _alignment, value);
    }

    /// <summary>The group takes the size its children need along its axis (both axes for a grid's rows).</summary>
    public bool FitToContent
    {
        get => _fitToContent;
        set => Change(ref _fitToContent, value);
    }

    /// <summary>0, 0.5 or 1: where the alignment puts children across the width.</summary>
    protected float AlignX => (int)_alignment % 3 * 0.5f;

    /// <summary>0, 0.5 or 1: where the alignment puts children down the height.</summary>
    protected float AlignY => (int)_alignment / 3 * 0.5f;

    /// <summary>Asks for a new arrangement at the next layout pass.</summary>
    public void SetLayoutDirty()
    {
        _dirty = true;
        MarkDirty();
    }

    protected internal sealed override void ArrangeChildren()
    {
        if (!_dirty && _arrangedVersion == LayoutVersion)
        {
            return;
        }

        _arranging = true;
        try
        {
            CollectItems();
            Arrange(_items, Size);
        }
        finally
        {
            _arranging = false;
        }

        _dirty = false;
        _arrangedVersion = LayoutVersion;
    }

    protected internal sealed override void FitToContentSize()
    {
        if (!_fitToContent)
        {
            return;
        }

        CollectItems();
        var wanted = ContentSize(_items);
        var size = Size;
        var delta = SizeDelta;
        if (wanted.X >= 0)
        {
            delta.X = wanted.X - (size.X - delta.X);
        }

        if (wanted.Y >= 0)
        {
            delta.Y = wanted.Y - (size.Y - delta.Y);
        }

        SizeDelta = delta;
    }

    /// <summary>Places <paramref name="items"/> in a group of <paramref name="size"/>.</summary>
    protected abstract void Arrange(List<Node> items, Vector2 size);

    /// <summary>The size the group needs for <paramref name="items"/>; a negative component leaves that axis alone.</summary>
    protected abstract Vector2 ContentSize(List<Node> items);

    /// <summary>The size a child counts with: its own size, not stretched by anchors.</summary>
    protected static Vector2 ItemSize(Node child) => child.AnchorMin == child.AnchorMax ? child.SizeDelta : child.Size;

    /// <summary>Puts <paramref name="child"/> at (<paramref name="x"/>, <paramref name="yDown"/>) from the group's top-left corner (y downwards), <paramref name="width"/> × <paramref name="height"/>.</summary>
    protected static void Place(Node child, float x, float yDown, float width, float height)
    {
        var corner = new Vector2(0, 1);
        child.AnchorMin = corner;
        child.AnchorMax = corner;
        child.SizeDelta = new Vector2(width, height);
        var pivot = child.Pivot;
        child.AnchoredPosition = new Vector2(x + (pivot.X * width), -(yDown + ((1 - pivot.Y) * height)));
    }

    protected override void OnChildrenChanged() => SetLayoutDirty();

    protected override void OnChildLayoutChanged(Node child)
    {
        if (!_arranging)
        {
            SetLayoutDirty();
        }
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        SetLayoutDirty();
    }

    private void CollectItems()
    {
        _items.Clear();
        var children = Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.Active && !child.IsDestroyed && !child.IgnoreLayout)
            {
                _items.Add(child);
            }
        }
    }
}

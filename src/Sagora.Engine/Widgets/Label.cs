using System.Numerics;
using Sagora.Engine.Rendering;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using SkiaSharp;

namespace Sagora.Engine.Widgets;

/// <summary>
/// A text in a rectangle: style, alignment, wrapping at the rectangle's width, colour tags, and shrinking to fit.
/// The layout is made lazily, shared through the <see cref="TextCache"/>, and kept until the text, the style or
/// the size changes; <see cref="Lines"/> tells where each laid-out line starts in <see cref="VisibleText"/>.
/// </summary>
public class Label : Node
{
    private string _text = "";
    private TextStyle _style = new(36f, SKColors.White);
    private HorizontalAlign _hAlign = HorizontalAlign.Left;
    private VerticalAlign _vAlign = VerticalAlign.Top;
    private bool _wrap = true;
    private bool _richText = true;
    private bool _rightToLeft;
    private float _autoShrinkMinSize;

    private TextBlock? _block;
    private string? _blockText;
    private TextLayoutOptions _blockOptions;

    public Label(string name = "", string text = "")
        : base(name)
    {
        _text = text;
    }

    public string Text
    {
        get => _text;
        set => SetText(value ?? "");
    }

    public TextStyle Style
    {
        get => _style;
        set
        {
            if (_style != value)
            {
                _style = value;
                MarkDirty();
            }
        }
    }

    /// <summary>The colour of text outside colour tags.</summary>
    public SKColor Color
    {
        get => _style.Color;
        set => Style = _style with { Color = value };
    }

    /// <summary>Font size in canvas units.</summary>
    public float FontSize
    {
        get => _style.Size;
        set => Style = _style with { Size = value };
    }

    public bool Bold
    {
        get => _style.Bold;
        set => Style = _style with { Bold = value };
    }

    public HorizontalAlign HAlign
    {
        get => _hAlign;
        set => SetField(ref _hAlign, value);
    }

    public VerticalAlign VAlign
    {
        get => _vAlign;
        set => SetField(ref _vAlign, value);
    }

    /// <summary>Breaks lines at the rectangle's width (on by default); off, only '\n' breaks.</summary>
    public bool Wrap
    {
        get => _wrap;
        set => SetField(ref _wrap, value);
    }

    /// <summary>Reads colour tags (on by default).</summary>
    public bool RichText
    {
        get => _richText;
        set => SetField(ref _richText, value);
    }

    /// <summary>The text is right-to-left text already in visual order (Arabic after shaping).</summary>
    public bool RightToLeft
    {
        get => _rightToLeft;
        set => SetField(ref _rightToLeft, value);
    }

    /// <summary>Above 0: the font shrinks, down to this size, until the text fits the rectangle.</summary>
    public float AutoShrinkMinSize
    {
        get => _autoShrinkMinSize;
        set => SetField(ref _autoShrinkMinSize, MathF.Max(0, value));
    }

    /// <summary>The laid-out text for the label's current size.</summary>
    public TextBlock TextBlock
    {
        get
        {
            var size = Size;
            return EnsureBlock(size.X, size.Y);
        }
    }

    /// <summary>The laid-out lines, each with its <see cref="TextLine.FirstCharIndex"/> into <see cref="VisibleText"/>.</summary>
    public IReadOnlyList<TextLine> Lines => TextBlock.Lines;

    /// <summary>What the label shows: its text without colour tags.</summary>
    public string VisibleText => TextBlock.VisibleText;

    /// <summary>The size the text needs: its widest line and its height, laid out at the label's current width.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var block = TextBlock;
            return new Vector2(block.Width, block.Height);
        }
    }

    protected internal override void Render(SKCanvas canvas, in RenderContext context)
    {
        if (_text.Length == 0)
        {
            return;
        }

        var block = EnsureBlock(context.Width, context.Height);
        block.Draw(canvas, new SKRect(0, 0, context.Width, context.Height), _vAlign, context.Opacity);
    }

    private void SetText(string value)
    {
        if (_text == value)
        {
            return;
        }

        _text = value;
        MarkDirty();
    }

    private void SetField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        MarkDirty();
    }

    private TextBlock EnsureBlock(float width, float height)
    {
        bool fits = _autoShrinkMinSize > 0;
        var options = new TextLayoutOptions(
            _style,
            MaxWidth: _wrap || fits ? MathF.Max(1f, width) : 0f,
            Wrap: _wrap,
            HAlign: _hAlign,
            RichText: _richText,
            RightToLeft: _rightToLeft,
            AutoShrinkMinSize: _autoShrinkMinSize,
            MaxHeight: fits ? MathF.Max(1f, height) : 0f);
        if (_block != null && ReferenceEquals(_blockText, _text) && _blockOptions == options)
        {
            return _block;
        }

        _block = TextCache.Default.Get(_text, options);
        _blockText = _text;
        _blockOptions = options;
        return _block;
    }
}

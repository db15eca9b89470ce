using Sagora.Engine.Hosting;
using Sagora.Engine.Input;
using Sagora.Engine.Rendering;
using Sagora.Engine.Text;
using SkiaSharp;

namespace Sagora.Engine.Widgets;

/// <summary>
/// A tappable image: a press and release inside it (without dragging away) clicks it. It lights up under the
/// hovering pointer, shrinks a little while pressed, and draws faded while not <see cref="Interactable"/> (it still
/// swallows taps then, so they do not fall through to what lies behind). <see cref="HotKey"/> clicks it from the
/// keyboard while it is on an active layer that gets input; <see cref="KeyHint"/> shows that key in a corner.
/// </summary>
public class Button : Image
{
    private bool _interactable = true;
    private bool _pressed;
    private bool _pressInside;
    private bool _hovered;
    private string? _keyHint;
    private TextBlock? _hintBlock;
    private string? _hintBlockText;

    public Button(string name = "")
        : base(name)
    {
    }

    /// <summary>Called on every click, in the order the handlers were added.</summary>
    public event Action? OnClick;

    /// <summary>False: the button ignores taps and keys and draws at <see cref="DisabledOpacity"/>.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
            {
                return;
            }

            _interactable = value;
            if (!value)
            {
                Release();
            }

            MarkDirty();
        }
    }

    /// <summary>The opacity of a button that is not interactable.</summary>
    public float DisabledOpacity { get; set; } = 0.5f;

    /// <summary>The scale of the button while it is held down.</summary>
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>The colour laid over the button while the pointer hovers over it.</summary>
    public SKColor HoverOverlay { get; set; } = new(255, 255, 255, 36);

    /// <summary>A key that clicks the button, or null.</summary>
    public HostKey? HotKey { get; set; }

    /// <summary>A short text (the key's name) drawn small in the top-right corner so keyboard players see it; null for none.</summary>
    public string? KeyHint
    {
        get => _keyHint;
        set
        {
            if (_keyHint != value)
            {
                _keyHint = value;
                MarkDirty();
            }
        }
    }

    public bool IsPressed => _pressed && _pressInside;

    public bool IsHovered => _hovered;

    /// <summary>How many click handlers are attached.</summary>
    public int ClickListenerCount => OnClick?.GetInvocationList().Length ?? 0;

    protected internal override float EffectiveOpacity => _interactable ? Opacity : Opacity * DisabledOpacity;

    protected internal override bool HandlesHover => _interactable;

    /// <summary>Clicks the button as a tap would, if it is interactable.</summary>
    public void Click()
    {
        if (_interactable && !IsDestroyed)
        {
            OnClick?.Invoke();
        }
    }

    /// <summary>Removes every click handler.</summary>
    public void RemoveAllClickListeners() => OnClick = null;

    protected internal override void Render(SKCanvas canvas, in RenderContext context)
    {
        base.Render(canvas, in context);
        if (_hovered && _interactable && HoverOverlay.Alpha > 0)
        {
            var paint = context.Resources.BeginFill(HoverOverlay, context.Opacity);
            canvas.DrawRoundRect(new SKRect(0, 0, context.Width, context.Height), CornerRadius, CornerRadius, paint);
        }

        if (!string.IsNullOrEmpty(_keyHint))
        {
            DrawKeyHint(canvas, in context);
        }
    }

    protected internal override bool OnPointerDown(in PointerEvent e)
    {
        // a disabled button still takes the press so it does not reach what lies behind
        if (!_interactable)
        {
            return true;
        }

        _pressed = true;
        SetPressInside(true);
        return true;
    }

    protected internal override void OnPointerMove(in PointerEvent e)
    {
        if (_pressed)
        {
            SetPressInside(ContainsCanvasPoint(e.Position));
        }
    }

    protected internal override void OnPointerUp(in PointerEvent e)
    {
        bool click = _pressed && _interactable && ContainsCanvasPoint(e.Position);
        Release();
        if (click)
        {
            Click();
        }
    }

    protected internal override void OnPointerCancel() => Release();

    protected internal override void OnPointerEnter()
    {
        _hovered = true;
        MarkDirty();
    }

    protected internal override void OnPointerExit()
    {
        _hovered = false;
        MarkDirty();
    }

    protected internal override bool OnKeyDown(HostKey key, HostKeyModifiers modifiers)
    {
        if (!_interactable || HotKey != key)
        {
            return false;
        }

        Click();
        return true;
    }

    private void SetPressInside(bool inside)
    {
        _pressInside = inside;
        ExtraScale = _pressed && inside ? PressedScale : 1f;
    }

    private void Release()
    {
        _pressed = false;
        SetPressInside(false);
    }

    private void DrawKeyHint(SKCanvas canvas, in RenderContext context)
    {
        const float size = 26f;
        const float pad = 8f;
        if (_hintBlock == null || !ReferenceEquals(_hintBlockText, _keyHint))
        {
            _hintBlock = TextCache.Default.Get(_keyHint!, new TextLayoutOptions(new TextStyle(size, true, SKColors.White), HAlign: HorizontalAlign.Center));
            _hintBlockText = _keyHint;
        }

        float width = MathF.Max(_hintBlock.Width + (2 * pad), _hintBlock.Height + pad);
        float height = _hintBlock.Height + pad;
        float inset = MathF.Max(10f, CornerRadius * 0.3f);
        var box = new SKRect(context.Width - inset - width, inset, context.Width - inset, inset + height);
        var back = context.Resources.BeginFill(new SKColor(0, 0, 0, 110), context.Opacity);
        canvas.DrawRoundRect(box, height / 2, height / 2, back);
        _hintBlock.Draw(canvas, box, VerticalAlign.Middle, context.Opacity * 0.9f);
    }
}

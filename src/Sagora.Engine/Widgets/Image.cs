/*
 * Draws a node as one rectangle in a fixed order: shadow, then sprite or fill, then outline, with
 * a partial fill cutting the result down. Render drives it all and hands each step to a private
 * helper, which takes its paint from the context's shared resources. Look properties go through a
 * setter that requests a redraw only on a real change. The gradient picture and the tint filter
 * are kept between draws, rebuilt when their keys stop matching, and disposed with the node. Image
 * alpha and node opacity stay out of both keys because they are applied at draw time, so fading
 * rebuilds neither.
 */
using System.Numerics;
using Sagora.Engine.Rendering;
using Sagora.Engine.Scene;
using SkiaSharp;

namespace Sagora.Engine.Widgets;

/// <summary>
/// A rectangle drawn as a solid colour, a two-colour gradient or a sprite (SVG or PNG), with optional rounded
/// corners, outline and a soft shadow that is blurred once per size and then reused. A fill method shows only part
/// of it (progress bars, countdown rings). <see cref="Color"/> tints a sprite and its alpha fades the whole image.
/// </summary>
public class Image : Node
{
    private readonly SKColor[] _gradientColors = new SKColor[2];
    private SKColor _color = SKColors.White;
    private GradientKind _gradient;
    private SKColor _gradientStart = SKColors.White;
    private SKColor _gradientEnd = SKColors.Black;
    private float _cornerRadius;
    private SKColor _outlineColor = SKColors.Transparent;
    private float _outlineWidth;
    private SKColor _shadowColor = SKColors.Transparent;
    private float _shadowBlur = 24f;
    private Vector2 _shadowOffset = new(0, -8);
    private Sprite? _sprite;
    private bool _preserveAspect;
    private FillMethod _fillMethod;
    private float _fillAmount = 1f;
    private FillOrigin _fillOrigin;
    private bool _fillClockwise = true;

    // caches rebuilt only when what they depend on changes
    private SKImage? _gradientImage;
    /// <summary>
    /// Holds each value the cached gradient picture was made from. Anything new that changes that
    /// picture must join this key, or a stale image keeps being drawn.
    /// </summary>
    private (GradientKind Kind, float Width, float Height, SKColor Start, SKColor End, float Radius, float Scale) _gradientKey;
    private SKColorFilter? _tint;
    private SKColor _tintKey;

    public Image(string name = "")
        : base(name)
    {
    }

    /// <summary>The fill colour without a gradient or sprite; the tint of a sprite; its alpha fades the image either way.</summary>
    public SKColor Color
    {
        get => _color;
        set => Set(ref _color, value);
    }

    public GradientKind Gradient
    {
        get => _gradient;
        set => Set(ref _gradient, value);
    }

    public SKColor GradientStart
    {
        get => _gradientStart;
        set => Set(ref _gradientStart, value);
    }

    public SKColor GradientEnd
    {
        get => _gradientEnd;
        set => Set(ref _gradientEnd, value);
    }

    public float CornerRadius
    {
        get => _cornerRadius;
        set => Set(ref _cornerRadius, MathF.Max(0, value));
    }

    public SKColor OutlineColor
    {
        get => _outlineColor;
        set => Set(ref _outlineColor, value);
    }

    /// <summary>Outline thickness in canvas units, drawn inside the rectangle; 0 for none.</summary>
    public float OutlineWidth
    {
        get => _outlineWidth;
        set => Set(ref _outlineWidth, MathF.Max(0, value));
    }

    /// <summary>The shadow's colour; transparent (the default) for no shadow.</summary>
    public SKColor ShadowColor
    {
        get => _shadowColor;
        set => Set(ref _shadowColor, value);
    }

    /// <summary>How soft the shadow's edge is, in canvas units.</summary>
    public float ShadowBlur
    {
        get => _shadowBlur;
        set => Set(ref _shadowBlur, MathF.Max(0, value));
    }

    /// <summary>Where the shadow falls, in layout terms (y upwards: (0, −8) is below).</summary>
    public Vector2 ShadowOffset
    {
        get => _shadowOffset;
        set => Set(ref _shadowOffset, value);
    }

    /// <summary>
    /// The sprite is only referenced here: neither replacing it nor destroying the node makes this
    /// class dispose it.
    /// </summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite != value)
            {
                _sprite = value;
                MarkDirty();
            }
        }
    }

    /// <summary>Keeps the sprite's own aspect ratio, centred in the rectangle.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => Set(ref _preserveAspect, value);
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => Set(ref _fillMethod, value);
    }

    /// <summary>0..1: how much of the image a fill method shows.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => Set(ref _fillAmount, Math.Clamp(value, 0f, 1f));
    }

    public FillOrigin FillOrigin
    {
        get => _fillOrigin;
        set => Set(ref _fillOrigin, value);
    }

    /// <summary>Radial fills sweep clockwise (the default) or counter-clockwise.</summary>
    public bool FillClockwise
    {
        get => _fillClockwise;
        set => Set(ref _fillClockwise, value);
    }

    /// <summary>
    /// One distance for all four sides: the blur margin plus the larger offset axis, so the default
    /// offset (0, −8) adds 8. The outline adds nothing because it is drawn inside the rectangle. If
    /// this were too small, a shadow could vanish while part of it should still be on screen.
    /// </summary>
    protected internal override float VisualOverflow =>
        _shadowColor.Alpha == 0 ? 0f : ShadowCache.Margin(_shadowBlur) + MathF.Max(MathF.Abs(_shadowOffset.X), MathF.Abs(_shadowOffset.Y));

    protected internal override void Render(SKCanvas canvas, in RenderContext context)
    {
        float width = context.Width;
        float height = context.Height;
        if (width <= 0 || height <= 0)
        {
            return;
        }

        // A fill amount of 1 counts as whole even with a fill method set, so it needs neither clip
        // nor layer. At 0 nothing is drawn at all, outline included.
        bool partial = _fillMethod != FillMethod.None && _fillAmount < 1f;
        if (partial && _fillAmount <= 0f)
        {
            return;
        }

        var resources = context.Resources;
        // The shadow is made for the full rectangle, so it shows only with a whole image and
        // disappears as soon as the fill amount drops below 1.
        if (_shadowColor.Alpha > 0 && !partial)
        {
            DrawShadow(canvas, in context, width, height);
        }

        // −1 means no canvas state was pushed. Skia's save counts start at 1, so the check at the
        // end can't confuse the two.
        int restoreTo = -1;
        bool radial = partial && _fillMethod == FillMethod.Radial360;
        if (radial)
        {
            // the pie is cut out of a layer afterwards: no clip path to build while a ring counts down
            restoreTo = canvas.SaveLayer(new SKRect(0, 0, width, height), null);
        }
        else if (partial)
        {
            // The clip must be set before anything is drawn, so that fill, sprite and outline are
            // all cut at the same edge.
            restoreTo = canvas.Save();
            ClipToFill(canvas, width, height);
        }

        var rect = new SKRect(0, 0, width, height);
        if (_sprite != null)
        {
            DrawSprite(canvas, in context, rect);
        }
        else
        {
            DrawFill(canvas, in context, rect);
        }

        if (_outlineWidth > 0 && _outlineColor.Alpha > 0)
        {
            // A stroke is centred on its path, so the path moves inwards by half the width. With a
            // width of 4 it runs 2 units inside the edge and covers units 0 to 4.
            float half = _outlineWidth / 2;
            var paint = resources.BeginStroke(_outlineColor, _outlineWidth, context.Opacity * (_color.Alpha / 255f));
            var inset = new SKRect(half, half, width - half, height - half);
            // Reducing the radius by the same half keeps the outline's outer edge on the image's
            // corner: radius 12 with width 4 gives a path radius of 10.
            float radius = MathF.Max(0, _cornerRadius - half);
            canvas.DrawRoundRect(inset, radius, radius, paint);
        }

        if (radial)
        {
            // Must run after all drawing and before the restore: it erases pixels of the layer
            // only. Without the layer it would also erase whatever was already on the canvas
            // behind the image.
            MaskToPie(canvas, in context, width, height);
        }

        if (restoreTo >= 0)
        {
            canvas.RestoreToCount(restoreTo);
        }
    }

    protected override void OnDestroyed()
    {
        // Both caches hold native Skia objects, so they are released here; clearing the fields
        // keeps a disposed object from being returned as a cache hit.
        _gradientImage?.Dispose();
        _gradientImage = null;
        _tint?.Dispose();
        _tint = null;
        base.OnDestroyed();
    }

    /// <summary>Sets a look property and asks for a redraw when it changed.</summary>
    protected bool Set<T>(ref T field, T value)
    {
        // Assigning an equal value costs no redraw, so callers may set properties every frame.
        // Setters that clamp do so first: setting −5 on a corner radius of 0 changes nothing.
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        MarkDirty();
        return true;
    }

    private void DrawShadow(SKCanvas canvas, in RenderContext context, float width, float height)
    {
        var image = context.Resources.Shadows.Get(width, height, _cornerRadius, _shadowBlur, _shadowColor, context.PixelScale);
        float margin = ShadowCache.Margin(_shadowBlur);
        // The image includes the blur margin on every side, so the target grows by it too. Layout
        // y points up and canvas y down, hence the subtraction: an offset of −8 moves the shadow 8
        // units down.
        var dest = new SKRect(
            -margin + _shadowOffset.X,
            -margin - _shadowOffset.Y,
            width + margin + _shadowOffset.X,
            height + margin - _shadowOffset.Y);
        float fade = context.Opacity * (_color.Alpha / 255f);
        canvas.DrawImage(image, dest, context.Resources.SamplingFor(canvas, context.PixelScale), context.Resources.BeginAlpha(fade));
    }

    private void DrawFill(SKCanvas canvas, in RenderContext context, SKRect rect)
    {
        if (_color.Alpha == 0)
        {
            return;
        }

        if (_gradient != GradientKind.None)
        {
            // a gradient costs per pixel: it is drawn once into an image and copied from there
            var image = GradientImage(rect.Width, rect.Height, context.PixelScale);
            // Only the alpha of the colour counts here; its red, green and blue don't tint a
            // gradient.
            var imagePaint = context.Resources.BeginAlpha(context.Opacity * (_color.Alpha / 255f));
            canvas.DrawImage(image, rect, context.Resources.SamplingFor(canvas, context.PixelScale), imagePaint);
            return;
        }

        var paint = context.Resources.BeginFill(_color, context.Opacity);

        if (_cornerRadius > 0)
        {
            canvas.DrawRoundRect(rect, _cornerRadius, _cornerRadius, paint);
        }
        else
        {
            canvas.DrawRect(rect, paint);
        }
    }

    private void DrawSprite(SKCanvas canvas, in RenderContext context, SKRect rect)
    {
        var sprite = _sprite!;
        if (_color.Alpha == 0)
        {
            return;
        }

        var dest = rect;
        if (_preserveAspect)
        {
            var natural = sprite.NaturalSize;
            // A sprite without a usable natural size would divide by zero, so it is stretched over
            // the whole rectangle instead.
            if (natural.Width > 0 && natural.Height > 0)
            {
                // The smaller ratio makes the whole sprite fit. A 50 × 50 sprite in a 200 × 100
                // rectangle gets min(4, 2) = 2, so it is drawn 100 × 100 starting at x = 50.
                float scale = MathF.Min(rect.Width / natural.Width, rect.Height / natural.Height);
                float w = natural.Width * scale;
                float h = natural.Height * scale;
                dest = SKRect.Create((rect.Width - w) / 2, (rect.Height - h) / 2, w, h);
            }
        }

        var paint = context.Resources.BeginAlpha(context.Opacity * (_color.Alpha / 255f));
        // Multiplying by white changes nothing, so an untinted sprite goes without a filter.
        if (_color.Red != 255 || _color.Green != 255 || _color.Blue != 255)
        {
            paint.ColorFilter = TintFilter();
        }

        sprite.Draw(canvas, dest, context.PixelScale, paint, context.Resources);
        // The paint belongs to the shared resources; a filter left on it could tint later drawing,
        // or be disposed by the next tint change while still attached.
        paint.ColorFilter = null;
    }

    private SKImage GradientImage(float width, float height, float pixelScale)
    {
        var key = (_gradient, width, height, _gradientStart, _gradientEnd, _cornerRadius, pixelScale);
        if (_gradientImage != null && _gradientKey == key)
        {
            return _gradientImage;
        }

        _gradientImage?.Dispose();
        // Rounded up and at least 1, so that a tiny rectangle still gets a valid surface.
        int pixelWidth = Math.Max(1, (int)MathF.Ceiling(width * pixelScale));
        int pixelHeight = Math.Max(1, (int)MathF.Ceiling(height * pixelScale));
        using var surface = SKSurface.Create(new SKImageInfo(pixelWidth, pixelHeight, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        // Scales by the rounded pixel size rather than by the pixel scale, so the drawing reaches
        // the last pixel: 100.5 units at 1.5 need 151 pixels, not 150.75. Width and height must be
        // above 0, which Render checks first.
        canvas.Scale(pixelWidth / width, pixelHeight / height);
        _gradientColors[0] = _gradientStart;
        _gradientColors[1] = _gradientEnd;
        // Horizontal runs from left to right, and the default from top to bottom. Radial runs from
        // the centre to half the shorter side, 50 in a 200 × 100 rectangle; beyond that, clamping
        // continues the end colour.
        using var shader = _gradient switch
        {
            GradientKind.Horizontal => SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(width, 0), _gradientColors, SKShaderTileMode.Clamp),
            GradientKind.Radial => SKShader.CreateRadialGradient(
                new SKPoint(width / 2, height / 2),
                MathF.Max(1f, MathF.Min(width, height) / 2),
                _gradientColors,
                SKShaderTileMode.Clamp),
            _ => SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), _gradientColors, SKShaderTileMode.Clamp),
        };
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, IsDither = true };
        if (_cornerRadius > 0)
        {
            canvas.DrawRoundRect(new SKRect(0, 0, width, height), _cornerRadius, _cornerRadius, paint);
        }
        else
        {
            canvas.DrawRect(new SKRect(0, 0, width, height), paint);
        }

        // The snapshot stays valid after the surface is disposed at the end of this method.
        _gradientImage = surface.Snapshot();
        _gradientKey = key;
        return _gradientImage;
    }

    private SKColorFilter TintFilter()
    {
        // The alpha is forced to 255 because the paint already applies it; otherwise a tinted
        // sprite would fade twice, and each step of a fade would build a new filter.
        var opaque = _color.WithAlpha(255);
        if (_tint != null && _tintKey == opaque)
        {
            return _tint;
        }

        _tint?.Dispose();
        _tint = SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
        _tintKey = opaque;
        return _tint;
    }

    private void ClipToFill(SKCanvas canvas, float width, float height)
    {
        float amount = _fillAmount;
        switch (_fillMethod)
        {
            // Grows from the left unless the origin is Right. At 0.25 of a width of 200 it shows 0
            // to 50, or 150 to 200 from the right.
            case FillMethod.Horizontal:
                canvas.ClipRect(_fillOrigin == FillOrigin.Right
                    ? new SKRect(width * (1 - amount), 0, width, height)
                    : new SKRect(0, 0, width * amount, height));
                break;
            // Grows from the bottom unless the origin is Top. At 0.25 of a height of 100 it shows
            // 75 to 100, as canvas y points down.
            case FillMethod.Vertical:
                canvas.ClipRect(_fillOrigin == FillOrigin.Top
                    ? new SKRect(0, 0, width, height * amount)
                    : new SKRect(0, height * (1 - amount), width, height));
                break;
        }
    }

    private void MaskToPie(SKCanvas canvas, in RenderContext context, float width, float height)
    {
        // Skia angles: 0° points right and grows clockwise on screen
        float start = _fillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 270f,
            FillOrigin.Left => 180f,
            _ => 90f,
        };

        // erase the wedge that is not filled yet: it starts where the filled one ends
        float direction = _fillClockwise ? 1 : -1;
        // At 0.25 clockwise from the top, 90° are shown, so the erasing starts at 270 + 90 = 360°
        // and sweeps 270° back round to the top. Counter-clockwise it starts at 180° and sweeps
        // −270°.
        float shown = 360f * _fillAmount;
        // The full diagonal is twice the distance from the centre to a corner, so the wedge
        // reaches past the rectangle everywhere.
        float radius = MathF.Sqrt((width * width) + (height * height));
        float cx = width / 2;
        float cy = height / 2;
        var paint = context.Resources.BeginFill(SKColors.White, 1f);
        // DstOut removes what is already in the layer according to the alpha drawn, so only the
        // paint's full opacity matters, not its white.
        paint.BlendMode = SKBlendMode.DstOut;
        canvas.DrawArc(new SKRect(cx - radius, cy - radius, cx + radius, cy + radius), start + (direction * shown), direction * (360f - shown), true, paint);
        // The shared paint must go back to normal blending, or a later user could erase instead of
        // draw.
        paint.BlendMode = SKBlendMode.SrcOver;
    }
}

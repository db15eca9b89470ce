using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Engine.Timing;
using Sagora.Engine.Widgets;

namespace Sagora.Shell.Animation;

/// <summary>
/// A texture that scrolls for ever: its offset is game time × <see cref="scrollSpeed"/> (in texture widths, or
/// heights when <see cref="isVertical"/>). The engine's images have no texture offset, so the image is drawn twice,
/// side by side, inside its parent (which clips), and the pair slides and wraps round.
/// </summary>
#pragma warning disable IDE1006 // the game's own field names
public sealed class ScrollImage : Component
{
    public bool isVertical;

    /// <summary>Texture lengths per second.</summary>
    public float scrollSpeed = 0.5f;

    /// <summary>The image that scrolls.</summary>
    public Image? rend;

    private Image? _twin;
    private Vector2 _home;

    /// <summary>The offset shown now, 0..1 of a texture length.</summary>
    public float Offset { get; private set; }

    protected override void Start()
    {
        rend ??= Node as Image;
        if (rend?.Parent == null)
        {
            return;
        }

        _home = rend.AnchoredPosition;
        rend.Parent.ClipChildren = true;
        _twin = rend.Parent.AddChild(new Image(rend.Name + " (wrap)")
        {
            Sprite = rend.Sprite,
            Color = rend.Color,
            PreserveAspect = rend.PreserveAspect,
        });
        _twin.SetRect(rend.AnchorMin, rend.AnchorMax, rend.Pivot, _home, rend.SizeDelta);
        Update();
    }

    protected override void Update()
    {
        if (rend == null || _twin == null)
        {
            return;
        }

        float travelled = (float)(Time.TimeSinceStart * scrollSpeed);
        Offset = travelled - MathF.Floor(travelled);
        var size = rend.Size;

        // a growing offset samples further along the texture: the picture moves left (or down), and the twin
        // fills the gap that opens on the right (or at the top)
        var step = isVertical ? new Vector2(0, size.Y) : new Vector2(size.X, 0);
        var shift = -Offset * step;

        rend.AnchoredPosition = _home + shift;
        _twin.AnchoredPosition = _home + shift + step;
    }
}
#pragma warning restore IDE1006

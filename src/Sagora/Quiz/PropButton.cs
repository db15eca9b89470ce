using Sagora.Core;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using SkiaSharp;

namespace Sagora.Quiz;

/// <summary>
/// One lifeline button: its icon, a badge with the stock left, or a video badge once the stock is used up. The
/// daily board uses the same button for its props.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: SetAD, CancelAD
public sealed class PropButton : Component
{
    /// <summary>The button.</summary>
    public Button btn = null!;

    /// <summary>The video badge.</summary>
    public Image ad = null!;

    /// <summary>The count badge.</summary>
    public Node count = null!;

    /// <summary>The stock shown on the count badge.</summary>
    public Label countText = null!;

    public Image icon = null!;

    /// <summary>The button's background (the button itself).</summary>
    public Image btnImg = null!;

    /// <summary>The count badge's background.</summary>
    public Image numImg = null!;

    /// <summary>The looks: 0 button enabled, 1 button disabled, 2 badge enabled, 3 badge disabled.</summary>
    public PropLook[] sprites = PropLook.CreateSet();

    /// <summary>Makes the button tappable (or not) and gives it the matching look.</summary>
    public void SetBtnState(bool interactable)
    {
        btn.Interactable = interactable;
        SetBtnStateDontChangeInteractable(interactable);
    }

    /// <summary>Only the look of <see cref="SetBtnState"/>: enabled or disabled, tappable or not as before.</summary>
    public void SetBtnStateDontChangeInteractable(bool interactable)
    {
        (interactable ? sprites[0] : sprites[1]).ApplyTo(btnImg);
        (interactable ? sprites[2] : sprites[3]).ApplyTo(numImg);
        var tint = interactable ? SKColors.White : ShareClass.half;
        icon.Color = tint;
        countText.Color = countText.Color.WithAlpha(tint.Alpha);
        ad.Color = tint;
    }

    /// <summary>Shows the video badge.</summary>
    public void SetAD() => ad.Active = true;

    /// <summary>Hides the video badge.</summary>
    public void CancelAD() => ad.Active = false;

    /// <summary>Shows <paramref name="value"/> on the count badge and hides the video badge; nothing for 0 or less.</summary>
    public void SetCountText(int value)
    {
        if (value <= 0)
        {
            return;
        }

        count.Active = true;
        countText.Text = value.ToString(GameCulture.Culture);
        CancelAD();
    }

    /// <summary>Hides the count badge.</summary>
    public void CancelCount() => count.Active = false;

    protected override void Awake()
    {
        // the disabled look is drawn by the looks themselves, not by fading the whole button
        btn.DisabledOpacity = 1f;
    }
}
#pragma warning restore IDE1006

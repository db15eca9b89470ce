using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Shell.Animation;
using SkiaSharp;

namespace Sagora.Quiz;

/// <summary>
/// One lifeline button: its icon, a badge with the stock left, or a video badge once the stock is used up. The
/// daily board uses the same button for its props.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: SetAD, CancelAD
public sealed class PropButton : Component
{
    /// <summary>
    /// Dresses <paramref name="button"/> as a lifeline: its icon (<paramref name="iconSize"/> square, shifted by
    /// <paramref name="iconOffset"/>), the stock badge of <paramref name="badgeSize"/> in the top-left corner and the
    /// video badge that takes its place once the stock is used up; returns the component that drives them.
    /// </summary>
    public static PropButton Dress(Button button, string iconName, float iconSize, Vector2 iconOffset, float badgeSize)
    {
        var half = new Vector2(0.5f, 0.5f);
        var corner = new Vector2(0, 1);
        var icon = button.AddChild(new Image("Icon") { Sprite = GameLook.Icon(iconName), PreserveAspect = true });
        icon.SetRect(half, half, half, iconOffset, new Vector2(iconSize, iconSize));

        // the stock badge and the video badge share the top-left corner; the key sits top right
        float inset = MathF.Round(badgeSize * 0.53f);
        var count = button.AddChild(new Image("Count") { CornerRadius = badgeSize / 2 });
        count.SetRect(corner, corner, half, new Vector2(inset, -inset), new Vector2(badgeSize, badgeSize));
        var countText = count.AddChild(new Label("Text", "3")
        {
            FontSize = MathF.Round(badgeSize * 0.6f),
            Bold = true,
            Color = GameLook.Ink,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
        });
        countText.Stretch();

        var ad = button.AddChild(new Image("Video") { Sprite = GameLook.Icon("video_badge"), PreserveAspect = true });
        ad.SetRect(corner, corner, half, new Vector2(badgeSize * 0.75f, -badgeSize * 0.6f), new Vector2(badgeSize * 1.25f, badgeSize));
        ad.Active = false;

        button.AddComponent(new AFXButton());
        var prop = new PropButton { btn = button, btnImg = button, icon = icon, count = count, numImg = count, countText = countText, ad = ad };
        button.AddComponent(prop);
        prop.SetBtnStateDontChangeInteractable(true);
        return prop;
    }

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

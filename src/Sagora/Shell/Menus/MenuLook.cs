using System.Numerics;
using Sagora.Engine.Hosting;
using Sagora.Engine.Rendering;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Shell.Dialogs;

namespace Sagora.Shell.Menus;

/// <summary>The pieces the menu dialogs are built from, on top of the dialogs' common chrome.</summary>
public static class MenuLook
{
    /// <summary>Anchors and pivot of a point placed from the top centre of its dialog.</summary>
    public static readonly Vector2 TopCentre = new(0.5f, 1f);

    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    // between the title's text and the close button
    private const float TitleGap = 20f;

    /// <summary>The picture under "Images/".</summary>
    public static Sprite Icon(string name) => Sprite.FromResource("Images/" + name);

    /// <summary>
    /// Re-anchors the chrome's close button so that the dialog's own placement (from the top centre, mirrored for
    /// Arabic) puts the button's centre on that point.
    /// </summary>
    public static DialogButton PlaceClose(DialogChrome chrome, Vector2 position)
    {
        var close = chrome.CloseButton!;
        close.SetRect(TopCentre, TopCentre, Centre, position, close.SizeDelta);

        // the title stays clear of the button on both sides, so it reads the same when the button changes sides
        var title = chrome.Title;
        float room = MathF.Abs(position.X) - (close.SizeDelta.X / 2) - TitleGap;
        float inset = (chrome.Root.SizeDelta.X / 2) - room;
        title.SizeDelta = new Vector2(MathF.Min(title.SizeDelta.X, -2 * inset), title.SizeDelta.Y);
        return close;
    }

    /// <summary>
    /// Keeps <paramref name="label"/> showing the text of <paramref name="key"/> in the player's language; the keys are
    /// the English texts, which is what a language without the key shows.
    /// </summary>
    public static Label Bind(Label label, string key, bool upper = false)
    {
        label.Text = key;
        LanguageText.Bind(label, key, upper);
        return label;
    }

    /// <summary>A label in the dialogs' white type.</summary>
    public static Label Text(string name, float size, HorizontalAlign align = HorizontalAlign.Center, bool bold = false) => new(name)
    {
        FontSize = size,
        Bold = bold,
        Color = DialogPalette.Text,
        HAlign = align,
        VAlign = VerticalAlign.Middle,
        Wrap = false,
        AutoShrinkMinSize = MathF.Min(size, 32),
    };

    /// <summary>
    /// Gives a foot button an icon and moves its caption beside it: both are placed from the button's centre (the
    /// dialogs set the two positions each time they open, mirrored for Arabic). Returns the icon and the caption.
    /// </summary>
    public static (Node Icon, Node Caption) IconAndCaption(DialogButton button, string icon, float captionWidth)
    {
        var image = button.AddChild(new Image("Icon") { Sprite = Icon(icon), PreserveAspect = true });
        image.SetRect(Centre, Centre, Centre, Vector2.Zero, new Vector2(72, 72));
        var caption = button.Caption!;
        caption.SetRect(Centre, Centre, Centre, Vector2.Zero, new Vector2(captionWidth, 80));
        return (image, caption);
    }

    /// <summary>A wide outlined button with an icon at its start and its caption, answering to <paramref name="key"/>.</summary>
    public static DialogButton WideButton(string name, string icon, HostKey key, string hint)
    {
        var button = new DialogButton(name)
        {
            Color = DialogPalette.PanelRaised,
            CornerRadius = 64,
            OutlineColor = DialogPalette.Outline,
            OutlineWidth = DialogPalette.OutlineWidth,
            HotKey = key,
            KeyHint = hint,
        };
        var image = button.AddChild(new Image("Icon") { Sprite = Icon(icon), PreserveAspect = true });
        image.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), Centre, new Vector2(84, 0), new Vector2(72, 72));
        var caption = button.AddChild(Text("Label", 46, HorizontalAlign.Center, bold: true));
        caption.SetRect(Vector2.Zero, Vector2.One, Centre, new Vector2(10, 0), new Vector2(-300, -16));
        button.Caption = caption;
        return button;
    }
}

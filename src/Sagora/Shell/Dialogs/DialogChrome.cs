using System.Numerics;
using Sagora.Engine.Hosting;
using Sagora.Engine.Rendering;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using SkiaSharp;

namespace Sagora.Shell.Dialogs;

/// <summary>
/// The frame every dialog is built in, so all of them look like one family: a rounded panel with its outline and
/// shadow, a title, a close button (Esc), a body for the dialog's own content, and up to two buttons at the foot —
/// the primary in gold (Enter or Space), the secondary outlined. Templates call <see cref="Build"/> and place their
/// content under <see cref="Body"/>.
/// </summary>
public sealed class DialogChrome
{
    /// <summary>The panel size most dialogs use on the 1080 × 1920 canvas.</summary>
    public static readonly Vector2 DefaultSize = new(920, 1040);

    private const float Side = 60f;
    private const float HeaderHeight = 196f;
    private const float FooterHeight = 128f;
    private const float FooterInset = 56f;
    private const float ButtonGap = 40f;

    private static readonly Lazy<Sprite> CloseIcon = new(() => Sprite.FromSvg(
        "DialogClose",
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 48 48\"><path d=\"M12 12 L36 36 M36 12 L12 36\" " +
        "stroke=\"#FFFFFF\" stroke-width=\"6\" stroke-linecap=\"round\" fill=\"none\"/></svg>"));

    private DialogChrome(Node root, Image panel, Label title, DialogButton? close, Node body)
    {
        Root = root;
        Panel = panel;
        Title = title;
        CloseButton = close;
        Body = body;
    }

    /// <summary>The dialog's root node, sized to the panel.</summary>
    public Node Root { get; }

    public Image Panel { get; }

    public Label Title { get; }

    /// <summary>Closes the dialog on a tap; null when the dialog was built without one.</summary>
    public DialogButton? CloseButton { get; }

    /// <summary>The area between the title and the buttons, for the dialog's own content.</summary>
    public Node Body { get; }

    public DialogButton? PrimaryButton { get; private set; }

    public DialogButton? SecondaryButton { get; private set; }

    /// <summary>
    /// Builds the frame under <paramref name="root"/> (the dialog's root, which becomes <paramref name="size"/> large,
    /// default <see cref="DefaultSize"/>). The close button hides <paramref name="dialog"/>; it shows the Esc hint only
    /// when the dialog answers to the back key.
    /// </summary>
    public static DialogChrome Build(Node root, Dialog dialog, string title, Vector2? size = null, bool closeButton = true)
    {
        root.SizeDelta = size ?? DefaultSize;

        var panel = root.AddChild(new Image("Panel")
        {
            Color = DialogPalette.Panel,
            CornerRadius = DialogPalette.PanelRadius,
            OutlineColor = DialogPalette.Outline,
            OutlineWidth = DialogPalette.OutlineWidth,
            ShadowColor = DialogPalette.Shadow,
            ShadowBlur = 48f,
            ShadowOffset = new Vector2(0, -16),
        });
        panel.Stretch();

        var titleLabel = root.AddChild(new Label("Title", title)
        {
            FontSize = 60,
            Bold = true,
            Color = DialogPalette.Text,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 40,
        });
        titleLabel.SetRect(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -44), new Vector2(-2 * 200, 104));

        var accent = root.AddChild(new Image("TitleAccent") { Color = DialogPalette.Gold, CornerRadius = 3 });
        accent.SetRect(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -160), new Vector2(120, 6));

        DialogButton? close = null;
        if (closeButton)
        {
            close = root.AddChild(CloseButtonFor(dialog));
        }

        var body = root.AddChild(new Node("Body"));
        var chrome = new DialogChrome(root, panel, titleLabel, close, body);
        chrome.Arrange();
        return chrome;
    }

    /// <summary>Adds the gold button (Enter or Space); with a secondary button the two share the foot of the panel.</summary>
    public DialogButton AddPrimaryButton(string text, Action onClick)
    {
        var button = Root.AddChild(new DialogButton("PrimaryButton")
        {
            Color = SKColors.White,
            Gradient = GradientKind.Vertical,
            GradientStart = DialogPalette.PaleGold,
            GradientEnd = DialogPalette.DeepGold,
            CornerRadius = FooterHeight / 2,
            ShadowColor = DialogPalette.Gold.WithAlpha(0x50),
            ShadowBlur = 28f,
            ShadowOffset = new Vector2(0, -6),
            HotKey = HostKey.Enter,
            AlternateHotKey = HostKey.Space,
            KeyHint = "Enter",
        });
        AddCaption(button, text, DialogPalette.Ink);
        button.OnClick += onClick;
        PrimaryButton = button;
        Arrange();
        return button;
    }

    /// <summary>Adds the outlined button, left of the primary one.</summary>
    public DialogButton AddSecondaryButton(string text, Action onClick)
    {
        var button = Root.AddChild(new DialogButton("SecondaryButton")
        {
            Color = DialogPalette.PanelRaised,
            CornerRadius = FooterHeight / 2,
            OutlineColor = DialogPalette.Outline,
            OutlineWidth = DialogPalette.OutlineWidth,
        });
        AddCaption(button, text, DialogPalette.Text);
        button.OnClick += onClick;
        SecondaryButton = button;
        Arrange();
        return button;
    }

    /// <summary>A centred, wrapping message filling the body.</summary>
    public Label AddMessage(string text, float fontSize = 44)
    {
        var label = Body.AddChild(new Label("Message", text)
        {
            FontSize = fontSize,
            Color = DialogPalette.Text,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            AutoShrinkMinSize = 36,
        });
        label.Stretch();
        return label;
    }

    private static DialogButton CloseButtonFor(Dialog dialog)
    {
        bool hint = dialog.responseESC;
        var close = new DialogButton("CloseButton")
        {
            Color = DialogPalette.PanelRaised,
            CornerRadius = 42,
            OutlineColor = DialogPalette.Outline,
            OutlineWidth = DialogPalette.OutlineWidth,
        };
        close.SetRect(Vector2.One, Vector2.One, Vector2.One, new Vector2(-28, -28), new Vector2(hint ? 172 : 84, 84));
        var icon = close.AddChild(new Image("Icon") { Sprite = CloseIcon.Value });
        icon.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(40, 40));
        if (hint)
        {
            var esc = close.AddChild(new Label("Hint", "Esc")
            {
                FontSize = 32,
                Bold = true,
                Color = DialogPalette.TextSoft,
                VAlign = VerticalAlign.Middle,
                Wrap = false,
            });
            esc.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(78, 0), new Vector2(76, 60));
        }

        close.OnClick += dialog.Hide;
        return close;
    }

    private static void AddCaption(DialogButton button, string text, SKColor color)
    {
        var caption = button.AddChild(new Label("Label", text)
        {
            FontSize = 46,
            Bold = true,
            Color = color,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 36,
        });
        caption.Stretch(16);
        button.Caption = caption;
    }

    // places the body and the foot buttons for the buttons there are now
    private void Arrange()
    {
        bool footer = PrimaryButton != null || SecondaryButton != null;
        float bottom = footer ? FooterInset + FooterHeight + 40 : Side;
        Body.SetRect(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0, (bottom - HeaderHeight) / 2), new Vector2(-2 * Side, -(HeaderHeight + bottom)));

        float width = Root.SizeDelta.X;
        if (PrimaryButton != null && SecondaryButton != null)
        {
            float each = (width - (2 * Side) - ButtonGap) / 2;
            Place(SecondaryButton, -(each + ButtonGap) / 2, each);
            Place(PrimaryButton, (each + ButtonGap) / 2, each);
        }
        else if ((PrimaryButton ?? SecondaryButton) is { } only)
        {
            Place(only, 0, MathF.Min(560, width - (2 * Side)));
        }
    }

    private static void Place(Node button, float x, float width) =>
        button.SetRect(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(x, FooterInset), new Vector2(width, FooterHeight));
}

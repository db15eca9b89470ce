/*
 * Builds the node tree that DailyRewardDialog animates, and hands the dialog the references and
 * flight points its coroutines work with. Layout goes from back to front: tap area, glow, box,
 * then icons, so later nodes lie over earlier ones. Nothing here animates; the dialog's Open
 * resets the box, icons and hint each time it runs. The references have to be set before the
 * dialog's Awake, which subscribes to panelBtn. Positions are offsets from the middle of the
 * screen with y upwards, the space the dialog's tweens use.
 */
using System.Numerics;
using Sagora.Quiz;
using Sagora.Engine.Hosting;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Quiz.Dialogs;
using Sagora.Shell.Dialogs;
using SkiaSharp;

namespace Sagora.Daily;

/// <summary>
/// The monthly reward's opening ("Prefabs/Dialog/DailyRewardDialog"): no panel, only the box with its lid on the dark
/// mask, the three lifelines that fly out of it with their counts, and a tap anywhere (or Enter) to go on.
/// </summary>
public sealed class DailyRewardDialogTemplate : DialogTemplate<DailyRewardDialog>
{
    /// <summary>The key of the line that says a tap goes on.</summary>
    public const string ContinueKey = "Tap to continue";

    private const float IconSize = 190f;
    /// <summary>
    /// Height of the resting row above the middle of the screen, where the box opens.
    /// </summary>
    private const float RestY = 430f;
    /// <summary>
    /// Distance between neighbouring icon centres; with icons 190 wide it leaves gaps of 110.
    /// </summary>
    private const float Spread = 300f;

    /// <summary>
    /// Left to right, one flying icon per entry. The length sizes the dialog's arrays, but the row
    /// is centred for exactly three.
    /// </summary>
    private static readonly string[] LifelineIcons = ["prop_half", "prop_change", "prop_hint"];

    protected override void Layout(Node root, DailyRewardDialog dialog)
    {
        root.Stretch();

        // the whole screen is the button, under everything else so the pictures take no taps from it
        var panel = root.AddChild(new DialogButton("PanelButton")
        {
            Color = SKColors.Transparent,
            HotKey = HostKey.Enter,
            AlternateHotKey = HostKey.Space,
            DisabledOpacity = 1f,
            PressedScale = 1f,
            HoverOverlay = SKColors.Transparent,
        });
        panel.Stretch();
        // Open keeps this button disabled until the counts are showing, so neither a tap nor a hot
        // key can cut the flight short.
        dialog.panelBtn = panel;
        AddContinueHint(panel, dialog);

        // The glow hangs on the root and not on the box, so it stays when the box fades out.
        var glow = root.AddChild(new Image("Glow")
        {
            Gradient = GradientKind.Radial,
            GradientStart = GameLook.Gold.WithAlpha(0x50),
            GradientEnd = GameLook.Gold.WithAlpha(0),
        });
        glow.SetRect(Center, Center, Center, new Vector2(0, 200), new Vector2(1200, 1200));

        AddBox(root, dialog);
        AddIcons(root, dialog);
    }

    private static void AddContinueHint(Node panel, DailyRewardDialog dialog)
    {
        var hint = panel.AddChild(new Image("ContinueHint")
        {
            Color = DialogPalette.PanelRaised.WithAlpha(0xD0),
            CornerRadius = 48,
            OutlineColor = DialogPalette.Outline,
            OutlineWidth = DialogPalette.OutlineWidth,
        });
        // The corner radius of 48 is half this height of 96, which gives the bar round ends.
        hint.SetRect(Center, Center, Center, new Vector2(0, -560), new Vector2(760, 96));
        var text = hint.AddChild(new Label("Text", ContinueKey)
        {
            FontSize = 42,
            Color = DialogPalette.Text,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 30,
        });
        // Stretched over the bar, 160 narrower and shifted 50 left: of the 760 units the text
        // takes 30 to 630, clear of the key label, which starts at 636.
        text.SetRect(Vector2.Zero, Vector2.One, Center, new Vector2(-50, 0), new Vector2(-160, 0));
        InterfaceText.Bind(text);
        var key = hint.AddChild(new Label("Key", "Enter")
        {
            FontSize = 32,
            Bold = true,
            Color = DialogPalette.TextSoft,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
        });
        key.SetRect(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(100, 60));
        dialog.continueHint = hint;
    }

    /// <summary>
    /// Builds the box so that lid and burst are its children and follow its move, scale and fade.
    /// </summary>
    private static void AddBox(Node root, DailyRewardDialog dialog)
    {
        var box = root.AddChild(new Node("Box"));
        // Centre anchors matter: Open places the box with FromCanvas, which gives offsets from the
        // middle of the screen.
        box.SetRect(Center, Center, Center, Vector2.Zero, new Vector2(240, 240));
        // The dialog's root is only this box, not the layout's root; Open fades it to 0 while the
        // icons must stay visible.
        dialog.root = box;

        var body = box.AddChild(new Image("Body") { Sprite = GameLook.Icon("reward_box"), PreserveAspect = true });
        body.Stretch();

        // the lid turns about its hinge at its lower left corner
        var lid = box.AddChild(new Image("Lid") { Sprite = GameLook.Icon("reward_lid"), PreserveAspect = true });
        // The pivot is the point Open's 90 degree turn goes round. It is pixel (38, 126) of a 256
        // square counted from the top, and since y runs upwards here the height becomes 1 -
        // 126/256, about 0.51.
        lid.SetRect(Vector2.Zero, Vector2.One, new Vector2(38f / 256f, 1f - (126f / 256f)), Vector2.Zero, Vector2.Zero);
        dialog.capRt = lid;

        dialog.ps = box.AddChild(new ParticleSystem("Burst", 64)
        {
            Shape = ParticleShape.Star,
            LifetimeMin = 0.6f,
            LifetimeMax = 1.1f,
            SpeedMin = 300f,
            SpeedMax = 700f,
            Direction = 90f,
            Spread = 70f,
            Gravity = new Vector2(0, -500f),
            StartSizeMin = 14f,
            StartSizeMax = 30f,
            EndSizeFactor = 0.3f,
            StartColor = GameLook.PaleGold,
            EndColor = GameLook.Gold.WithAlpha(0),
        });
        dialog.ps.SetRect(Center, Center, Center, new Vector2(0, 20), Vector2.Zero);
    }

    /// <summary>
    /// Fills parallel arrays that the dialog indexes together up to icons.Length, so each needs an
    /// entry for every icon.
    /// </summary>
    private static void AddIcons(Node root, DailyRewardDialog dialog)
    {
        int n = LifelineIcons.Length;
        dialog.icons = new Node[n];
        dialog.countText = new Label[n];
        dialog.lights = new Node[n];
        dialog.iconPs = new ParticleSystem[n];
        dialog.endPos = new Vector2[n];
        dialog.midPos = new Vector2[n];
        dialog.overPos = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            // Gives -300, 0 and 300 for the three icons.
            float x = (i - 1) * Spread;
            dialog.endPos[i] = new Vector2(x, RestY);
            // 260 above the resting place and closer to the centre line, so the flight arches up
            // before it settles: the left icon goes from the middle by (-180, 690) to (-300, 430).
            dialog.midPos[i] = new Vector2(x * 0.6f, RestY + 260f);
            // SendOff moves the icons here while shrinking them to nothing; they spread outwards
            // as they rise, the left one to (-420, 1130).
            dialog.overPos[i] = new Vector2(x * 1.4f, RestY + 700f);

            var icon = root.AddChild(new Node("Icon" + (i + 1)));
            icon.SetRect(Center, Center, Center, Vector2.Zero, new Vector2(IconSize, IconSize));

            var light = icon.AddChild(new Image("Light")
            {
                Gradient = GradientKind.Radial,
                GradientStart = GameLook.PaleGold.WithAlpha(0x90),
                GradientEnd = GameLook.Gold.WithAlpha(0),
            });
            // Wider than the disc that covers its middle, so a ring of 75 shows around it.
            light.SetRect(Center, Center, Center, Vector2.Zero, new Vector2(340, 340));
            dialog.lights[i] = light;

            var sparks = icon.AddChild(new ParticleSystem("Sparks", 32)
            {
                Shape = ParticleShape.Star,
                RateOverTime = 8f,
                LifetimeMin = 0.6f,
                LifetimeMax = 1.0f,
                SpeedMin = 40f,
                SpeedMax = 120f,
                Spread = 180f,
                EmitRadius = 90f,
                Gravity = Vector2.Zero,
                StartSizeMin = 12f,
                StartSizeMax = 22f,
                EndSizeFactor = 0.2f,
                StartColor = GameLook.PaleGold,
                EndColor = GameLook.Gold.WithAlpha(0),
            });
            sparks.SetRect(Center, Center, Center, Vector2.Zero, Vector2.Zero);
            dialog.iconPs[i] = sparks;

            var disc = icon.AddChild(new Image("Disc")
            {
                Color = DialogPalette.PanelRaised,
                CornerRadius = IconSize / 2,
                OutlineColor = GameLook.Gold,
                OutlineWidth = 5,
            });
            disc.Stretch();
            var picture = icon.AddChild(new Image("Picture") { Sprite = GameLook.Icon(LifelineIcons[i]), PreserveAspect = true });
            picture.Stretch(34);

            var label = icon.AddChild(new Label("Count")
            {
                FontSize = 64,
                Bold = true,
                Color = SKColors.White,
                HAlign = HorizontalAlign.Center,
                VAlign = VerticalAlign.Middle,
                Wrap = false,
            });
            // Hangs 12 below the icon's bottom edge. As a child of the icon it grows and flies
            // with it; Open writes its text and keeps it transparent until the icons have landed.
            label.SetRect(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(220, 90));
            dialog.countText[i] = label;
            dialog.icons[i] = icon;
        }
    }

    private static Vector2 Center => new(0.5f, 0.5f);
}

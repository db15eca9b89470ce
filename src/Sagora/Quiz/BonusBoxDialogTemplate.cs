/*
 * Builds the node tree of the bonus box dialog and hands its parts to the BonusBoxDialog fields
 * that the dialog later animates. Layout only sets up a resting state: the dialog itself resets
 * the card, drops and opens the box, turns the card and fades the buttons in. Positions here and
 * in the dialog's OpenBox share one coordinate space, so moving a part usually means changing
 * both. The sprite table has to be filled before the card and the box, which take their first
 * pictures from it.
 */
using System.Numerics;
using Sagora.Engine.Hosting;
using Sagora.Engine.Rendering;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Shell.Dialogs;
using SkiaSharp;

namespace Sagora.Quiz;

/// <summary>
/// The bonus box's template ("Prefabs/Dialog/BonusBoxDialog"): no panel, only the box on the dark mask, the card it
/// holds, a glow, the particles and the two buttons — collect (Enter) and one more for a video (V).
/// </summary>
public sealed class BonusBoxDialogTemplate : DialogTemplate<BonusBoxDialog>
{
    /// <summary>
    /// The dialog's Awake casts BoxRt to Image, searches iconBgRt for its children and subscribes
    /// to both buttons, so these fields must be assigned by the time it runs.
    /// </summary>
    protected override void Layout(Node root, BonusBoxDialog dialog)
    {
        root.Stretch();

        var glow = root.AddChild(new Image("Glow")
        {
            Gradient = GradientKind.Radial,
            GradientStart = new SKColor(0x3B, 0x5B, 0xDB, 0x90),
            GradientEnd = new SKColor(0x3B, 0x5B, 0xDB, 0x00),
        });
        glow.SetRect(Center, Center, Center, new Vector2(0, 250), new Vector2(1100, 1100));

        var title = root.AddChild(new Label("Title", "BONUS BOX!")
        {
            FontSize = 84,
            Bold = true,
            Color = GameLook.Gold,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
        });
        title.SetRect(Center, Center, Center, new Vector2(0, 760), new Vector2(1000, 130));
        Dialogs.InterfaceText.Bind(title);

        // No emission rate is set here; the dialog fires a burst when the box lands.
        dialog.dust = root.AddChild(new ParticleSystem("Dust", 48)
        {
            Shape = ParticleShape.Circle,
            LifetimeMin = 0.5f,
            LifetimeMax = 0.9f,
            SpeedMin = 160f,
            SpeedMax = 420f,
            Direction = 90f,
            Spread = 80f,
            Gravity = new Vector2(0, -300f),
            Drag = 2.2f,
            StartSizeMin = 26f,
            StartSizeMax = 54f,
            EndSizeFactor = 1.6f,
            StartColor = new SKColor(0xE8, 0xE0, 0xFF, 0xB0),
            EndColor = new SKColor(0xB2, 0x8C, 0xFF, 0x00),
            SpinMax = 0f,
        });
        // Shares the box's x of 30. The box rests at y -100 with 15% of its 440 height below that
        // point, so its bottom edge is at -166 and the dust starts just above it.
        dialog.dust.SetRect(Center, Center, Center, new Vector2(30, -160), Vector2.Zero);

        // Runs only after the dialog calls Play as the card turns. At 26 particles a second living
        // 0.7 to 1.3 seconds, about 26 are alive at once.
        dialog.light = root.AddChild(new ParticleSystem("Light", 96)
        {
            Shape = ParticleShape.Star,
            RateOverTime = 26f,
            LifetimeMin = 0.7f,
            LifetimeMax = 1.3f,
            SpeedMin = 60f,
            SpeedMax = 220f,
            Spread = 180f,
            EmitRadius = 190f,
            Gravity = Vector2.Zero,
            StartSizeMin = 18f,
            StartSizeMax = 36f,
            EndSizeFactor = 0.2f,
            StartColor = GameLook.PaleGold,
            EndColor = GameLook.Gold.WithAlpha(0),
        });
        // Centred at y 200, where the card comes to rest at the end of the reveal.
        dialog.light.SetRect(Center, Center, Center, new Vector2(0, 200), Vector2.Zero);

        // The order is a contract with the dialog, which picks sprites by index. For rewardType 2
        // it plays frames 5 to 9, then shows the card at 10 and the icon at 12 + 2 = 14.
        dialog.sprites =
        [
            GameLook.Icon("giftbox_a_0"), GameLook.Icon("giftbox_a_1"), GameLook.Icon("giftbox_a_2"), GameLook.Icon("giftbox_a_3"), GameLook.Icon("giftbox_a_4"),
            GameLook.Icon("giftbox_b_0"), GameLook.Icon("giftbox_b_1"), GameLook.Icon("giftbox_b_2"), GameLook.Icon("giftbox_b_3"), GameLook.Icon("giftbox_b_4"),
            GameLook.Icon("card_front"), GameLook.Icon("card_back"),
            GameLook.Icon("prop_half"), GameLook.Icon("prop_change"), GameLook.Icon("prop_hint"),
        ];

        // the card comes out of the box, so it is drawn behind it
        var card = root.AddChild(new Node("Card"));
        card.SetRect(Center, Center, Center, Vector2.Zero, new Vector2(300, 380));
        // Awake finds this child and "Icon" by name and casts both to Image, so the names and
        // types must stay.
        var cardBg = card.AddChild(new Image("Bg") { Sprite = dialog.sprites[11] });
        cardBg.Stretch();
        var icon = card.AddChild(new Image("Icon") { PreserveAspect = true });
        icon.SetRect(Center, Center, Center, new Vector2(0, 20), new Vector2(170, 170));
        var plusOne = icon.AddChild(new Label("Amount", "+1")
        {
            FontSize = 60,
            Bold = true,
            Color = GameLook.Gold,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
        });
        // Hangs 10 below the icon. The icon's bottom is 65 below the card's centre, so the label
        // spans -75 to -155 and stays inside the card's edge at -190.
        plusOne.SetRect(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(200, 80));
        dialog.iconBgRt = card;

        var box = root.AddChild(new Image("Box") { Sprite = dialog.sprites[0], PreserveAspect = true });
        // The low pivot makes the landing squash and the opening stretch scale from near the base
        // instead of the middle. The position equals the end of the drop in OpenBox.
        box.SetRect(Center, Center, new Vector2(0.5f, 0.15f), new Vector2(30, -100), new Vector2(440, 440));
        dialog.BoxRt = box;

        var buttons = root.AddChild(new Node("Buttons"));
        buttons.SetRect(Center, Center, Center, new Vector2(0, -430), new Vector2(900, 340));
        // Fading this one node covers both buttons; taps during the animation are held off by
        // ShareClass.closeIO in the dialog's handlers, not by the opacity.
        dialog.btnCg = buttons;

        var twice = buttons.AddChild(new DialogButton("DoubleButton")
        {
            Color = SKColors.White,
            Gradient = GradientKind.Vertical,
            GradientStart = DialogPalette.PaleGold,
            GradientEnd = DialogPalette.DeepGold,
            CornerRadius = 64,
            ShadowColor = DialogPalette.Gold.WithAlpha(0x50),
            ShadowBlur = 28f,
            ShadowOffset = new Vector2(0, -6),
            HotKey = HostKey.V,
            KeyHint = "V",
        });
        twice.SetRect(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(640, 128));
        var video = twice.AddChild(new Image("Video") { Sprite = GameLook.Icon("video_badge"), PreserveAspect = true });
        video.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(44, 0), new Vector2(84, 68));
        var twiceText = twice.AddChild(new Label("Label", "ONE MORE")
        {
            FontSize = 46,
            Bold = true,
            Color = DialogPalette.Ink,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 36,
        });
        // The label is 640 - 220 = 420 wide and shifted 40 right, so it starts at 150, clear of
        // the badge that ends at 44 + 84 = 128.
        twiceText.SetRect(Vector2.Zero, Vector2.One, Center, new Vector2(40, 0), new Vector2(-220, 0));
        Dialogs.InterfaceText.Bind(twiceText);
        dialog.doubleBtn = twice;

        // The first charge is added as the dialog is shown, so this button only closes it.
        var take = buttons.AddChild(new DialogButton("CollectButton")
        {
            Color = DialogPalette.PanelRaised,
            CornerRadius = 64,
            OutlineColor = DialogPalette.Outline,
            OutlineWidth = DialogPalette.OutlineWidth,
            HotKey = HostKey.Enter,
            AlternateHotKey = HostKey.Space,
            KeyHint = "Enter",
        });
        take.SetRect(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(640, 128));
        var takeText = take.AddChild(new Label("Label", "COLLECT")
        {
            FontSize = 46,
            Bold = true,
            Color = DialogPalette.Text,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 36,
        });
        takeText.Stretch(20);
        Dialogs.InterfaceText.Bind(takeText);
        dialog.collectBtn = take;
    }

    /// <summary>
    /// As both anchors it ties a rectangle to its parent's middle; as the pivot it makes the offset
    /// apply to the rectangle's own centre.
    /// </summary>
    private static Vector2 Center => new(0.5f, 0.5f);
}

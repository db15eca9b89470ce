/*
 * Lays out the result dialog and fills in the node fields that DailyRightDialog animates. It sets
 * final positions and sizes only; the dialog's OnDialgShow hides the star, tiles and buttons again
 * before each showing. Several values here are tied to the dialog's arithmetic: the centre
 * anchors, the tile size, the button offsets and the order of the help icons.
 */
using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Quiz.Dialogs;
using Sagora.Quiz;
using Sagora.Shell;
using Sagora.Shell.Dialogs;
using SkiaSharp;

namespace Sagora.Daily.Controller;

/// <summary>The result of a solved puzzle: a gold star over the question, the answer's tiles, and the next and reward buttons.</summary>
public sealed class DailyRightDialogTemplate : DialogTemplate<DailyRightDialog>
{
    /// <summary>How many answer tiles the dialog holds.</summary>
    public const int TileCount = 12;

    private static Vector2 Center => new(0.5f, 0.5f);

    protected override void Layout(Node root, DailyRightDialog dialog)
    {
        // Together with the missing close button this leaves the next button as the way out, so
        // the player is led to the next puzzle or the calendar and the dialog is not just
        // dismissed.
        dialog.responseESC = false;
        var chrome = DialogChrome.Build(root, dialog, "CORRECT!", new Vector2(1000, 1060), closeButton: false);
        InterfaceText.Bind(chrome.Title);

        dialog.ps = root.AddChild(new ParticleSystem("Confetti", 80)
        {
            Shape = ParticleShape.Circle,
            LifetimeMin = 0.8f,
            LifetimeMax = 1.4f,
            SpeedMin = 300f,
            SpeedMax = 700f,
            Direction = 90f,
            Spread = 160f,
            Gravity = new Vector2(0, -600f),
            StartSizeMin = 14f,
            StartSizeMax = 26f,
            StartColor = GameLook.Gold,
            EndColor = GameLook.Gold.WithAlpha(0),
        });
        // Sits just above the star's centre; nothing is emitted until AfterDialogShow calls Burst.
        dialog.ps.SetRect(Center, Center, Center, new Vector2(0, 300), Vector2.Zero);

        dialog.starRt = root.AddChild(new Image("Star") { Sprite = GameLook.Icon("star_filled"), PreserveAspect = true });
        dialog.starRt.SetRect(Center, Center, Center, new Vector2(0, 280), new Vector2(200, 200));

        dialog.question = root.AddChild(new Label("Question")
        {
            FontSize = 44,
            Color = DialogPalette.Text,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            AutoShrinkMinSize = 30,
        });
        dialog.question.SetRect(Center, Center, Center, new Vector2(0, 60), new Vector2(880, 220));

        var tiles = root.AddChild(new Node("Tiles"));
        // A container of no size on the dialog's centre line, so a tile's x of 0 is the middle of
        // the dialog and TileX can be used as it is.
        tiles.SetRect(Center, Center, Center, new Vector2(0, -110), new Vector2(0, 0));
        dialog.keys = new KeyItem[TileCount];
        for (int i = 0; i < TileCount; i++)
        {
            dialog.keys[i] = DailyKeysBuilder.BuildKeyItem(tiles, 105f);
            // At 105 wide and 115 between centres, neighbouring tiles are 10 apart; change this
            // together with TileSpacing. They all start at the centre, and the dialog moves them
            // out of view before use.
            dialog.keys[i].rt.SetRect(Center, Center, Center, Vector2.Zero, new Vector2(105, 105));
        }

        var next = root.AddChild(new DialogButton("NextButton")
        {
            Color = SKColors.White,
            Gradient = GradientKind.Vertical,
            GradientStart = DialogPalette.PaleGold,
            GradientEnd = DialogPalette.DeepGold,
            CornerRadius = 60,
            HotKey = Sagora.Engine.Hosting.HostKey.Enter,
            KeyHint = "Enter",
        });
        // Starts in the place for a lone button; OnDialgShow moves it to NextBesideReward when a
        // video is ready.
        next.SetRect(new Vector2(0.5f, 0), new Vector2(0.5f, 0), Center, DailyRightDialog.NextAlone, new Vector2(420, 120));
        var nextText = next.AddChild(new Label("Text", "CONTINUE") { FontSize = 48, Bold = true, Color = GameLook.Ink, HAlign = HorizontalAlign.Center, VAlign = VerticalAlign.Middle, Wrap = false, AutoShrinkMinSize = 30 });
        nextText.Stretch(20);
        InterfaceText.Bind(nextText);
        next.OnClick += dialog.OnNextBtnClick;
        dialog.nextBtn = next;

        var reward = root.AddChild(new DialogButton("RewardButton")
        {
            Color = DialogPalette.Panel,
            CornerRadius = 60,
            OutlineColor = DialogPalette.Gold,
            OutlineWidth = 4,
            HotKey = Sagora.Engine.Hosting.HostKey.V,
            KeyHint = "V",
        });
        // Mirrors NextBesideReward: two buttons 420 wide centred at -255 and 255 leave a gap of 90
        // between them. Moving one means moving the other.
        reward.SetRect(new Vector2(0.5f, 0), new Vector2(0.5f, 0), Center, new Vector2(255, 150), new Vector2(420, 120));
        var video = reward.AddChild(new Image("Video") { Sprite = GameLook.Icon("video_badge"), PreserveAspect = true });
        video.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), Center, new Vector2(90, 0), new Vector2(90, 70));
        var plus = reward.AddChild(new Label("Plus", "+1") { FontSize = 50, Bold = true, Color = DialogPalette.Text, HAlign = HorizontalAlign.Center, VAlign = VerticalAlign.Middle, Wrap = false });
        plus.SetRect(Center, Center, Center, new Vector2(40, 0), new Vector2(100, 100));
        // Has no sprite yet, since the help on offer is drawn anew at each showing.
        dialog.rewardIcon = reward.AddChild(new Image("Icon") { PreserveAspect = true });
        dialog.rewardIcon.SetRect(new Vector2(1, 0.5f), new Vector2(1, 0.5f), Center, new Vector2(-90, 0), new Vector2(90, 90));
        reward.OnClick += dialog.OnRewardBtnClick;
        dialog.rewardBtn = reward;
        // The same node under a second field: the dialog dims it through rewardCG and scales or
        // hides it through rewardBtn.
        dialog.rewardCG = reward;

        // The order is fixed by rewardIndex: the first icon stands for Prop1Daily, which reveals a
        // letter, the second for Prop2Daily, which removes keys.
        dialog.rewardSprites = [GameLook.Icon("prop_hint"), GameLook.Icon("prop_half")];
        dialog.flyIconImg = root.AddChild(new Image("FlyIcon") { PreserveAspect = true });
        // Anchored at the centre because the dialog's Local returns positions measured from there.
        dialog.flyIconImg.SetRect(Center, Center, Center, Vector2.Zero, new Vector2(90, 90));
        dialog.flyIconRt = dialog.flyIconImg;
        dialog.flyStarRt = root.AddChild(new Image("FlyStar") { Sprite = GameLook.Icon("star_filled"), PreserveAspect = true });
        // Same anchors, place and size as the big star, so when Celebrate shows it at full scale
        // it covers that star exactly and seems to lift off from it.
        dialog.flyStarRt.SetRect(Center, Center, Center, new Vector2(0, 280), new Vector2(200, 200));
    }
}

/*
 * Lays out the calendar screen and wires its parts together; the month's data and the reward rules
 * live in the components it attaches. Build makes the grid first, because the reward bar and the
 * play button each hand a widget back to it: the progress fill and the caption. Clicks on the back
 * and play buttons go to a Calendar component, and taps caught behind the controls go to the
 * reward panel. Places that depend on the reading direction are either computed from Arabic during
 * the build or left to RightToLeftMirror.
 */
using System.Numerics;
using Sagora.Engine.Hosting;
using Sagora.Engine.Scene;
using Sagora.Engine.Screens;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Localization.Arabic;
using Sagora.Quiz;
using Sagora.Shell.Animation;
using Sagora.Shell.Dialogs;
using SkiaSharp;

namespace Sagora.Daily;

/// <summary>
/// The calendar screen, "Calendar": the back button, the month grid with today's stars, the reward bar with its four
/// tiers and their bubble, and the play button that leads to today's puzzles. Right to left, the week and the tiers
/// read from the right and the back button stands in the top-right corner.
/// </summary>
public sealed class CalendarScreen : Screen
{
    /// <summary>The name the screen is registered and loaded under.</summary>
    public const string ScreenName = "Calendar";

    /// <summary>
    /// Tops and PlayY are distances below the top of the root, negated where they are used. The
    /// grid runs from 180 to 1220 and the reward panel from 1240 to 1640, which leaves 20 between
    /// them; changing one height means moving what stands below.
    /// </summary>
    private const float GridTop = 180f;
    private const float GridHeight = 1040f;
    private const float GridWidth = 1020f;
    private const float RewardTop = 1240f;
    private const float RewardHeight = 400f;
    private const float PlayY = 1770f;
    private const float BoxSpacing = 250f;
    /// <summary>
    /// Already negative, unlike the distances above: it is measured from the reward panel's top
    /// edge and used as it stands.
    /// </summary>
    private const float BoxRowY = -215f;

    private static Vector2 Half => new(0.5f, 0.5f);

    private static Vector2 TopCentre => new(0.5f, 1);

    /// <summary>
    /// Read while the screen is built, so the offsets and signs computed from it stay as they are
    /// until another build.
    /// </summary>
    private static bool Arabic => LanguageService.Instance.isArabic();

    /// <summary>Makes the calendar reachable on <paramref name="loop"/> (and so its button on the home screen).</summary>
    public static void Register(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        // Registers a factory and not an instance, so each call of it gives a new screen with its
        // own nodes.
        loop.Screens.Register(ScreenName, () => new CalendarScreen());
    }

    protected override void Build()
    {
        GameLook.AddBackground(Root, glowY: 300);
        // Added before the controls, so it comes ahead of them among the root's children while
        // covering the whole screen.
        var catcher = Root.AddChild(new CalendarTapCatcher("TapCatcher"));
        catcher.Stretch();

        var back = AddBack(Root);
        var grid = AddGrid(Root);
        var rewards = AddRewards(Root, grid);
        var play = AddPlay(Root, grid);
        // OnOutsideTap closes an open bubble, but leaves it while a tier waits to be collected.
        catcher.Tapped += rewards.OnOutsideTap;

        // Collecting a tier shows its dialog through DialogManager.Instance, and that call is
        // skipped when there is no instance.
        DialogManager.AddTo(Root);
        // Uses the Node of both panels, so AddGrid and AddRewards must have attached their
        // components by now.
        var calendar = new Calendar { panelRt = grid.Node, rewardRt = rewards.Node, playRt = play };
        back.OnClick += calendar.OnBackBtnClick;
        play.OnClick += calendar.OnPlayBtnClick;
        Root.AddComponent(calendar);
    }

    private static Button AddBack(Node root)
    {
        var back = root.AddChild(new Button("BackButton")
        {
            Color = GameLook.PanelRaised,
            CornerRadius = 56,
            OutlineColor = GameLook.PanelOutline,
            OutlineWidth = GameLook.OutlineWidth,
            KeyHint = "Esc",
        });
        // The pivot is the button's centre, so the offset places the centre: the left edge lies 20
        // units in and the top edge 36 down.
        back.SetRect(new Vector2(0, 1), new Vector2(0, 1), Half, new Vector2(95, -92), new Vector2(150, 112));
        RightToLeftMirror.Add(back);
        var arrow = back.AddChild(new Image("Icon") { Sprite = GameLook.Icon("back_arrow"), PreserveAspect = true });
        arrow.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), Half, new Vector2(50, 0), new Vector2(54, 54));
        // turned round where it stands, clear of the key hint in the corner
        RightToLeftMirror.Add(arrow, place: false, flip: true);
        back.AddComponent(new AFXButton());
        return back;
    }

    private static CalendarGridPanel AddGrid(Node root)
    {
        var panelRt = root.AddChild(new Node("CalendarGridPanel"));
        panelRt.SetRect(TopCentre, TopCentre, TopCentre, new Vector2(0, -GridTop), new Vector2(GridWidth, GridHeight));
        var bg = panelRt.AddChild(new Image("Panel")
        {
            Color = GameLook.Panel.WithAlpha(0xE8),
            CornerRadius = 44,
            OutlineColor = GameLook.PanelOutline,
            OutlineWidth = GameLook.OutlineWidth,
            ShadowColor = GameLook.Shadow,
            ShadowBlur = 30,
        });
        bg.Stretch();

        var title = panelRt.AddChild(new Label("Title")
        {
            FontSize = 76,
            Bold = true,
            Color = GameLook.Gold,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 48,
        });
        title.SetRect(TopCentre, TopCentre, TopCentre, new Vector2(0, -18), new Vector2(900, 104));

        var dateRoot = panelRt.AddChild(new Node("DateRoot"));
        // Seven columns wide but only one row high for now; CalendarGridPanel.Awake sets the
        // height to the number of week rows in the month.
        dateRoot.SetRect(TopCentre, TopCentre, TopCentre, new Vector2(0, -130), new Vector2(7 * DateItem.CellWidth, DateItem.RowHeight));

        var grid = new CalendarGridPanel { template = CalendarCell.Build, DateRoot = dateRoot, title = title };
        // Runs before the grid is attached, because its UpdateView uses tip without a null check.
        AddStatus(panelRt, grid);
        panelRt.AddComponent(grid);
        return grid;
    }

    // today's three stars and how far today got, along the foot of the grid
    private static void AddStatus(Node panelRt, CalendarGridPanel grid)
    {
        var strip = panelRt.AddChild(new Image("TodayStrip")
        {
            Color = CalendarLook.Track,
            CornerRadius = 40,
        });
        strip.SetRect(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(960, 96));

        var stars = strip.AddChild(new Node("TodayStars"));
        stars.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(228, 76));
        RightToLeftMirror.Add(stars);
        for (int i = 0; i < CalendarData.PuzzlesPerDay; i++)
        {
            var slot = stars.AddChild(new Image("Slot" + (i + 1)) { Sprite = GameLook.Icon("star"), PreserveAspect = true });
            // Three stars are assumed here. Left to right they stand at 0, 76 and 152; in Arabic
            // star 0 moves to 152 and star 2 to 0, so the row fills from the right.
            float x = (Arabic ? 2 - i : i) * 76f;
            slot.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(72, 72));
            var star = slot.AddChild(new Image("Star") { Sprite = GameLook.Icon("star_filled"), PreserveAspect = true });
            star.SetRect(Half, Half, Half, Vector2.Zero, new Vector2(72, 72));
            // Added in puzzle order, not by place: the grid shows the entries below today's count
            // and delays each pop by its index.
            grid.completeStar.Add(star);
        }

        var tip = strip.AddChild(new Label("Tip")
        {
            FontSize = 40,
            Bold = true,
            Color = SKColors.White,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 28,
        });
        // Stretched over the strip but 290 narrower, so 670 wide. Shifted by 120 it starts 265
        // units from the strip's edge, clear of the stars, which end at 24 + 228 = 252. Arabic
        // shifts it the other way.
        tip.SetRect(Vector2.Zero, Vector2.One, Half, new Vector2(Arabic ? -120 : 120, 0), new Vector2(-290, 0));
        grid.tip = tip;
    }

    private static CalendarRewardPanel AddRewards(Node root, CalendarGridPanel grid)
    {
        var rewardRt = root.AddChild(new Node("CalendarRewardPanel"));
        rewardRt.SetRect(TopCentre, TopCentre, TopCentre, new Vector2(0, -RewardTop), new Vector2(GridWidth, RewardHeight));
        var bg = rewardRt.AddChild(new Image("Panel")
        {
            Color = GameLook.Panel.WithAlpha(0xE8),
            CornerRadius = 44,
            OutlineColor = GameLook.Gold.WithAlpha(0x90),
            OutlineWidth = GameLook.OutlineWidth,
            ShadowColor = GameLook.Shadow,
            ShadowBlur = 30,
        });
        bg.Stretch();

        var title = rewardRt.AddChild(new Label("Title")
        {
            FontSize = 54,
            Bold = true,
            Color = GameLook.Gold,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 36,
        });
        title.SetRect(TopCentre, TopCentre, TopCentre, new Vector2(0, -14), new Vector2(940, 76));
        var tip = rewardRt.AddChild(new Label("Tip")
        {
            FontSize = 36,
            Color = SKColors.White.WithAlpha(0xC8),
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 26,
        });
        tip.SetRect(TopCentre, TopCentre, TopCentre, new Vector2(0, -88), new Vector2(960, 52));

        var panel = new CalendarRewardPanel { title = title, tip = tip };
        var boxes = new RewardDaily[CalendarData.TierCount];
        for (int i = 0; i < boxes.Length; i++)
        {
            // Centres the four boxes: tiers 0 to 3 stand at −375, −125, 125 and 375, and the sign
            // turns the order round in Arabic. Only the place changes; the index, and with it the
            // hot key, stays with the tier.
            float x = (i - 1.5f) * BoxSpacing * (Arabic ? -1 : 1);
            boxes[i] = CalendarRewardBox.Build(rewardRt, i, new Vector2(x, BoxRowY));
        }

        panel.rewradList = boxes;
        AddBar(rewardRt, panel, grid);
        AddBubble(rewardRt, panel);
        // Attached last, since the panel's Awake subscribes to the bubble and to each box, and
        // OnEnable then fills the labels.
        rewardRt.AddComponent(panel);
        return panel;
    }

    // the month's progress towards the last tier, with the month's stars at its end
    private static void AddBar(Node rewardRt, CalendarRewardPanel panel, CalendarGridPanel grid)
    {
        float side = Arabic ? -1 : 1;
        var track = rewardRt.AddChild(new Image("ProgressTrack") { Color = CalendarLook.Track, CornerRadius = 16 });
        // With side = 1 the track spans −460 to 280 from the centre, the star 310 to 370 and the
        // count 372 to 492, within the panel's half width of 510. Changing one of them means
        // checking its neighbours; side mirrors all three.
        track.SetRect(new Vector2(0.5f, 0), new Vector2(0.5f, 0), Half, new Vector2(side * -90, 44), new Vector2(740, 32));
        var fill = track.AddChild(new Image("ProgressImage")
        {
            Gradient = GradientKind.Horizontal,
            GradientStart = CalendarLook.DeepGold,
            GradientEnd = GameLook.PaleGold,
            CornerRadius = 16,
            FillMethod = FillMethod.Horizontal,
            FillOrigin = Arabic ? FillOrigin.Right : FillOrigin.Left,
            FillAmount = 0f,
        });
        fill.Stretch();
        // The fill stands in the reward panel, but the grid drives it: UpdateView sets it to the
        // month's stars over 80, so 20 stars fill a quarter.
        grid.ProgressImage = fill;

        var star = rewardRt.AddChild(new Image("StarIcon") { Sprite = GameLook.Icon("star_filled"), PreserveAspect = true });
        star.SetRect(new Vector2(0.5f, 0), new Vector2(0.5f, 0), Half, new Vector2(side * 340, 44), new Vector2(60, 60));
        var count = rewardRt.AddChild(new Label("StarCount")
        {
            FontSize = 42,
            Bold = true,
            Color = GameLook.PaleGold,
            HAlign = Arabic ? HorizontalAlign.Right : HorizontalAlign.Left,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
        });
        count.SetRect(new Vector2(0.5f, 0), new Vector2(0.5f, 0), Half, new Vector2(side * 432, 44), new Vector2(120, 60));
        panel.starCount = count;
    }

    // what a tier pays: one of each classic lifeline times the tier's count; a tap on it collects a ready tier
    private static void AddBubble(Node rewardRt, CalendarRewardPanel panel)
    {
        // The button itself is transparent and takes the tap and the key, while the child
        // background carries the look. This keeps two animations apart: opening scales the button
        // with all it holds, breathing scales the background alone, so icons and counts stay
        // still.
        var bubble = rewardRt.AddChild(new Button("RewardBubble")
        {
            Color = SKColors.Transparent,
            HotKey = HostKey.C,
            HoverOverlay = SKColors.Transparent,
        });
        // The pivot is at the foot, so the bubble grows upward as it opens. Its foot lies at −215
        // + 80 = −135, 5 units above the top of the boxes at −140. X is only a start;
        // OpenRewardDetailPanel moves it over the tier's box and clamps it to the canvas.
        bubble.SetRect(TopCentre, TopCentre, new Vector2(0.5f, 0), new Vector2(0, BoxRowY + 80), new Vector2(460, 190));
        var bg = bubble.AddChild(new Image("Background")
        {
            Gradient = GradientKind.Vertical,
            CornerRadius = 36,
            OutlineWidth = 4,
            ShadowColor = GameLook.Shadow,
            ShadowBlur = 24,
        });
        // A pivot at the foot makes breathing move only the top edge: at 1.02 the height of 190
        // grows by 3.8.
        bg.SetRect(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0), Vector2.Zero, Vector2.Zero);
        string[] icons = ["prop_half", "prop_change", "prop_hint"];
        var labels = new Label[icons.Length];
        for (int i = 0; i < icons.Length; i++)
        {
            // Places the three columns at −140, 0 and 140, reversed in Arabic; icon and count
            // share the same x.
            float x = (i - 1) * 140f * (Arabic ? -1 : 1);
            var icon = bubble.AddChild(new Image("Icon" + (i + 1)) { Sprite = GameLook.Icon(icons[i]), PreserveAspect = true });
            icon.SetRect(Half, Half, Half, new Vector2(x, 24), new Vector2(92, 92));
            labels[i] = bubble.AddChild(new Label("Count" + (i + 1))
            {
                FontSize = 40,
                Bold = true,
                HAlign = HorizontalAlign.Center,
                VAlign = VerticalAlign.Middle,
                Wrap = false,
            });
            labels[i].SetRect(Half, Half, Half, new Vector2(x, -58), new Vector2(120, 60));
        }

        bubble.Active = false;
        panel.rdp = bubble;
        panel.rdpBg = bg;
        // The labels have no colour yet: the panel's Paint sets one to suit the bubble's look, and
        // each opening writes the count.
        panel.rdpText = labels;
    }

    private static Button AddPlay(Node root, CalendarGridPanel grid)
    {
        // Enter and Space both press the button, though the hint names only Enter.
        var play = root.AddChild(new HotKeyButton("PlayButton")
        {
            Gradient = GradientKind.Vertical,
            GradientStart = GameLook.PaleGold,
            GradientEnd = GameLook.Gold,
            CornerRadius = 85,
            OutlineColor = SKColors.White.WithAlpha(0xC0),
            OutlineWidth = 4,
            ShadowColor = GameLook.Gold.WithAlpha(0x70),
            ShadowBlur = 36,
            HotKey = HostKey.Enter,
            SecondKey = HostKey.Space,
            KeyHint = "Enter",
        });
        play.SetRect(TopCentre, TopCentre, Half, new Vector2(0, -PlayY), new Vector2(720, 170));
        var caption = play.AddChild(new Label("Caption")
        {
            FontSize = 76,
            Bold = true,
            Color = GameLook.Ink,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 40,
        });
        // Leaves 130 units free on each side of the 720 wide button; a caption too long for the
        // remaining 460 may shrink from 76 to 40.
        caption.SetRect(Vector2.Zero, Vector2.One, Half, Vector2.Zero, new Vector2(-260, 0));
        play.AddComponent(new AFXButton());
        // The caption has no text here; the grid's UpdateView writes it, depending on whether
        // today is complete.
        grid.playBtnText = caption;
        return play;
    }
}

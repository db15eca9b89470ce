/*
 * Builds the home screen's node tree and hands the nodes that need later work to a Home component.
 * Build creates one HomeParts and one Home, and the Add methods hang widgets under Root and record
 * them in either object. The labels are made without text: those registered with a key, and the
 * winnings line, are written by Home.Refresh. Home also hooks up the clicks, shows or hides
 * buttons and moves some of them, so several positions set during the build are only starting
 * values. The component goes onto Root last, because its Awake reads the recorded buttons.
 */
using System.Numerics;
using Sagora.Engine.Animation;
using Sagora.Engine.Hosting;
using Sagora.Engine.Scene;
using Sagora.Engine.Screens;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.History.Browser;
using Sagora.Quiz;
using Sagora.Shell.Animation;
using Sagora.Shell.Dialogs;
using Sagora.Shell.Startup;
using SkiaSharp;

namespace Sagora.Shell.Home;

/// <summary>
/// The home screen, "Home": the title on the night sky, the bank and the daily gift in the top corners, the money won
/// so far, a big Play button with the calendar under it, and a row of round menu buttons. Everything moves a little
/// while the player looks: the light behind the emblem turns, the emblem breathes, Play pulses, the gift wobbles.
/// </summary>
public sealed class HomeScreen : Screen
{
    /// <summary>The name the screen is registered and loaded under.</summary>
    public const string ScreenName = "Home";

    /// <summary>
    /// Each key doubles as the fallback text, since Home.Refresh passes the same string for both,
    /// so editing one changes the lookup as well as the wording.
    /// </summary>
    public const string PlayKey = "PLAY";
    public const string CalendarKey = "Daily Challenge";
    public const string SettingKey = "Settings";
    public const string StatsKey = "Statistics";
    public const string RankKey = "Rank";
    public const string CollectKey = "History";
    public const string SubtitleKey = "The trivia quiz show";
    /// <summary>
    /// Kept out of HomeParts.Texts because {0} needs an amount; Home.Refresh fills it with the
    /// money earned.
    /// </summary>
    public const string WinningsKey = "Total won {0}";

    /// <summary>The top row's vertical centre and its distance from the side edges.</summary>
    public const float TopRowY = -96f;

    /// <summary>
    /// Home.Mirror applies the same margin with its sign flipped when the bank and the sign-in
    /// button swap corners.
    /// </summary>
    public const float EdgeMargin = 40f;

    /// <summary>Distance of Play's centre from the top edge, with the calendar below it and without.</summary>
    public const float PlayY = 1170f;

    /// <summary>
    /// 120 lower than PlayY: the 200-high button then covers 1190 to 1390 from the top, closing
    /// part of the space the hidden calendar leaves.
    /// </summary>
    public const float PlayAloneY = 1290f;

    /// <summary>
    /// Like PlayY, these Y values are distances down from the top edge and are negated when placed.
    /// </summary>
    private const float CalendarY = 1400f;
    private const float TipY = 1500f;
    private const float MenuY = 1690f;
    private const float MenuSize = 184f;
    /// <summary>
    /// Just under the 216 between the centres of four buttons, so neighbouring captions keep 4
    /// units apart.
    /// </summary>
    private const float MenuCaptionWidth = 212f;

    private static readonly SKColor Ink = new(0x1A, 0x12, 0x3A);

    private static Vector2 Half => new(0.5f, 0.5f);

    /// <summary>
    /// Y is 1 at the top edge, so anything anchored to this point moves down the screen with a
    /// negative offset.
    /// </summary>
    private static Vector2 TopCentre => new(0.5f, 1);

    /// <summary>
    /// Fills parts and home through the Add methods, then attaches home. Home holds a reference to
    /// the same parts object, so what is recorded after its creation still reaches it.
    /// </summary>
    protected override void Build()
    {
        var parts = new HomeParts();
        var home = new Home { Parts = parts };

        GameLook.AddBackground(Root, glowY: 400, glowAlpha: 90);
        var title = TitleArt.AddTitle(Root, centreY: 400, emblemSize: 380);
        // Relies on the title art containing a node named "Emblem"; without one the breathing
        // animation has no target and the build fails.
        Breathe(title.FindDescendant("Emblem")!);
        AddSubtitle(parts);

        // The bank and the sign-in button are built for left-to-right reading; Home.Mirror later
        // resets their anchors, pivot and position but keeps the size given here.
        parts.Bank = AddBank(Root);
        home.signBtn = AddSignIn(Root);

        parts.Play = AddPlay(parts);
        AddCalendar(home, parts);
        AddMenuRow(parts);

        DialogManager.AddTo(Root);
        // Has to follow the Add calls: Home.Awake binds only buttons that are not null, so one
        // recorded later would stay without a click handler and raise no error.
        Root.AddComponent(home);
    }

    /// <summary>
    /// Adds the subtitle, centred 865 below the top, and the winnings panel at 960. With heights of
    /// 64 and 80 they end at 897 and begin at 920, leaving 23 between them.
    /// </summary>
    private void AddSubtitle(HomeParts parts)
    {
        var subtitle = Root.AddChild(new Label("Subtitle")
        {
            FontSize = 44,
            Color = SKColors.White.WithAlpha(0xD8),
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 36,
        });
        subtitle.SetRect(TopCentre, TopCentre, Half, new Vector2(0, -865), new Vector2(900, 64));
        parts.AddText(subtitle, SubtitleKey);

        // what the player has won in all: the score the leaderboard keeps
        var line = Root.AddChild(new Image("WinningsLine")
        {
            Color = GameLook.Panel.WithAlpha(0xC0),
            CornerRadius = 40,
            OutlineColor = GameLook.Gold.WithAlpha(0x80),
            OutlineWidth = 2,
        });
        line.SetRect(TopCentre, TopCentre, Half, new Vector2(0, -960), new Vector2(640, 80));
        var star = line.AddChild(new Image("Star") { Sprite = GameLook.Icon("star_filled"), PreserveAspect = true });
        star.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(52, 52));
        parts.Winnings = line.AddChild(new Label("Winnings")
        {
            FontSize = 40,
            Bold = true,
            Color = GameLook.PaleGold,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 34,
        });
        // Stretched over the panel but 100 narrower and shifted 28 right: of the 640 width it
        // takes 92 to 632. The star ends at 18 + 52 = 70, so the centred text stays clear of it.
        parts.Winnings.SetRect(Vector2.Zero, Vector2.One, Half, new Vector2(28, 0), new Vector2(-100, 0));
    }

    private static Node AddBank(Node root)
    {
        var bank = root.AddChild(new Image("Bank")
        {
            Color = GameLook.Panel,
            CornerRadius = 48,
            OutlineColor = GameLook.Gold.WithAlpha(0xB0),
            OutlineWidth = GameLook.OutlineWidth,
        });
        // The pivot on the left edge makes EdgeMargin the gap to the screen's side, whatever the
        // width.
        bank.SetRect(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(EdgeMargin, TopRowY), new Vector2(380, 96));
        var coin = bank.AddChild(new Image("Coin") { Sprite = GameLook.Icon("coin"), PreserveAspect = true });
        coin.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(72, 72));
        var amount = bank.AddChild(new Label("Amount")
        {
            FontSize = 44,
            Bold = true,
            Color = GameLook.PaleGold,
            HAlign = HorizontalAlign.Left,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 34,
        });
        // Leaves room for the coin, which ends at 86: the label is 380 - 136 = 244 wide and runs
        // from 118 to 362.
        amount.SetRect(Vector2.Zero, Vector2.One, Half, new Vector2(50, 0), new Vector2(-136, -8));
        // The amount is not registered in HomeParts; the Money component receives the label
        // instead, so Home.Refresh leaves it alone.
        bank.AddComponent(new Money { text = amount });
        return bank;
    }

    /// <summary>
    /// Makes the round gift button. Home.OnEnable shows it only while GameData.IsNewDay holds and
    /// hides it on the sign-in event, so the dot, being its child, needs no switch of its own.
    /// </summary>
    private static Button AddSignIn(Node root)
    {
        var sign = root.AddChild(new Button("SignInButton")
        {
            Color = GameLook.PanelRaised,
            CornerRadius = 60,
            OutlineColor = GameLook.Gold,
            OutlineWidth = GameLook.OutlineWidth,
            ShadowColor = GameLook.Shadow,
            ShadowBlur = 18,
        });
        sign.SetRect(new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 0.5f), new Vector2(-EdgeMargin, TopRowY), new Vector2(120, 120));
        var gift = sign.AddChild(new Image("Gift") { Sprite = GameLook.Icon("giftbox_a_0"), PreserveAspect = true });
        gift.Stretch(8);
        // Loops without end, half a second each way, so one full wobble takes a second.
        gift.DoRotate(8, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        // a red dot: something is waiting to be collected
        var dot = sign.AddChild(new Image("Dot") { Color = GameLook.Wrong, CornerRadius = 16, OutlineColor = SKColors.White, OutlineWidth = 3 });
        dot.SetRect(new Vector2(1, 1), new Vector2(1, 1), Half, new Vector2(-14, -14), new Vector2(32, 32));
        sign.AddComponent(new AFXButton());
        return sign;
    }

    /// <summary>
    /// Makes the Play button, which also answers to Enter and Space. Its click handler is attached
    /// in Home.Awake through HomeParts.Play.
    /// </summary>
    private Button AddPlay(HomeParts parts)
    {
        var play = Root.AddChild(new HotKeyButton("PlayButton")
        {
            Gradient = GradientKind.Vertical,
            GradientStart = GameLook.PaleGold,
            GradientEnd = GameLook.Gold,
            CornerRadius = 100,
            OutlineColor = SKColors.White.WithAlpha(0xC0),
            OutlineWidth = 4,
            ShadowColor = GameLook.Gold.WithAlpha(0x70),
            ShadowBlur = 40,
            HotKey = HostKey.Enter,
            SecondKey = HostKey.Space,
            KeyHint = "Enter",
        });
        // The Y is provisional: HomeParts.Arrange rewrites it with PlayY or PlayAloneY on each
        // refresh, depending on whether the calendar shows.
        play.SetRect(TopCentre, TopCentre, Half, new Vector2(0, -PlayY), new Vector2(720, 200));
        var icon = play.AddChild(new Image("Icon") { Sprite = GameLook.Icon("home_play"), PreserveAspect = true });
        icon.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), Half, new Vector2(170, 0), new Vector2(96, 96));
        var caption = play.AddChild(new Label("Caption")
        {
            FontSize = 92,
            Bold = true,
            Color = Ink,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 56,
        });
        caption.SetRect(Vector2.Zero, Vector2.One, Half, new Vector2(50, 0), new Vector2(-320, 0));
        parts.AddText(caption, PlayKey);
        play.AddComponent(new AFXButton());
        // The pulse changes only the scale, so Arrange can move the button while it runs.
        play.DoScale(1.045f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return play;
    }

    /// <summary>
    /// Makes the calendar button, its lock badge and the tip line. The button stays clickable while
    /// locked, because that tap is what brings up the tip.
    /// </summary>
    private void AddCalendar(Home home, HomeParts parts)
    {
        var calendar = Root.AddChild(new Button("CalendarButton")
        {
            Color = GameLook.PanelRaised,
            CornerRadius = 75,
            OutlineColor = GameLook.PanelOutline,
            OutlineWidth = GameLook.OutlineWidth,
            ShadowColor = GameLook.Shadow,
            ShadowBlur = 20,
        });
        calendar.SetRect(TopCentre, TopCentre, Half, new Vector2(0, -CalendarY), new Vector2(720, 150));
        var icon = calendar.AddChild(new Image("Icon") { Sprite = GameLook.Icon("home_calendar"), PreserveAspect = true });
        icon.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), Half, new Vector2(90, 0), new Vector2(92, 92));
        var caption = calendar.AddChild(new Label("Caption")
        {
            FontSize = 52,
            Bold = true,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 36,
        });
        caption.SetRect(Vector2.Zero, Vector2.One, Half, new Vector2(10, 0), new Vector2(-300, 0));
        parts.AddText(caption, CalendarKey);

        var badge = calendar.AddChild(new Image("Lock") { Sprite = GameLook.Icon("home_lock"), PreserveAspect = true });
        badge.SetRect(new Vector2(1, 0.5f), new Vector2(1, 0.5f), Half, new Vector2(-90, 0), new Vector2(80, 80));
        calendar.AddComponent(new AFXButton());
        parts.Calendar = calendar;
        // The same button is recorded twice: HomeParts.Calendar is used to bind the click,
        // Home.dailyBtn to show or hide it by language.
        home.dailyBtn = calendar;
        home.lockObj = badge;

        // Starts invisible. Home sets this wrapper's opacity to 1 on a locked tap and fades it
        // out, while the text goes into the label inside.
        var tip = Root.AddChild(new Node("Tip") { Opacity = 0f });
        tip.SetRect(TopCentre, TopCentre, Half, new Vector2(0, -TipY), new Vector2(960, 64));
        home.tipText = tip.AddChild(new Label("TipText")
        {
            FontSize = 40,
            Color = GameLook.PaleGold,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 36,
        });
        home.tipText.Stretch();
        home.tipCG = tip;
    }

    /// <summary>
    /// Makes four round buttons with captions from one table. HomeParts.ArrangeMenuRow later spaces
    /// them again, counting only those shown and mirroring the row for Arabic.
    /// </summary>
    private void AddMenuRow(HomeParts parts)
    {
        (string Name, string Icon, string Key)[] menu =
        [
            ("SettingButton", "home_settings", SettingKey),
            ("StatsButton", "home_stats", StatsKey),
            ("CollectButton", "home_history", CollectKey),
            ("RankButton", "home_rank", RankKey),
        ];
        var buttons = new Button[menu.Length];
        for (int i = 0; i < menu.Length; i++)
        {
            // Splits the 1080 width into equal steps measured from the centre: four buttons land
            // at -324, -108, 108 and 324. ArrangeMenuRow uses the same formula, so three shown
            // buttons would land at -270, 0 and 270.
            float x = (1080f * (i + 1) / (menu.Length + 1)) - 540f;
            var button = Root.AddChild(new Button(menu[i].Name)
            {
                Color = GameLook.PanelRaised,
                CornerRadius = MenuSize / 2,
                OutlineColor = GameLook.PanelOutline,
                OutlineWidth = GameLook.OutlineWidth,
                ShadowColor = GameLook.Shadow,
                ShadowBlur = 20,
            });
            button.SetRect(TopCentre, TopCentre, Half, new Vector2(x, -MenuY), new Vector2(MenuSize, MenuSize));
            var icon = button.AddChild(new Image("Icon") { Sprite = GameLook.Icon(menu[i].Icon), PreserveAspect = true });
            icon.Stretch(42);
            button.AddComponent(new AFXButton());

            // The caption must be the button's sibling and carry its name plus "Caption":
            // HomeParts finds it that way to move it or hide it with the button.
            var caption = Root.AddChild(new Label(menu[i].Name + "Caption")
            {
                FontSize = 38,
                Color = SKColors.White.WithAlpha(0xE0),
                HAlign = HorizontalAlign.Center,
                VAlign = VerticalAlign.Middle,
                Wrap = false,
                AutoShrinkMinSize = 30,
            });
            // Centred 46 below the button's lower edge: 1690 + 92 + 46 = 1828 from the top.
            caption.SetRect(TopCentre, TopCentre, Half, new Vector2(x, -MenuY - (MenuSize / 2) - 46), new Vector2(MenuCaptionWidth, 56));
            parts.AddText(caption, menu[i].Key);
            buttons[i] = button;
        }

        // The indexes follow the order of the table above; reordering its rows without changing
        // these would give buttons the wrong handlers.
        parts.Setting = buttons[0];
        parts.Stats = buttons[1];
        parts.Collect = buttons[2];
        parts.Rank = buttons[3];
        AddCollectBadge(parts.Collect);
    }

    // a red dot on the history button until the player has looked at the history once
    private static void AddCollectBadge(Button button)
    {
        var dot = button.AddChild(new Image("Badge") { Color = GameLook.Wrong, CornerRadius = 18, OutlineColor = SKColors.White, OutlineWidth = 3 });
        // Puts the dot on the round button's rim: its centre is 92 - 26 = 66 right of and above
        // the button's centre, about 93 away, against a radius of 92.
        dot.SetRect(new Vector2(1, 1), new Vector2(1, 1), Half, new Vector2(-26, -26), new Vector2(36, 36));
        button.AddComponent(new CollectBadge { Badge = dot });
    }

    // the emblem swells and settles like slow breath
    private static void Breathe(Node emblem)
    {
        // Each direction takes 2.4 seconds, so a whole breath lasts 4.8.
        emblem.DoScale(1.04f, 2.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}

/*
 * Checks the calendar screen: the grid of days, the reward tiers and the dialog that pays a tier
 * out. A test may move the clock, then calls Seed to store a month record and Open to register and
 * load the screen, in that order, because the screen takes its content from the store and the
 * clock as it loads. After that it taps nodes or presses keys and reads the panels, the store and
 * the name of the active screen. The screens the calendar leads to are empty, since their names
 * are enough to check navigation.
 */
using Sagora.Core;
using Sagora.Daily;
using Sagora.Engine.Hosting;
using Sagora.Engine.Scene;
using Sagora.Engine.Screens;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Shell.Dialogs;
using Sagora.Tests.Core;
using Sagora.Engine.Platform;
using Sagora.Tests.Shell;
using Sagora.Tests.Shell.Dialogs;
using SkiaSharp;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Daily;

/// <summary>The calendar screen on the headless host, with the month record seeded in the real store and a clock the test sets.</summary>
[Collection(GameStateCollection.Name)]
public sealed class CalendarScreenTests : ShellTest
{
    /// <summary>
    /// Starts on 5 March 2024, the month Seed writes by default. Tests of other months move it
    /// before Open.
    /// </summary>
    private readonly TestClock _clock = new(new DateTime(2024, 3, 5, 10, 0, 0, DateTimeKind.Local));

    public CalendarScreenTests()
    {
        PlatformServices.Clock = _clock;
        // Wraps the silent device so that the clips played can be looked up afterwards by channel
        // and name.
        Audio = new RecordingAudioDevice(SdlAudioDevice.Silent(PlatformServices.Resources, PlatformServices.Log, () => TimeSpan.FromSeconds(Host.Seconds)));
        PlatformServices.Audio = Audio;
        Host.Loop.Screens.Register("Home", () => new EmptyScreen());
    }

    private RecordingAudioDevice Audio { get; }

    private string? ActiveScreen => Host.Loop.Screens.ActiveScreenName;

    /// <summary>
    /// Found by node name on each use, so after the screen is loaded again it gives the new panel.
    /// </summary>
    private CalendarGridPanel Grid => Host.Get("CalendarGridPanel").GetComponent<CalendarGridPanel>()!;

    private CalendarRewardPanel Rewards => Host.Get("CalendarRewardPanel").GetComponent<CalendarRewardPanel>()!;

    private Dialog? OpenDialog => DialogManager.Current?.CurrentDialog;

    /// <summary>Stores this month's record: one character of stars per day, the collected tiers and the month's stars.</summary>
    private void Seed(string days, string rewards = "0000", int year = 2024, int month = 3)
    {
        // Days not given count as 0, so 30102 becomes 31 characters in March.
        string history = days.PadRight(DateTime.DaysInMonth(year, month), '0');
        Store.SetString(CalendarData.StarHistoryKey, history);
        Store.SetString(GameData.DailyRewordKey, rewards);
        Store.SetInt("Daily_Challenge_Year_Key", year);
        Store.SetInt("Daily_Challenge_Month_Key", month);
        // The sum of the digits, 6 for 30102, so the stored count always agrees with the days.
        Store.SetInt("Daily_Star_Count_Key", history.Sum(c => c - '0'));
    }

    private void Open(LanguageType language = LanguageType.EN, bool withPuzzle = true)
    {
        Store.SetInt(LanguageService.LanguageKey, (int)language);
        if (withPuzzle)
        {
            // The play button depends on this screen being registered, so it has to happen before
            // the calendar is loaded.
            Host.Loop.Screens.Register("DailyChallenge", () => new EmptyScreen());
        }

        CalendarScreen.Register(Host.Loop);
        Host.Loop.Screens.LoadScreen("Calendar");

        // the parts slide in and today's stars pop
        Host.StepSeconds(2);
    }

    /// <summary>
    /// Sums up what a day shows: lit stars, the mark for today, whether the star row is visible,
    /// and the colour of the number.
    /// </summary>
    private static (int Stars, bool Current, bool StarsShown, SKColor Number) Cell(DateItem item) =>
        (item.stars.Count(s => s.Active), item.current.Active, item.starRoot.Active, item.text.Color);

    [Fact]
    public void The_grid_shows_each_days_stars_today_and_the_month()
    {
        // three puzzles on the 1st, one on the 3rd, two today (the 5th)
        Seed("30102");
        Open();

        // Index 0 is the 1st, so today, the 5th, is days[4]. A past day without stars still shows
        // its empty star row, while a day to come hides the row and turns its number grey.
        var days = Grid.DateList;
        Assert.Equal(31, days.Count);
        Assert.Equal((3, false, true, SKColors.White), Cell(days[0]));
        Assert.Equal((0, false, true, SKColors.White), Cell(days[1]));
        Assert.Equal((1, false, true, SKColors.White), Cell(days[2]));
        Assert.Equal((2, true, true, SKColors.White), Cell(days[4]));
        Assert.Same(days[4], Grid.CurrentItem);
        Assert.Equal((0, false, false, DateItem.gray), Cell(days[5]));

        // 1 March 2024 is a Friday: Sunday the 3rd opens the second week
        Assert.Equal(new System.Numerics.Vector2(5 * 140, 0), days[0].rt.AnchoredPosition);
        // A column is 140 wide and a row 130 high, with y falling downwards; Sunday is column 0,
        // so the second week opens at (0, -130).
        Assert.Equal(new System.Numerics.Vector2(0, -130), days[2].rt.AnchoredPosition);

        Assert.Equal("March", Grid.title.VisibleText);
        Assert.Equal("DAILY CHALLENGE 2/3", Grid.tip.VisibleText);
        Assert.Equal([true, true, false], Grid.completeStar.Select(s => s.Active));
        // Progress runs towards 80 stars, so 6 stars fill 0.075 of the bar.
        Assert.Equal(6 / 80f, Grid.ProgressImage!.FillAmount, 3);
        Assert.Equal("6/80", Rewards.starCount.VisibleText);
        Assert.Equal("MARCH BONUS", Rewards.title.VisibleText);
        Assert.Equal("Collect stars in March to win lifelines", Rewards.tip.VisibleText);
    }

    /// <summary>
    /// The height is 130 for each week begun, counting the empty cells before the 1st: 5 + 31 = 36
    /// cells need 6 rows, or 780, while 0 + 28 fill exactly 4 rows, or 520.
    /// </summary>
    [Theory]
    [InlineData(2024, 3, 31, 5, 780)] // starts on a Friday, six weeks
    [InlineData(2026, 8, 31, 6, 780)] // starts on a Saturday
    [InlineData(2026, 2, 28, 0, 520)] // starts on a Sunday, four weeks exactly
    [InlineData(2024, 9, 30, 0, 650)]
    public void The_date_area_has_one_row_per_week_of_the_month(int year, int month, int days, int firstday, float height)
    {
        // No record is seeded here, so the calendar starts an empty one for the month of this
        // clock.
        _clock.Now = new DateTime(year, month, 1, 9, 0, 0, DateTimeKind.Local);
        Open();

        Assert.Equal((days, firstday), (CalendarData.Instance.days, CalendarData.Instance.firstday));
        Assert.Equal(days, Grid.DateList.Count);
        Assert.Equal(height, Grid.DateRoot.SizeDelta.Y);
    }

    [Theory]
    [InlineData("00002", "DAILY CHALLENGE 2/3", "PLAY", "DailyChallenge")]
    [InlineData("00003", "Come back tomorrow for new puzzles!", "DONE", "Home")]
    public void Play_opens_todays_puzzles_until_all_three_are_solved_then_goes_home(string days, string tip, string caption, string next)
    {
        Seed(days);
        Open();
        Assert.Equal(tip, Grid.tip.VisibleText);
        Assert.Equal(caption, Grid.playBtnText!.VisibleText);

        // While this static flag is set, the tap on play must leave the calendar open. It is
        // cleared again before Enter, which does the same as the button.
        ShareClass.closeIO = true;
        Host.Tap(Host.Get("PlayButton"));
        Assert.Equal("Calendar", ActiveScreen);

        ShareClass.closeIO = false;
        Host.PressKey(HostKey.Enter);
        Host.Step();
        Assert.Equal(next, ActiveScreen);
    }

    [Fact]
    public void Without_the_daily_puzzle_in_the_build_there_is_no_play_button()
    {
        // DailyChallenge is left unregistered, so the play button must be missing while back is
        // still there.
        Open(withPuzzle: false);

        Assert.Null(Host.Find("PlayButton"));
        Assert.NotNull(Host.Find("BackButton"));
    }

    [Fact]
    public void Back_and_the_back_key_go_home()
    {
        Open();
        Host.Tap(Host.Get("BackButton"));
        Assert.Equal("Home", ActiveScreen);

        // Loads the calendar a second time, because the tap above has already left it and the back
        // key needs a visit of its own.
        Host.Loop.Screens.LoadScreen("Calendar");
        Host.StepSeconds(1);
        Host.Back();
        Host.Step(2);
        Assert.Equal("Home", ActiveScreen);
    }

    /// <summary>
    /// Tier 0 can be collected from its box or from the bubble that opens by itself; both must pay
    /// the same.
    /// </summary>
    [Theory]
    [InlineData("RewardBox1")]
    [InlineData("RewardBubble")]
    public void The_eighth_star_holds_the_calendar_until_tier_0_is_collected_once(string collectBy)
    {
        // 3 + 3 + 0 + 2 = 8, exactly the number tier 0 asks for.
        Seed("3302"); // 8 stars
        // All three lifelines are compared with this one number after collecting, so they have to
        // start out equal.
        int before = GameData.Prop1;
        Open();

        Assert.True(CalendarRewardPanel.waitCollect);
        Assert.Equal(0, CalendarRewardPanel.rdpIndex);
        Assert.True(Rewards.rdp.Active);
        Assert.Equal("x1", Rewards.rdpText[0].VisibleText);
        Assert.Equal(RewardState.CanReceive, Rewards.rewradList[0].State);
        // Progress text stands at the next tier to reach and nowhere else: with 8 stars that is
        // tier 1, which needs 18.
        Assert.Equal([false, true, false, false], Rewards.rewradList.Select(r => r.text.Active));
        Assert.Equal("8/18", Rewards.rewradList[1].text.VisibleText);

        // play, back, a tap elsewhere and the other boxes do nothing while it waits
        Host.Tap(Host.Get("PlayButton"));
        Host.Tap(Host.Get("BackButton"));
        Host.Tap(Host.Get("RewardBox3"));
        Host.TapAt(CanvasPoint(0, 400));
        Assert.Equal("Calendar", ActiveScreen);
        Assert.True(Rewards.rdp.Active);
        Assert.Equal(before, GameData.Prop1);

        Host.Tap(Host.Get(collectBy));

        Assert.Equal((before + 1, before + 1, before + 1), (GameData.Prop1, GameData.Prop2, GameData.Prop3));
        // The tier is already stored as collected while the dialog is still opening, so the
        // payment doesn't wait for the animation to end.
        Assert.Equal("1000", Store.GetString(GameData.DailyRewordKey));
        Assert.Equal(RewardState.Received, Rewards.rewradList[0].State);
        Assert.False(CalendarRewardPanel.waitCollect);
        Assert.IsType<DailyRewardDialog>(OpenDialog);

        // the box opens, the lifelines fly out, and a tap then closes the dialog
        Host.StepSeconds(3.2);
        Host.PressKey(HostKey.Enter);
        Host.StepSeconds(1);
        Assert.Null(OpenDialog);

        // a second visit pays nothing more and lets the player go
        Host.Loop.Screens.LoadScreen("Calendar");
        Host.StepSeconds(2);
        Assert.False(CalendarRewardPanel.waitCollect);
        Assert.False(Rewards.rdp.Active);
        Host.Tap(Host.Get("RewardBox1"));
        // The box of a collected tier neither pays again nor opens the dialog.
        Assert.Equal(before + 1, GameData.Prop1);
        Assert.Null(OpenDialog);
        Host.Tap(Host.Get("BackButton"));
        Assert.Equal("Home", ActiveScreen);
    }

    [Fact]
    public void The_reward_dialog_opens_the_box_shows_the_counts_and_takes_a_tap_only_at_the_end()
    {
        // 18 stars with tier 0 already collected: tier 1 pays two of each
        Seed("333333", rewards: "1000");
        // The check of the played clip further down needs sound effects to be on.
        GameData.Sound = true;
        Open();
        // The 2 key collects the second box, which is tier 1.
        Host.PressKey(HostKey.D2);
        Host.Step();
        var dialog = Assert.IsType<DailyRewardDialog>(OpenDialog);
        Assert.Equal(2, DailyRewardDialog.count);
        Assert.Equal("1100", Store.GetString(GameData.DailyRewordKey));

        // Stops in the middle of the animation: the cap has turned by 90 degrees, but the panel
        // button is not active yet, so the tap below must not close the dialog.
        Host.StepSeconds(1.2);
        Assert.Equal(90f, dialog.capRt.Rotation, 1);
        Assert.Contains("AudioClip/OpenReward", Audio.Plays.Where(p => p.Channel == "effects").Select(p => p.Clip));
        Assert.False(dialog.panelBtn.Interactable);
        Host.Tap(dialog.panelBtn);
        Assert.Same(dialog, OpenDialog);

        // 3.4 seconds in all. The icons have reached their end points and the button takes taps
        // from here on.
        Host.StepSeconds(2.2);
        Assert.True(dialog.panelBtn.Interactable);
        // Each icon is paired with its own end point, and a distance under 0.01 leaves room for
        // rounding in the animation.
        Assert.All(dialog.icons.Zip(dialog.endPos), p => Assert.True(System.Numerics.Vector2.Distance(p.Second, p.First.AnchoredPosition) < 0.01f));
        Assert.All(dialog.countText, l => Assert.Equal("X2", l.VisibleText));
        Assert.Equal(0f, dialog.root.Opacity, 2);

        Host.Tap(dialog.panelBtn);
        Host.StepSeconds(0.8);
        Assert.Null(OpenDialog);
        Assert.False(dialog.Node.Active);
    }

    [Fact]
    public void A_tier_not_reached_shows_what_it_pays_until_a_tap_elsewhere()
    {
        // 2 + 1 = 3 stars, short of the 8 for tier 0, so no bubble opens by itself and tier 0
        // shows 3/8.
        Seed("21");
        Open();
        Assert.False(Rewards.rdp.Active);
        Assert.True(Rewards.rewradList[0].text.Active);
        Assert.Equal("3/8", Rewards.rewradList[0].text.VisibleText);
        Assert.False(Rewards.rewradList[1].text.Active);

        // The third box is tier 2, whose bubble shows three of each lifeline although the tier is
        // out of reach.
        Host.Tap(Host.Get("RewardBox3"));
        Assert.True(Rewards.rdp.Active);
        Assert.Equal("x3", Rewards.rdpText[2].VisibleText);

        // the plain bubble pays nothing
        int before = GameData.Prop3;
        Host.Tap(Rewards.rdp);
        Assert.Equal(before, GameData.Prop3);
        Assert.Null(OpenDialog);

        Host.TapAt(CanvasPoint(0, 400));
        Assert.False(Rewards.rdp.Active);
        // -1 means that no tier's bubble is open.
        Assert.Equal(-1, CalendarRewardPanel.rdpIndex);
    }

    [Fact]
    public void A_new_month_starts_with_no_stars_and_every_tier_locked()
    {
        // Stored for February while the clock stands in March, so the 21 stars and both collected
        // tiers must be dropped when the calendar loads.
        Seed("3333333", rewards: "1100", month: 2);
        Open();

        Assert.All(Grid.DateList, d => Assert.Equal(0, d.stars.Count(s => s.Active)));
        Assert.All(Rewards.rewradList, r => Assert.Equal(RewardState.CantReceive, r.State));
        Assert.False(CalendarRewardPanel.waitCollect);
        Assert.Equal("0/80", Rewards.starCount.VisibleText);
        Assert.Equal("0000", Store.GetString(GameData.DailyRewordKey));
        Assert.Equal("March", Grid.title.VisibleText);
    }

    /// <summary>
    /// Columns are mirrored as 6 minus the weekday: Friday is 6 - 5 = 1, at 140, and Sunday is 6 -
    /// 0 = 6, at 840.
    /// </summary>
    [Fact]
    public void In_Arabic_the_week_the_tiers_and_the_back_button_read_from_the_right()
    {
        Seed("3");
        Open(LanguageType.AR);

        // Friday the 1st stands in the second column from the left, Sunday the 3rd in the rightmost
        Assert.Equal(140f, Grid.DateList[0].rt.AnchoredPosition.X);
        Assert.Equal(6 * 140f, Grid.DateList[2].rt.AnchoredPosition.X);
        var boxes = Rewards.rewradList.Select(r => r.rt.AnchoredPosition.X).ToArray();
        Assert.True(boxes[0] > boxes[1] && boxes[1] > boxes[2] && boxes[2] > boxes[3]);
        // An anchor of 1 is the right edge of the parent.
        Assert.Equal(1f, Host.Get("BackButton").AnchorMin.X);
        Assert.Equal(FillOrigin.Right, Grid.ProgressImage!.FillOrigin);
    }

    [Theory]
    [MemberData(nameof(TextFit.OwnLanguages), MemberType = typeof(TextFit))]
    public void Every_text_fits_in_every_language(LanguageType language)
    {
        // September: the longest month name in several languages; tier 0 waits, so the bubble shows too
        _clock.Now = new DateTime(2024, 9, 5, 10, 0, 0, DateTimeKind.Local);
        // Month and year must match the clock above; otherwise the record would be cleared and the
        // bubble for tier 0 would not show.
        Seed("3302", month: 9, year: 2024);
        Open(language);
        TextFit.AssertEveryTextFits(Host.Tree, Screen, $"{language} calendar");

        // Collects tier 0 to bring up the reward dialog, then waits until its texts are on view
        // before measuring them.
        Host.Tap(Host.Get("RewardBubble"));
        Host.StepSeconds(3.2);
        TextFit.AssertEveryTextFits(Host.Tree, OpenDialog!.Node, $"{language} reward");
    }

    /// <summary>
    /// Gives Home and DailyChallenge something to load, with nothing drawn on it.
    /// </summary>
    private sealed class EmptyScreen : Screen
    {
        protected override void Build()
        {
        }
    }
}

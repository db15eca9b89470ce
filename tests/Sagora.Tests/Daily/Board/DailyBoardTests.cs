/*
 * Drives the daily word board on the headless host through taps, typed text and direct calls, and
 * checks both what it shows and what the store keeps. A test calls Open, which writes the
 * settings, plants one known question in the bank and goes through Reenter to load the screen; a
 * later Reenter stands for leaving and coming back. Shown and OnKeyboard turn the blanks and the
 * keys into short strings to compare. The board is reached through the static
 * GamePanelDaily.Instance, so keys and blanks held from before a Reenter belong to the old board.
 * Inputs are followed by stepped host time before the result is read.
 */
using Sagora.Core;
using Sagora.Daily;
using Sagora.Daily.Board;
using Sagora.Engine.Platform;
using Sagora.Engine.Screens;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Services;
using Sagora.Tests.Core;
using Sagora.Tests.Shell.Dialogs;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Daily.Board;

/// <summary>The daily board on its screen on the headless host, with the profile in the real store and one question in every grade.</summary>
[Collection(GameStateCollection.Name)]
public sealed class DailyBoardTests : ShellTest
{
    private readonly RecordingAnalyticsSink _analytics = new();
    /// <summary>
    /// One entry per report of a full row, in order of arrival, so a test can tell a missing report
    /// from a repeated one.
    /// </summary>
    private readonly List<string> _full = [];

    public DailyBoardTests()
    {
        // The fixed day keeps a puzzle saved before a Reenter valid after it; a change of date in
        // between would upset the tests of a restored board.
        PlatformServices.Clock = new TestClock(new DateTime(2024, 3, 5, 10, 0, 0, DateTimeKind.Local));
        // The audio device takes its time from the host's stepped seconds, so playback keeps pace
        // with the test and not with the wall clock.
        PlatformServices.Audio = SdlAudioDevice.Silent(PlatformServices.Resources, PlatformServices.Log, () => TimeSpan.FromSeconds(Host.Seconds));
        AnalyticsManager.Sinks.Add(_analytics);
        ShareEvent.OnDailyValueFull += _full.Add;
        // Reenter needs a second screen to leave to, because the daily screen is rebuilt by
        // loading another one in between.
        Host.Loop.Screens.Register("Home", () => new EmptyScreen());
        Host.Loop.Screens.Register(DailyChallengeScreen.ScreenName, () => new DailyChallengeScreen());
    }

    /// <summary>
    /// Looked up on each use, so it follows the board that Reenter builds. It has a value once Open
    /// has loaded the screen.
    /// </summary>
    private static GamePanelDaily Board => GamePanelDaily.Instance!;

    /// <summary>
    /// Lists the keys whether placed or not, so the string stays the same while letters move into
    /// blanks; OnKeyboard is the one that shrinks.
    /// </summary>
    private static string Keyboard => new(Board.keyList.Select(k => k.key).ToArray());

    /// <summary>The letters the blanks show, with '_' for an empty one and lower case for a revealed one.</summary>
    private static string Shown() => new(Board.valueList.Select(v => v.kd == null ? '_' : v.hint ? char.ToLowerInvariant(v.kd.key) : v.kd.key).ToArray());

    /// <summary>The letters still on the keyboard, in keyboard order.</summary>
    private static string OnKeyboard() => new(Board.keyList.Where(k => k.IsOnKeyboard).Select(k => k.key).ToArray());

    /// <summary>
    /// Counts the reports of one boost type. Tests compare it with zero or with an earlier count,
    /// so they don't depend on how many reports one use sends.
    /// </summary>
    private int Boosts(string type) => _analytics.Reports.Count(r => r.Name == "ChallengeBoostUsed" && Equals(r.ParameterValue, type));

    /// <summary>
    /// Sets up a puzzle with a known answer. Language, guide flag and question bank must be in
    /// place before Reenter, since the board is built from them when the screen loads.
    /// </summary>
    private void Open(string answer, LanguageType language = LanguageType.EN, bool guideSeen = true, string question = "Which city is the capital of France?")
    {
        Store.SetInt(LanguageService.LanguageKey, (int)language);
        if (guideSeen)
        {
            // Without this flag the board runs its guided first puzzle, which lays the answer's
            // letters out in order.
            Store.SetInt(DailyKeyboardLetters.GuideSeenKey, 1);
        }

        var bank = QuestionManager.Instance.all;
        bank.Clear();
        for (int grade = 0; grade < QuestionManager.GradeCount; grade++)
        {
            // The same question goes into each grade, so the answer is known whichever grade the
            // board draws from.
            bank[grade] = [new Question { level = grade, question = question, ans1 = answer, ans2 = "b", ans3 = "c", ans4 = "d" }];
        }

        Reenter();
    }

    // leaving and coming back: the screen and its board are built anew, and only the store carries the puzzle
    private void Reenter()
    {
        // False on the first call from Open, when no daily screen is active yet: that call just
        // loads the screen and skips the leaving part.
        if (Host.Loop.Screens.ActiveScreenName == DailyChallengeScreen.ScreenName)
        {
            Host.Loop.Screens.LoadScreen("Home");
            Host.Step();
            // The question is static and would outlive the screen; clearing it makes the next
            // board find its puzzle through the store.
            GamePanelDaily.question = null;
        }

        Host.Loop.Screens.LoadScreen(DailyChallengeScreen.ScreenName);
        Host.StepSeconds(0.5);
    }

    /// <summary>
    /// Taps the nth key of a letter among those still on the keyboard, counting from 0. Placed keys
    /// are skipped, and ElementAt throws if no such key is left, which fails the test at the tap
    /// itself.
    /// </summary>
    private void TapKey(char c, int nth = 0)
    {
        Host.Tap(Board.keyList.Where(k => k.key == c && k.IsOnKeyboard).ElementAt(nth).rt);
        Host.StepSeconds(0.3);
    }

    /// <summary>
    /// The cases cover plain letters, an umlaut, digits and the guided first puzzle.
    /// </summary>
    [Theory]
    [InlineData("Paris", LanguageType.EN, true)]
    [InlineData("Nürnberg", LanguageType.DE, true)]
    [InlineData("1945", LanguageType.EN, true)]
    [InlineData("Paris", LanguageType.EN, false)]
    public void A_new_puzzle_gets_a_blank_per_letter_and_ten_keys_spelling_it(string answer, LanguageType language, bool guideSeen)
    {
        Open(answer, language, guideSeen);

        string upper = answer.ToUpper(GameCulture.Culture);
        Assert.Equal(upper, new string(Board.valueList.Select(v => v.key).ToArray()));
        Assert.All(Board.valueList, v => Assert.Null(v.kd));
        Assert.Equal(10, Board.keyList.Count);
        Assert.Equal(Keyboard, GameData.DailyKeyOrderSave);

        // Each letter is struck off once, so a repeated letter needs as many keys as it has
        // blanks. What remains are the fillers: 10 - 5 = 5 for PARIS, 10 - 8 = 2 for NÜRNBERG.
        var left = Keyboard.ToList();
        Assert.All(upper, c => Assert.True(left.Remove(c), $"no key left for {c} in {Keyboard}"));
        // Fillers must come from the answer's own kind of characters: digits for 1945, otherwise
        // the alphabet of the language.
        var alphabet = char.IsDigit(upper[0]) ? CharacterStore.Number : CharacterStore.GetLanguageChar(language);
        Assert.All(left, c => Assert.Contains(c, alphabet));

        // during the guided first puzzle the answer stands in order at the start of the keyboard
        Assert.Equal(!guideSeen, Keyboard.StartsWith(upper, StringComparison.Ordinal));
        Assert.EndsWith(" 1/3", Host.ReadLabel(Board.titleText), StringComparison.Ordinal);
    }

    [Fact]
    public void Typing_and_tapping_fill_the_blanks_and_a_full_row_is_reported_once()
    {
        Open("Paris");

        // Two letters are typed in lower case and the third is tapped, so both ways of input have
        // to move the same cursor.
        Host.TypeText("pa");
        TapKey('R');
        Host.StepSeconds(0.3);
        Assert.Equal("PAR__", Shown());
        Assert.Same(Board.valueList[3], Board.current);
        // The save has one field per blank, split by semicolons and left empty for an open blank;
        // PAR__ therefore gives three filled fields.
        Assert.Equal(3, GameData.DailyLevelSave.Split(';').Count(f => f.Length > 0));
        Assert.Empty(_full);

        // a letter given back frees its blank, and the cursor goes to the first empty blank
        Host.Tap(Board.valueList[1].rt);
        Host.StepSeconds(0.3);
        Assert.Equal("P_R__", Shown());
        Assert.Same(Board.valueList[1], Board.current);

        // The cursor becomes null when no blank is open. From P_R__ that takes three taps,
        // whatever letters the first free keys carry.
        while (Board.current != null)
        {
            Host.Tap(Board.keyList.First(k => k.IsOnKeyboard).rt);
            Host.StepSeconds(0.3);
        }

        Assert.DoesNotContain(Board.valueList, v => v.kd == null);
        Assert.Single(_full);
        Assert.Equal(Board.GetFillString(), _full[0]);

        // with every blank full another key does nothing
        string before = OnKeyboard();
        // Calls the key's handler directly, so the refusal is checked in the board's handling of
        // the key and not in the tap.
        Board.keyList.First(k => k.IsOnKeyboard).OnKeyBtnClick();
        Host.StepSeconds(0.3);
        Assert.Equal(before, OnKeyboard());
        Assert.Single(_full);
    }

    [Fact]
    public void A_hint_fills_the_first_empty_blank_or_replaces_the_first_wrong_letter()
    {
        Open("Paris");
        Assert.True(Board.HintOneValue());
        Host.StepSeconds(0.3);
        Assert.Equal("p____", Shown());
        // One field per blank, 1 for revealed and 0 for not, in the order of the answer.
        Assert.Equal("1;0;0;0;0", GameData.DailyHintSave);
        Assert.True(Board.valueList[0].kd!.remove);
        Assert.True(Boosts("hint") > 0);

        // fill the rest wrongly: A R I S placed as S I R A
        TapKey('S');
        TapKey('I');
        TapKey('R');
        TapKey('A');
        Assert.Equal("pSIRA", Shown());
        _full.Clear();

        // Blank 0 is right, so the first wrong letter is the S in blank 1, where the answer has A.
        // The check below leaves the fifth blank out, because it held an A, the very letter this
        // hint needs.
        Assert.True(Board.HintOneValue());
        Host.StepSeconds(0.3);

        // the S goes back to the keyboard and the revealed A takes its place; the board stays full
        Assert.Equal("paIR", Shown()[..4]);
        Assert.Contains('S', OnKeyboard());
        Assert.Equal("1;1;0;0;0", GameData.DailyHintSave);
    }

    [Fact]
    public void Removing_useless_keys_leaves_only_the_answers_letters_and_survives_a_return()
    {
        Open("Paris");
        // Puts a filler into blank 0. The hint that follows passes over this wrong letter, since
        // an empty blank comes first, and reveals the A in blank 1.
        TapKey(Keyboard.First(c => !"PARIS".Contains(c)));
        Board.HintOneValue();
        Board.RemoveUselessKey(false);
        Host.StepSeconds(0.5);

        // the filler placed first went back and then away; the hint had taken the first empty blank
        Assert.Equal("_a___", Shown());
        // Sorted, because the keyboard order is shuffled. The A is missing as the revealed blank
        // holds it, and any spare A among the fillers is gone too.
        Assert.Equal("IPRS", string.Concat(OnKeyboard().Order()));
        Assert.False(GameData.Prop2Used);
        int reported = Boosts("delete");
        Assert.True(reported > 0);

        Reenter();
        Assert.Equal("_a___", Shown());
        Assert.Equal("IPRS", string.Concat(OnKeyboard().Order()));
        // An unchanged count shows that restoring the removed keys is not reported as another use
        // of the boost.
        Assert.Equal(reported, Boosts("delete"));
    }

    [Fact]
    public void A_partly_solved_puzzle_comes_back_exactly_the_same_day()
    {
        Open("Paris");
        string keyboard = Keyboard;
        TapKey('P');
        TapKey('A');
        Board.valueList[2].kd = null;
        Board.HintOneValue();
        Host.StepSeconds(0.3);
        Assert.Equal("PAr__", Shown());
        // Key objects are built anew by Reenter, so their positions are remembered and compared
        // instead.
        int rIndex = Board.keyList.IndexOf(Board.valueList[2].kd!);
        int pIndex = Board.keyList.IndexOf(Board.valueList[0].kd!);

        Reenter();

        Assert.Equal(keyboard, Keyboard);
        Assert.Equal("PAr__", Shown());
        Assert.Same(Board.keyList[pIndex], Board.valueList[0].kd);
        Assert.False(Board.keyList[pIndex].IsOnKeyboard);
        Assert.True(Board.keyList[rIndex].remove);
        Assert.Same(Board.valueList[3], Board.current);

        // the revealed blank is locked
        Host.Tap(Board.valueList[2].rt);
        Host.StepSeconds(0.3);
        Assert.Equal("PAr__", Shown());
        Assert.Empty(_full);
    }

    [Fact]
    public void A_restored_full_board_is_reported_at_once()
    {
        // a wrong word stays on the board (a right one ends the day's puzzle and clears its save)
        Open("Paris");
        // A full row with the last two letters swapped, so it is reported but doesn't solve the
        // puzzle.
        Host.TypeText("parsi");
        Host.StepSeconds(0.3);
        Assert.Single(_full);

        Reenter();
        Assert.Equal(["PARSI", "PARSI"], _full);
    }

    [Fact]
    public void Two_revealed_blanks_of_one_letter_each_keep_a_key_of_their_own()
    {
        // ANNA needs two keys of A and two of N, and three hints reveal A, N and N.
        Open("Anna");
        Board.HintOneValue();
        Board.HintOneValue();
        Board.HintOneValue();
        Host.StepSeconds(0.3);
        Assert.Equal("ann_", Shown());

        Reenter();

        Assert.Equal("ann_", Shown());
        // Compares key objects, not letters: finding a key by its letter alone could give both N
        // blanks the same one and leave two distinct keys instead of three.
        var held = Board.valueList.Take(3).Select(v => v.kd!).ToList();
        Assert.Equal(3, held.Distinct().Count());
        Assert.All(held, k => Assert.True(k.remove));
        Assert.Contains('A', OnKeyboard());
    }

    [Theory]
    [InlineData("0;9;x;;", "XYZ", "unreadable fields and a keyboard that cannot spell the answer")]
    [InlineData("0;0;42", "", "a key used twice and a position off the keyboard")]
    public void A_damaged_save_is_logged_and_the_board_stays_playable(string level, string keyboard, string why)
    {
        Open("Paris");
        GameData.DailyLevelSave = level;
        // Overwrites the good save that Open has just made, so the rest of the stored puzzle is
        // intact and the damage is limited to these values.
        if (keyboard.Length > 0)
        {
            GameData.DailyKeyOrderSave = keyboard;
        }

        Reenter();

        Assert.True(LogLines.Lines.Any(l => l.Message.StartsWith("Daily", StringComparison.Ordinal)), why);
        var left = Keyboard.ToList();
        Assert.All("PARIS", c => Assert.True(left.Remove(c)));
        // Each filled blank must hold exactly one key that is off the keyboard; a key restored
        // into two blanks would break this balance.
        Assert.Equal(Board.valueList.Count(v => v.kd != null), Board.keyList.Count(k => !k.IsOnKeyboard));
    }

    [Fact]
    public void A_help_button_shows_its_stock_then_the_video_badge()
    {
        // The stock is stored before Open, so the buttons are built with it: 2 hints give the
        // number badge, 0 removals give the video badge.
        GameData.Prop1Daily = 2;
        GameData.Prop2Daily = 0;
        Open("Paris");
        var hint = Board.props[0];
        var remove = Board.props[1];
        Assert.True(hint.count.Active);
        Assert.Equal("2", hint.countText.Text);
        Assert.False(hint.ad.Active);
        Assert.True(remove.ad.Active);

        Board.OnPropBtnClickByCount(0, 0);
        Assert.False(hint.count.Active);
        Assert.True(hint.ad.Active);

        var taps = new List<int>();
        GamePanelDaily.PropBtnClick += taps.Add;
        Host.Tap(remove.btn);
        Host.Tap(hint.btn);
        // Each tap reports the index of its button in props, so tapping remove and then hint gives
        // 1, 0.
        Assert.Equal([1, 0], taps);
    }

    [Theory]
    [MemberData(nameof(TextFit.OwnLanguages), MemberType = typeof(TextFit))]
    public void Every_text_fits_in_every_language(LanguageType language)
    {
        Open("Paris", language);
        TextFit.AssertEveryTextFits(Host.Tree, Screen, $"{language} daily board");
    }

    [Theory]
    [InlineData(LanguageType.EN, "Paris", "Which city is the capital of France?")]
    [InlineData(LanguageType.DE, "Nürnberg", "In welcher Stadt steht die Kaiserburg?")]
    [InlineData(LanguageType.AR, "باريس", "ما هي عاصمة فرنسا؟")]
    public void A_half_solved_board_is_drawn_with_every_text_in_place(LanguageType language, string answer, string question)
    {
        Open(answer, language, question: question);
        // Types the first two letters and lets the hint reveal the third, so placed, revealed and
        // open blanks are drawn together.
        Host.TypeText(answer[..2]);
        Board.HintOneValue();
        Host.StepSeconds(1);
        // saved beside the tests to be looked at: a half-solved board with a revealed letter
        Host.RenderToPng(Path.Combine(AppContext.BaseDirectory, "looks", $"daily-board-{language}.png".ToLowerInvariant()));
        TextFit.AssertEveryTextFits(Host.Tree, Screen, $"{language} half-solved board");
    }

    private sealed class EmptyScreen : Screen
    {
        protected override void Build()
        {
        }
    }
}

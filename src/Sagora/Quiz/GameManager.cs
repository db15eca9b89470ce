using System.Collections;
using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Engine.Platform;
using Sagora.Engine.Timing;
using Sagora.Quiz.Dialogs;
using Sagora.Services;
using Sagora.Services.Ads;
using Sagora.Shell;
using Sagora.Shell.Dialogs;
using Sagora.Shell.Menus;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Quiz;

/// <summary>
/// Runs the classic game: fifteen questions of rising grade. It starts a game, judges each answer, moves the player up
/// the money ladder or ends the game, runs the thirty-second countdown, pays for the lifelines and switches between
/// the question view and the ladder view. The game-end dialogs finish what it starts.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: gp, bps, bp, pause, jumpTime, questionIndex, titkeTine
public sealed class GameManager : MonoSingleton<GameManager>
{
    /// <summary>Seconds from an answer tap to its judgement.</summary>
    public const float JudgeDelay = 0.8f;

    /// <summary>Seconds the ladder view stays at least after a right answer before it returns by itself.</summary>
    public const float JumpSeconds = 3f;

    /// <summary>Seconds on the countdown of each question.</summary>
    public const int CountdownSeconds = 30;

    /// <summary>The countdown is held: an answer is being judged, or the hint runs.</summary>
    public static bool pause;

    /// <summary>Engine time at which the ladder view opened after a right answer; 0 when no return is pending.</summary>
    public static float jumpTime;

    /// <summary>The position, within its grade's list, of the question on screen: its identity in the history.</summary>
    public static int questionIndex;

    /// <summary>Seconds left on the countdown.</summary>
    public static int titkeTine = CountdownSeconds;

    /// <summary>The question panel.</summary>
    public GamePanel gp = null!;

    /// <summary>The ladder panel variants, by the value of the "PhraseBonusUser" flag.</summary>
    public BonusPanel[] bps = [];

    /// <summary>The ladder panel in use.</summary>
    public BonusPanel bp = null!;

    private static readonly WaitInstruction OneSecond = Wait.Seconds(1f);

    private GameLoop? _loop;
    private Func<bool>? _backHandler;
    private bool _backForScreen;

    /// <summary>Starts a game: counts it, resets the grade and shows the first question with every lifeline.</summary>
    public void NewGame()
    {
        GameData.GamesPlayed += 1;
        GameData.CompleteGameCount += 1;
        ResetData();
        ChangeView(true);
        bp.UpdateView();
        gp.NewGame();

        RateDialog.Open();
        AnalyticsManager.TestChallengeReport(3);
    }

    /// <summary>Grade back to 0, and the game-over dialog's starting bank is the bank now.</summary>
    public static void ResetData()
    {
        ShareClass.grade = 0;
        GameOverDialog.oriMoney = GameData.Money;
    }

    /// <summary>The countdown back to 30 and running: raises <see cref="ShareEvent.TimeMove"/> with 30.</summary>
    public static void ResetTime()
    {
        titkeTine = CountdownSeconds;
        pause = false;
        ShareEvent.TimeMove(CountdownSeconds);
    }

    /// <summary>Tells the history that the question on screen was answered wrong (the game-end dialogs use it too).</summary>
    public static void RecordWrong() => QuestionHistory.Current.AddWrong(ShareClass.grade, questionIndex);

    /// <summary>True: the question view; false: the ladder view.</summary>
    public void ChangeView(bool game)
    {
        if (game)
        {
            bp.Hide();
            gp.Show();
        }
        else
        {
            bp.Show();
            gp.Hide();
        }
    }

    /// <summary>An answer was tapped: input locks, the countdown holds, and the answer is judged 0.8 s later.</summary>
    public void OnAnswerClick(IAnswer ans)
    {
        ShareClass.closeIO = true;
        pause = true;

        if (ans.IsCorrect)
        {
            AnalyticsManager.LevelPassed();
        }

        InvokeManager.Add(() => AnswerClick(ans), JudgeDelay);
    }

    /// <summary>The countdown reached 0 with no dialog open: the question is lost.</summary>
    public void OnTimeMove(int time)
    {
        if (time == 0 && !DialogOpen())
        {
            Failure(0f);
        }
    }

    /// <summary>A rewarded video paid out: carries out the lifeline it was for; other rewards are not the controller's.</summary>
    public void OnRewardFinish()
    {
        switch (AdManager.rewardType)
        {
            case RewardType.Prop1:
                gp.RemoveTwoErrorAnswer();
                break;
            case RewardType.Prop2:
                gp.ChangeQuestion();
                break;
            case RewardType.Prop3:
                gp.AnswerQuestion();
                break;
        }
    }

    /// <summary>Lifeline 1: removes two wrong answers.</summary>
    public void OnProp1BtnClick() => UseProp(0);

    /// <summary>Lifeline 2: changes the question.</summary>
    public void OnProp2BtnClick() => UseProp(1);

    /// <summary>Lifeline 3: the hint picks the right answer.</summary>
    public void OnProp3BtnClick() => UseProp(2);

    /// <summary>The back button: offers to leave with the money reached (closing the take-money guide first).</summary>
    public void OnBackBtnClick()
    {
        if (ShareClass.closeIO)
        {
            return;
        }

        var dialogs = DialogManager.Instance;
        if (ShareClass.isGuide)
        {
            dialogs?.Hide();
        }

        dialogs?.Show(DialogType.Back);
    }

    /// <summary>The ladder button: the ladder view, with no return by itself.</summary>
    public void OnBonusBtnClick()
    {
        if (!ShareClass.closeIO)
        {
            ChangeView(false);
        }
    }

    /// <summary>A tap on the ladder view: back to the question.</summary>
    public void OnBonusPanelClick()
    {
        if (!ShareClass.closeIO)
        {
            ChangeView(true);
            jumpTime = 0f;
        }
    }

    /// <summary>The answer was wrong or the time ran out: a second chance for a video, else the game ends.</summary>
    internal void Failure(float delay)
    {
        var dialogs = DialogManager.Instance;
        if (VideoReady())
        {
            // nothing is recorded yet: the continue dialog settles the rest
            ShowDialog(dialogs, DialogType.Continue, delay);
            return;
        }

        RecordWrong();
        int prize = 0;
        if (Experiments.ErrorMoneyUser == 1)
        {
            prize = ShareClass.moneyConfig[ShareClass.grade];
            GameData.Money += prize;
            GameData.MoneyEarned += prize;
        }
        else
        {
            ShareClass.grade = 0;
        }

        GameOverDialog.winMoney = prize;
        ShowDialog(dialogs, DialogType.GameOver, delay);
    }

    protected override void Awake()
    {
        if (gp == null || bps.Length == 0)
        {
            // asked for where no game screen is: nothing to run, and no stray manager to be found later
            PlatformServices.Log.Warning("GameManager without a game screen does nothing");
            Node.Destroy();
            return;
        }

        ShareClass.mode = Mode.Normal;
        int variant = Experiments.PhraseBonusUser;
        if (variant < 0 || variant >= bps.Length)
        {
            PlatformServices.Log.Warning($"PhraseBonusUser {variant} has no ladder; the plain ladder is used");
            variant = 0;
        }

        bp = bps[variant];
        for (int i = 0; i < bps.Length; i++)
        {
            if (i != variant)
            {
                bps[i].Hide();
            }
        }

        StartCoroutine(Countdown());

        // the back key (Esc) on this screen works the back button, once no dialog is there to take it
        _loop = GameLoop.Current;
        _backHandler = OnBackKey;
        _loop?.Input.AddBackHandler(_backHandler);
        ShareEvent.OnAnswerClick += OnAnswerClick;
        ShareEvent.OnTimeMove += OnTimeMove;
        ShareEvent.OnRewardFinish += OnRewardFinish;
    }

    protected override void Start()
    {
        NewGame();
        StartCoroutine(AutoReturn());
    }

    protected override void Update()
    {
        if (!_backForScreen)
        {
            return;
        }

        _backForScreen = false;
        if (gp.rt.ActiveInHierarchy)
        {
            OnBackBtnClick();
        }
        else
        {
            OnBonusPanelClick();
        }
    }

    protected override void OnDestroy()
    {
        // a manager that found no game screen registered nothing
        if (_backHandler == null)
        {
            return;
        }

        _loop?.Input.RemoveBackHandler(_backHandler);
        ShareEvent.OnAnswerClick -= OnAnswerClick;
        ShareEvent.OnTimeMove -= OnTimeMove;
        ShareEvent.OnRewardFinish -= OnRewardFinish;
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        pause = false;
        jumpTime = 0f;
        questionIndex = 0;
        titkeTine = CountdownSeconds;
    }

    // the application's pass sees the key first and closes an open dialog with it; only a key that found no
    // dialog and no lock is the screen's, and it is acted on in this frame's update, after that pass
    private bool OnBackKey()
    {
        _backForScreen = !ShareClass.closeIO && !DialogOpen();
        return false;
    }

    private static bool DialogOpen() => DialogManager.Instance?.ExitOpenDialog() ?? false;

    private static bool VideoReady()
    {
        var ads = AdManager.Instance;
        return ads != null && (ads.IsRewardCache() || ads.IsRewardInterCached());
    }

    private static void ShowDialog(DialogManager? dialogs, DialogType type, float delay)
    {
        if (dialogs == null)
        {
            return;
        }

        if (delay > 0f)
        {
            dialogs.Show(type, delay);
        }
        else
        {
            dialogs.Show(type);
        }
    }

    private void AnswerClick(IAnswer ans)
    {
        if (!ans.IsCorrect)
        {
            Failure(0.5f);
            return;
        }

        QuestionHistory.Current.AddRight(ShareClass.grade, questionIndex);
        ShareClass.closeIO = false;
        ShareClass.grade += 1;
        if (ShareClass.grade == 5)
        {
            GameData.Reach6Time += 1;
        }

        if (ShareClass.grade == 15)
        {
            BigWin();
            return;
        }

        ChangeView(false);
        jumpTime = (float)Time.TimeSinceStart;
        gp.NewQuestion();
        bp.Upgrade();
    }

    private void BigWin()
    {
        GameData.GamesWon += 1;
        int prize = ShareClass.moneyConfig[15];
        GameData.Money += prize;
        GameData.MoneyEarned += prize;
        GameOverDialog.winMoney = prize;
        DialogManager.Instance?.Show(DialogType.GameOver);
    }

    private void UseProp(int lifeline)
    {
        if (ShareClass.closeIO)
        {
            return;
        }

        int stock = Stock(lifeline);
        if (stock > 0)
        {
            stock -= 1;
            SetStock(lifeline, stock);
            gp.OnPropBtnClickByCount(lifeline, stock);
            RunLifeline(lifeline);
            return;
        }

        // no charge left: a video pays for the lifeline, and the stock stays as it is
        var ads = AdManager.Instance;
        if (ads != null && ads.IsRewardCache())
        {
            AdManager.rewardType = (RewardType)lifeline;
            ads.ShowReward();
        }
        else if (ads != null && ads.IsRewardInterCached())
        {
            AdManager.rewardType = (RewardType)lifeline;
            ads.ShowRewardedInterstitialAd();
        }
        else
        {
            gp.NoADTip();
        }
    }

    private void RunLifeline(int lifeline)
    {
        switch (lifeline)
        {
            case 0:
                gp.RemoveTwoErrorAnswer();
                break;
            case 1:
                gp.ChangeQuestion();
                break;
            default:
                gp.AnswerQuestion();
                break;
        }
    }

    private static int Stock(int lifeline) => lifeline switch
    {
        0 => GameData.Prop1,
        1 => GameData.Prop2,
        _ => GameData.Prop3,
    };

    private static void SetStock(int lifeline, int value)
    {
        switch (lifeline)
        {
            case 0:
                GameData.Prop1 = value;
                break;
            case 1:
                GameData.Prop2 = value;
                break;
            default:
                GameData.Prop3 = value;
                break;
        }
    }

    // every second, from the screen's entry to its end; the timer setting counts as it was on entry
    private IEnumerator Countdown()
    {
        bool timed = GameData.TimeBased;
        titkeTine = CountdownSeconds;
        while (true)
        {
            yield return null;
            if (timed && gp != null && gp.rt.ActiveInHierarchy && !pause && !DialogOpen())
            {
                ShareEvent.TimeMove(titkeTine);
                titkeTine -= 1;
            }

            yield return OneSecond;
        }
    }

    private IEnumerator AutoReturn()
    {
        while (true)
        {
            yield return OneSecond;
            if (jumpTime != 0f && Time.TimeSinceStart - jumpTime > JumpSeconds)
            {
                jumpTime = 0f;
                ChangeView(true);
            }
        }
    }
}
#pragma warning restore IDE1006

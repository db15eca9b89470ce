using Sagora.Core;
using Sagora.Daily.Board;
using Sagora.Engine.Animation;
using Sagora.Engine.Platform;
using Sagora.Engine.Scene;
using Sagora.Quiz;
using Sagora.Services;
using Sagora.Services.Ads;
using Sagora.Shell;
using Sagora.Shell.Dialogs;
using Sagora.Shell.Startup;

namespace Sagora.Daily.Controller;

/// <summary>
/// Runs the daily puzzle screen: sets up each puzzle on the board, judges the word once every blank is filled, pays
/// for the two helps from their stocks or by a video, and leads back to the calendar. A wrong word costs nothing;
/// the player just corrects it.
/// </summary>
#pragma warning disable IDE1006 // the game's own field names
public sealed class GameManagerDaily : Component
{
    /// <summary>Seconds between a right word and its result dialog.</summary>
    public const float RightDialogDelay = 0.5f;

    /// <summary>Seconds the no-video tip takes to fade away.</summary>
    public const float TipFadeSeconds = 2f;

    /// <summary>The board.</summary>
    public GamePanelDaily gpd = null!;

    /// <summary>The tip that no video is ready.</summary>
    public Node tipCG = null!;

    public static GameManagerDaily? Instance { get; private set; }

    /// <summary>The puzzle on the board (the board writes it).</summary>
    public static Question? question => GamePanelDaily.question;

    /// <summary>Sets up the day's next puzzle and offers the first-time guide.</summary>
    public void NewGame()
    {
        gpd.NewGame();
        gpd.Show();
        DailyChallengeGuideDialog.Open();
    }

    /// <summary>Judges a full row of blanks.</summary>
    public void OnDailyValueFull(string word)
    {
        string answer = question?.ans1 ?? string.Empty;
        if (!string.Equals(word.ToUpper(GameCulture.Culture), answer.ToUpper(GameCulture.Culture), StringComparison.Ordinal))
        {
            gpd.Wrong();
            SoundManager.Instance?.PlayAudioEffect("WrongDaily");
            return;
        }

        gpd.Right();
        DialogManager.Instance?.Show(DialogType.DailyRight, RightDialogDelay);
        GameData.Instance.CleanDailySave();
        var calendar = CalendarData.Instance;
        calendar.onLevelCompleted();
        AnalyticsManager.ChallengeLevelPassed();
        AnalyticsManager.ChallengeLevelStage(calendar.TodayCompleteIndex);

        // the result dialog opens the input again once its celebration is over
        ShareClass.closeIO = true;
    }

    /// <summary>Help 0: reveals one letter.</summary>
    public void OnProp1BtnClick()
    {
        if (ShareClass.closeIO)
        {
            return;
        }

        int stock = GameData.Prop1Daily;
        if (stock > 0)
        {
            GameData.Prop1Daily = --stock;
            gpd.OnPropBtnClickByCount(0, stock);
            gpd.HintOneValue();
            return;
        }

        PayByVideo(RewardType.Prop1Daily);
    }

    /// <summary>Help 1: takes away the keys the answer does not need, once a puzzle.</summary>
    public void OnProp2BtnClick()
    {
        if (ShareClass.closeIO || !GameData.Prop2Used)
        {
            return;
        }

        int stock = GameData.Prop2Daily;
        if (stock > 0)
        {
            GameData.Prop2Daily = --stock;
            gpd.OnPropBtnClickByCount(1, stock);
            gpd.RemoveUselessKey(false);
            return;
        }

        PayByVideo(RewardType.Prop2Daily);
    }

    /// <summary>A video was watched to the end: carries out the help it was for.</summary>
    public void OnRewardFinish()
    {
        switch (AdManager.rewardType)
        {
            case RewardType.Prop2Daily:
                gpd.RemoveUselessKey(false);
                break;
            case RewardType.Prop1Daily:
                gpd.HintOneValue();
                break;
        }
    }

    /// <summary>Back to the calendar; the puzzle stays saved.</summary>
    public void OnBackBtnClick()
    {
        if (!ShareClass.closeIO)
        {
            SceneManager.LoadScene(CalendarScreen.ScreenName);
        }
    }

    /// <summary>Flashes the tip that no video is ready, starting its fade again if it was still showing.</summary>
    public void ShowTip()
    {
        tipCG.KillTweens();
        tipCG.Active = true;
        tipCG.Opacity = 1f;
        tipCG.DoFade(0f, TipFadeSeconds).SetEase(Ease.InCubic).OnComplete(() => tipCG.Active = false);
    }

    protected override void Awake()
    {
        Instance = this;
        ShareClass.mode = Mode.Daily;
        ShareEvent.OnRewardFinish += OnRewardFinish;
        ShareEvent.OnDailyValueFull += OnDailyValueFull;
        GamePanelDaily.PropBtnClick += OnPropBtnClick;
    }

    protected override void Start() => NewGame();

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        ShareEvent.OnRewardFinish -= OnRewardFinish;
        ShareEvent.OnDailyValueFull -= OnDailyValueFull;
        GamePanelDaily.PropBtnClick -= OnPropBtnClick;
    }

    [StaticReset]
    internal static void ResetState()
    {
        Instance = null;
    }

    private void OnPropBtnClick(int type)
    {
        if (type == 0)
        {
            OnProp1BtnClick();
        }
        else
        {
            OnProp2BtnClick();
        }
    }

    // no stock left: a video pays for the help, and the stock stays as it is
    private void PayByVideo(RewardType purpose)
    {
        var ads = AdManager.Instance;
        if (ads != null && ads.IsRewardCache())
        {
            AdManager.rewardType = purpose;
            ads.ShowReward();
        }
        else if (ads != null && ads.IsRewardInterCached())
        {
            AdManager.rewardType = purpose;
            ads.ShowRewardedInterstitialAd();
        }
        else
        {
            ShowTip();
            return;
        }

        gpd.OnPropBtnClickByAd();
    }
}
#pragma warning restore IDE1006

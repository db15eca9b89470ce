using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Animation;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Quiz.Dialogs;
using Sagora.Services;
using Sagora.Services.Config;
using Sagora.Services.Device;
using Sagora.Shell.Dialogs;
using Sagora.Shell.Menus;
using Sagora.Shell.Startup;

namespace Sagora.Shell.Home;

/// <summary>
/// The home screen's component: the hub every mode opens from. Play shows the classic game loaded in the background
/// on the first frame; the calendar opens once enough money was earned, else a tip says how much; the menu buttons
/// open their dialogs. On each entry it offers the update reminder or, failing that, the daily sign-in reward.
/// </summary>
#pragma warning disable IDE1006 // the game's own names
public sealed class Home : Component
{
    /// <summary>The calendar's screen name; its button shows only in a build that has the screen.</summary>
    public const string CalendarScreen = "Calendar";

    /// <summary>The history's screen name; its button shows only in a build that has the screen.</summary>
    public const string CollectScreen = "Collect";

    /// <summary>The key of the tip on a tap of the locked calendar button; {0} is the money needed.</summary>
    public const string LockedTipKey = "Unlocked when your money reach ${0}";

    /// <summary>Seconds the locked-calendar tip takes to fade away.</summary>
    public const float TipFadeSeconds = 2f;

    /// <summary>Languages without a daily challenge: JA, KO, VI, AR, HI and TH.</summary>
    public static List<int> Filter = [12, 16, 17, 18, 19, 21];

    /// <summary>The daily sign-in button.</summary>
    public Button? signBtn;

    /// <summary>The daily-challenge (calendar) button.</summary>
    public Node? dailyBtn;

    /// <summary>The lock badge, shown while the daily challenge is locked.</summary>
    public Node? lockObj;

    /// <summary>The tip line shown when the locked calendar button is tapped.</summary>
    public Label? tipText;

    /// <summary>The tip line's opacity group.</summary>
    public Node? tipCG;

    // the activity button joins these once the live events exist

    private Action? _onSignIn;
    private Action<int>? _onLanguageChange;

    /// <summary>The rest of the screen the component arranges: filled in by the screen's builder.</summary>
    internal HomeParts Parts { get; set; } = new();

    /// <summary>The money the calendar needs: the configuration's <see cref="ConfigClass.challenge_unlock_money"/>.</summary>
    public static int UnlockMoney => ConfigClass.config.challenge_unlock_money;

    /// <summary>True when the current language has a daily challenge and this build has its screen.</summary>
    public static bool CalendarOffered(int language) => !Filter.Contains(language) && SceneManager.Has(CalendarScreen);

    /// <summary>Shows the classic game loaded in the background on entry.</summary>
    public void OnPlayBtnClick()
    {
        if (ShareClass.closeIO)
        {
            return;
        }

        SceneManager.JumpAsync();
    }

    /// <summary>Opens the calendar once enough money was earned; before that, tells how much is needed.</summary>
    public void OnCalendarBtnClick()
    {
        if (ShareClass.closeIO)
        {
            return;
        }

        int unlock = UnlockMoney;
        if (GameData.MoneyEarned >= unlock)
        {
            SceneManager.LoadScene(CalendarScreen);
            return;
        }

        if (tipText != null)
        {
            LanguageService.Instance.GetStringByKey(tipText, LockedTipKey, LockedTipKey, unlock);
        }

        if (tipCG != null)
        {
            tipCG.KillTweens();
            tipCG.Opacity = 1f;
            tipCG.DoFade(0f, TipFadeSeconds).SetEase(Ease.InCubic);
        }
    }

    public void OnSettingBtnClick() => ShowDialog(DialogType.Setting);

    public void OnStatsBtnClick() => ShowDialog(DialogType.Stats);

    /// <summary>The leaderboard when signed in to the game services; otherwise the offer to sign in.</summary>
    public void OnRankBtnClick()
    {
        if (ShareClass.closeIO)
        {
            return;
        }

        var services = GameServicesManager.Instance;
        if (services is { IsSignedIn: true })
        {
            services.ShowLeaderboard();
        }
        else
        {
            DialogManager.Instance?.Show(DialogType.Login);
        }
    }

    public void OnSignInClick() => ShowDialog(DialogType.Signin);

    /// <summary>Opens the question history; the button's badge notes the tap on its own.</summary>
    public void OnCollectBtnClick()
    {
        if (ShareClass.closeIO)
        {
            return;
        }

        AnalyticsManager.TapHistoryButton();
        SceneManager.LoadScene(CollectScreen);
    }

    protected override void Awake()
    {
        _onSignIn = OnSignIn;
        _onLanguageChange = OnLanguageChange;
        ShareEvent.OnSignIn += _onSignIn;
        ShareEvent.OnLanguageChange += _onLanguageChange;

        var parts = Parts;
        Bind(parts.Play, OnPlayBtnClick);
        Bind(parts.Calendar, OnCalendarBtnClick);
        Bind(parts.Setting, OnSettingBtnClick);
        Bind(parts.Stats, OnStatsBtnClick);
        Bind(parts.Rank, OnRankBtnClick);
        Bind(parts.Collect, OnCollectBtnClick);
        Bind(signBtn, OnSignInClick);
    }

    protected override void OnEnable()
    {
        signBtn?.Active = GameData.IsNewDay;
        lockObj?.Active = GameData.MoneyEarned < UnlockMoney;
        dailyBtn?.Active = CalendarOffered(LanguageService.Instance.CurrentLanguage);
        Parts.ShowCollect(SceneManager.Has(CollectScreen));
        tipCG?.KillTweens();
        tipCG?.Opacity = 0f;
        Refresh();
    }

    protected override void Start()
    {
        GameManager.ResetData();
        SceneManager.LoadSceneAsync(GameScreen.ScreenName);
        if (UpdateDialog.Open())
        {
            return;
        }

        SigninDialog.Open();

        // the activity button checks here whether its invitation is due, once the live events exist
    }

    protected override void OnDestroy()
    {
        ShareEvent.OnSignIn -= _onSignIn;
        ShareEvent.OnLanguageChange -= _onLanguageChange;
    }

    private static void Bind(Button? button, Action handler)
    {
        if (button != null)
        {
            button.OnClick += handler;
        }
    }

    private static void ShowDialog(DialogType type)
    {
        if (ShareClass.closeIO)
        {
            return;
        }

        DialogManager.Instance?.Show(type);
    }

    private void OnSignIn()
    {
        signBtn?.Active = false;
    }

    private void OnLanguageChange(int language)
    {
        dailyBtn?.Active = CalendarOffered(language);
        Refresh();
    }

    // the texts in the current language, the amounts of the profile, and the layout's side for the script
    private void Refresh()
    {
        var parts = Parts;
        var language = LanguageService.Instance;
        foreach (var (label, key) in parts.Texts)
        {
            language.GetStringByKeyText(label, key, key, upper: false);
        }

        if (parts.Winnings != null)
        {
            language.GetStringByKey(parts.Winnings, HomeScreen.WinningsKey, HomeScreen.WinningsKey, MoneyText.Bank(GameData.MoneyEarned));
        }

        Mirror(language.isArabic());
        parts.Arrange(dailyBtn?.Active == true);
    }

    // right to left: the bank and the sign-in button swap corners
    private void Mirror(bool arabic)
    {
        float side = arabic ? -1 : 1;
        if (Parts.Bank is { } bank)
        {
            var corner = new Vector2(arabic ? 1 : 0, 1);
            bank.SetRect(corner, corner, new Vector2(arabic ? 1 : 0, 0.5f), new Vector2(side * HomeScreen.EdgeMargin, HomeScreen.TopRowY), bank.SizeDelta);
        }

        if (signBtn != null)
        {
            var corner = new Vector2(arabic ? 0 : 1, 1);
            signBtn.SetRect(corner, corner, new Vector2(arabic ? 0 : 1, 0.5f), new Vector2(-side * HomeScreen.EdgeMargin, HomeScreen.TopRowY), signBtn.SizeDelta);
        }

        // the menu row reads from the right as well: settings first, rank last
        Parts.ArrangeMenuRow(arabic);
    }
}
#pragma warning restore IDE1006

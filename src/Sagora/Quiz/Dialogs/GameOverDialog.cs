using System.Collections;
using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Animation;
using Sagora.Engine.Hosting;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Timing;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Services.Promotion;
using Sagora.Shell;
using Sagora.Shell.Dialogs;

namespace Sagora.Quiz.Dialogs;

/// <summary>
/// Ends a classic game: what was won, and the bank counting up from where it stood when the game started to where it
/// stands now; then a new game, or home. The prize is already in the bank when the dialog opens.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: oriMoney, winMoney, money, content, moneyNum, dollar, dnRt, home, newGame, homeText
public sealed class GameOverDialog : Dialog
{
    /// <summary>The screen the home button leads to.</summary>
    public const string HomeScreen = "Home";

    /// <summary>Seconds before the bank starts to count.</summary>
    public const float RollDelaySeconds = 0.5f;

    /// <summary>How many steps the count climbs in.</summary>
    public const int RollSteps = 50;

    /// <summary>Seconds between two steps of the count.</summary>
    public const float RollStepSeconds = 0.02f;

    /// <summary>The bank when the game started.</summary>
    public static int oriMoney;

    /// <summary>The prize of the game just ended; set just before the dialog is asked for.</summary>
    public static int winMoney;

    /// <summary>The bank, counting up.</summary>
    public Label? money;

    /// <summary>The message: what was won.</summary>
    public Label? content;

    /// <summary>The amount won beside the money icon, "x 15000".</summary>
    public Label? moneyNum;

    /// <summary>The money icon.</summary>
    public Node? dollar;

    /// <summary>The rectangle of the amount won.</summary>
    public Node? dnRt;

    /// <summary>Leaves for the home screen; hidden while the game has none.</summary>
    public DialogButton? home;

    /// <summary>Starts the next game at once.</summary>
    public DialogButton? newGame;

    /// <summary>The home button's caption.</summary>
    public Label? homeText;

    // waits hold no state of their own, so one of each serves every roll
    private static readonly WaitInstruction RollDelay = Wait.Seconds(RollDelaySeconds);
    private static readonly WaitInstruction RollStep = Wait.Seconds(RollStepSeconds);

    private Coroutine? _roll;
    private bool _chosen;

    /// <summary>The title above it all; it tells the top prize apart.</summary>
    internal Label? Title { get; set; }

    /// <summary>The light that turns behind the money icon on the top prize.</summary>
    internal Node? BigWinLight { get; set; }

    /// <summary>Where the new-game button stands alone and beside the home button.</summary>
    internal (Vector2 Position, Vector2 Size) NewGameAlone { get; set; }

    internal (Vector2 Position, Vector2 Size) NewGamePaired { get; set; }

    /// <summary>True while the bank is counting.</summary>
    public bool IsRolling => _roll is { IsRunning: true };

    /// <summary>Leaves for the home screen.</summary>
    public void OnHomeBtnClick()
    {
        if (IsHiding || !HomeAvailable())
        {
            return;
        }

        _chosen = true;
        Hide();
        GoHome();
    }

    /// <summary>Starts the next game.</summary>
    public void OnNewGameBtnClick()
    {
        if (IsHiding)
        {
            return;
        }

        _chosen = true;
        Hide();
        StartNewGame();
    }

    protected override void OnDialgShow()
    {
        _chosen = false;
        ShareClass.closeIO = false;
        EffectManager.Instance?.GameOverEffect();

        bool arabic = LanguageService.Instance.isArabic();
        int grade = ShareClass.grade;
        bool bigWin = grade >= ShareClass.moneyConfig.Length - 1;
        money?.Text = MoneyText.Bank(oriMoney);
        ShowWin(arabic);
        InterfaceText.Show(Title, bigWin ? "BIG WIN" : "GAME OVER");
        Title?.Color = bigWin ? DialogPalette.Gold : DialogPalette.Text;
        ShowBigWinLight(bigWin);

        StopRoll();
        if (grade > 0)
        {
            SoundManager.Instance?.PlayAudioEffect(bigWin ? "big_win" : "win");
            string key = bigWin ? "You won $ {0:N0}\nBIG WIN!!!!" : "You won $ {0:N0}\nCongratulations!";
            InterfaceText.Show(content, key, string.Empty, winMoney);
            _roll = StartCoroutine(MoneyRoll());
        }
        else
        {
            InterfaceText.Show(content, "You won $ 0\nGood luck next time", InterfaceText.NotFound);
        }

        PlaceWin(arabic);
        PlaceButtons();
    }

    protected override void OnDialogHide()
    {
        if (PushManager.Exists)
        {
            PushManager.Instance!.Pull();
        }

        StopRoll();
        BigWinLight?.KillTweens();
        EffectManager.Instance?.CloseGameOverEffect();

        // closed by the back key: that is the way back out of a finished game, never back into it
        if (!_chosen)
        {
            _chosen = true;
            if (HomeAvailable())
            {
                GoHome();
            }
            else
            {
                StartNewGame();
            }
        }
    }

    private static bool HomeAvailable() => GameLoop.Current?.Screens.IsRegistered(HomeScreen) == true;

    private static void GoHome() => GameLoop.Current?.Screens.LoadScreen(HomeScreen);

    private static void StartNewGame() => GameManager.Instance?.NewGame();

    // the count climbs from the old bank in equal steps and ends on the bank itself
    private IEnumerator MoneyRoll()
    {
        yield return RollDelay;
        int step = winMoney / RollSteps;
        for (int i = 0; i < RollSteps; i++)
        {
            money?.Text = MoneyText.Bank(oriMoney + (i * step));
            yield return RollStep;
        }

        money?.Text = MoneyText.Bank(GameData.Money);
    }

    private void StopRoll()
    {
        _roll?.Stop();
        _roll = null;
    }

    private void ShowWin(bool arabic)
    {
        if (moneyNum == null)
        {
            return;
        }

        string amount = winMoney.ToString(GameCulture.Culture);
        moneyNum.Text = arabic ? amount + " x" : "x " + amount;
        moneyNum.HAlign = arabic ? HorizontalAlign.Right : HorizontalAlign.Left;
        moneyNum.VAlign = VerticalAlign.Middle;
    }

    // the icon and the amount shift with the amount's length so that the pair stays centred
    private void PlaceWin(bool arabic)
    {
        float d = 10 * Toolkit.Digit(winMoney);
        dollar?.AnchoredPosition = arabic ? new Vector2(d + 80, 225) : new Vector2(-d - 80, 225);
        dnRt?.AnchoredPosition = arabic ? new Vector2(d - 230, 200) : new Vector2(230 - d, 200);
    }

    private void PlaceButtons()
    {
        bool withHome = HomeAvailable();
        if (home != null)
        {
            home.Active = withHome;
            InterfaceText.Show(homeText, "HOME");
        }

        if (newGame != null)
        {
            var place = withHome ? NewGamePaired : NewGameAlone;
            newGame.AnchoredPosition = place.Position;
            newGame.SizeDelta = place.Size;
        }
    }

    private void ShowBigWinLight(bool bigWin)
    {
        if (BigWinLight == null)
        {
            return;
        }

        BigWinLight.KillTweens();
        BigWinLight.Active = bigWin;
        if (bigWin)
        {
            BigWinLight.Rotation = 0;
            BigWinLight.DoRotate(-360, 8f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1);
        }
    }
}
#pragma warning restore IDE1006

using System.Collections;
using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Animation;
using Sagora.Engine.Hosting;
using Sagora.Engine.Scene;
using Sagora.Engine.Timing;
using Sagora.Shell.Dialogs;
using Sagora.Shell.Startup;

namespace Sagora.Daily;

/// <summary>
/// The calendar screen's component: the month grid, the reward bar and the play button slide in from the left one
/// after the other; play opens today's puzzles (or, once they are solved, goes home) and back goes home, both held
/// while a reward tier waits to be collected.
/// </summary>
#pragma warning disable IDE1006 // the game's own names
public sealed class Calendar : Component
{
    /// <summary>The daily puzzle's screen name.</summary>
    public const string DailyChallengeScreen = "DailyChallenge";

    public const string HomeScreenName = "Home";

    /// <summary>The month grid.</summary>
    public Node panelRt = null!;

    /// <summary>The reward bar.</summary>
    public Node rewardRt = null!;

    /// <summary>The play button.</summary>
    public Node playRt = null!;

    private GameLoop? _loop;
    private Func<bool>? _backHandler;
    private bool _backForScreen;

    /// <summary>Today's puzzles, or home once all three are solved; not while a tier waits or input is locked.</summary>
    public void OnPlayBtnClick()
    {
        if (ShareClass.closeIO || CalendarRewardPanel.waitCollect)
        {
            return;
        }

        SceneManager.LoadScene(CalendarData.Instance.IsCompleteToday ? HomeScreenName : DailyChallengeScreen);
    }

    /// <summary>Home; not while a tier waits or input is locked.</summary>
    public void OnBackBtnClick()
    {
        if (ShareClass.closeIO || CalendarRewardPanel.waitCollect)
        {
            return;
        }

        SceneManager.LoadScene(HomeScreenName);
    }

    /// <summary>The calendar has no help page.</summary>
    public void OnHelpBtnClick()
    {
    }

    protected override void Awake()
    {
        // a build without the daily puzzle has nowhere for play to go
        playRt.Active = SceneManager.Has(DailyChallengeScreen);

        // the back key (Esc) works the back button once no dialog is there to take it
        _loop = GameLoop.Current;
        _backHandler = OnBackKey;
        _loop?.Input.AddBackHandler(_backHandler);
    }

    protected override void OnEnable()
    {
        panelRt.Scale = Vector2.Zero;
        rewardRt.Scale = Vector2.Zero;
        playRt.Scale = Vector2.Zero;
        StartCoroutine(SlideIn());
    }

    protected override void Update()
    {
        if (_backForScreen)
        {
            _backForScreen = false;
            OnBackBtnClick();
        }
    }

    protected override void OnDestroy()
    {
        if (_backHandler != null)
        {
            _loop?.Input.RemoveBackHandler(_backHandler);
        }
    }

    // the application's pass sees the key first and closes an open dialog with it; only a key that found none is ours
    private bool OnBackKey()
    {
        _backForScreen = !ShareClass.closeIO && !(DialogManager.Instance?.ExitOpenDialog() ?? false);
        return false;
    }

    private IEnumerator SlideIn()
    {
        yield return Wait.EndOfFrame;
        float width = ShareClass.screenSize.X;
        Slide(panelRt, width, 0f);
        Slide(rewardRt, width, 0.1f);
        Slide(playRt, width, 0.2f);
    }

    private static void Slide(Node part, float width, float delay)
    {
        part.Scale = Vector2.One;
        part.AnchoredPosition = part.AnchoredPosition with { X = -width };
        part.DoMoveX(0f, 0.3f).SetEase(Ease.OutCubic).SetDelay(delay);
    }
}
#pragma warning restore IDE1006

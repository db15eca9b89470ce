/*
 * Shows the result of a solved puzzle as a timed sequence. OnDialgShow resets the star, tiles and
 * buttons to their hidden start and picks one of the two helps at random; AfterDialogShow then
 * starts Celebrate, which brings them in one after another and opens the input at its end.
 * ShareClass.closeIO is set by GameManagerDaily when the word is right, and it blocks both buttons
 * until then. A watched video comes back through ShareEvent.OnRewardFinish, which adds the help to
 * its stock and starts FlyHelp. The event is subscribed only while the dialog is up.
 */
using System.Collections;
using System.Numerics;
using Sagora.Core;
using Sagora.Daily.Board;
using Sagora.Engine.Animation;
using Sagora.Engine.Rendering;
using Sagora.Engine.Scene;
using Sagora.Engine.Timing;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Services.Ads;
using Sagora.Services.Promotion;
using Sagora.Shell;
using Sagora.Shell.Dialogs;
using Sagora.Shell.Startup;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Daily.Controller;

/// <summary>
/// Celebrates a solved daily puzzle: spells the answer tile by tile, flies the star to the board's count, offers one
/// more help for a video and leads to the day's next puzzle, or back to the calendar after the third.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: OnDialgShow, flyIconImg, ...
public sealed class DailyRightDialog : Dialog
{
    /// <summary>Distance between the centres of two answer tiles.</summary>
    public const float TileSpacing = 115f;

    /// <summary>Where the next button stands beside the reward button, and alone.</summary>
    public static readonly Vector2 NextBesideReward = new(-255, 150);

    public static readonly Vector2 NextAlone = new(0, 150);

    public Label question = null!;

    public ParticleSystem ps = null!;

    public Node starRt = null!;

    public Node nextBtn = null!;

    public Node rewardBtn = null!;

    public Node rewardCG = null!;

    public Image rewardIcon = null!;

    public Image flyIconImg = null!;

    public Node flyIconRt = null!;

    public Node flyStarRt = null!;

    /// <summary>
    /// Indexed by rewardIndex, so the order must match the stocks: 0 goes with Prop1Daily and 1
    /// with Prop2Daily.
    /// </summary>
    public Sprite?[] rewardSprites = new Sprite?[2];

    public KeyItem[] keys = [];

    public int rewardIndex;

    /// <summary>
    /// The endless pulse of the reward button, or null when none runs; StopPulse relies on this to
    /// know whether there is anything to kill.
    /// </summary>
    private Tween? _pulse;

    /// <summary>The answer tiles' final x positions for an answer of <paramref name="n"/> characters: centred, 115 apart.</summary>
    public static float TileX(int i, int n) => (i - (0.5f * n) + 0.5f) * TileSpacing;

    /// <summary>Leads on: the day's next puzzle, or the calendar once today's three are solved.</summary>
    public void OnNextBtnClick()
    {
        if (ShareClass.closeIO)
        {
            return;
        }

        Hide();
        if (CalendarData.Instance.IsCompleteToday)
        {
            SceneManager.LoadScene(CalendarScreen.ScreenName);
        }
        else
        {
            GameManagerDaily.Instance?.NewGame();
        }
    }

    /// <summary>Plays a video for one more help.</summary>
    public void OnRewardBtnClick()
    {
        var ads = AdManager.Instance;
        if (ShareClass.closeIO || !VideoReady(ads))
        {
            return;
        }

        // Set before the video starts, because OnRewardFinish reads it to tell this video from
        // those that pay for a help on the board.
        AdManager.rewardType = RewardType.DailyReward;
        if (ads!.IsRewardCache())
        {
            ads.ShowReward();
        }
        else
        {
            ads.ShowRewardedInterstitialAd();
        }

        rewardCG.Opacity = 0.5f;
        // One video per showing: the button stays dimmed and dead until OnDialgShow resets it.
        SetTappable(rewardBtn, false);
        StopPulse();
        rewardBtn.Scale = Vector2.One;
    }

    /// <summary>The video for the extra help was watched: the help is added and flies to its button.</summary>
    public void OnRewardFinish()
    {
        // GameManagerDaily listens to the same event and acts only on Prop1Daily and Prop2Daily,
        // so each video is handled in one place.
        if (AdManager.rewardType != RewardType.DailyReward)
        {
            return;
        }

        int stock;
        if (rewardIndex == 0)
        {
            // The stock grows before the animation, so the help is already counted if the flight
            // is cut short; the board's button shows the new number only on arrival.
            stock = ++GameData.Prop1Daily;
        }
        else
        {
            stock = ++GameData.Prop2Daily;
        }

        StopPulse();
        StartCoroutine(FlyHelp(stock));
    }

    protected override void OnDialgShow()
    {
        var solved = GamePanelDaily.question;
        LanguageService.Instance.FixTextForUI(question, solved?.question ?? string.Empty);
        string answer = GamePanelDaily.Answer;
        if (answer.Length > keys.Length)
        {
            PlatformServices.Log.Warning($"The answer \"{answer}\" is longer than the result's {keys.Length} tiles; the rest is not shown");
        }

        // Tile positions count from the dialog's centre, so a full screen width to the left, such
        // as -1080, puts a tile out of view.
        float offscreen = -(Node.Tree?.ScreenRoot.Size.X ?? 1080f);
        for (int i = 0; i < keys.Length; i++)
        {
            bool used = i < answer.Length;
            keys[i].Node.Active = used;
            if (used)
            {
                keys[i].Init(answer[i]);
            }

            keys[i].rt.KillTweens();
            keys[i].rt.AnchoredPosition = keys[i].rt.AnchoredPosition with { X = offscreen };
        }

        foreach (var node in new[] { starRt, nextBtn, rewardBtn, flyStarRt })
        {
            // Tweens left from an earlier showing would keep changing the scale after it is set to
            // zero.
            node.KillTweens();
            node.Scale = Vector2.Zero;
        }

        StopPulse();
        bool ready = VideoReady(AdManager.Instance);
        rewardBtn.Active = ready;
        nextBtn.AnchoredPosition = ready ? NextBesideReward : NextAlone;
        rewardCG.Opacity = 1f;
        SetTappable(rewardBtn, true);
        SoundManager.Instance?.PlayAudioEffect("DailyWin");
        // Removing first keeps a single subscription if the dialog is shown again without a hide;
        // two would add the help twice.
        ShareEvent.OnRewardFinish -= OnRewardFinish;
        ShareEvent.OnRewardFinish += OnRewardFinish;

        rewardIndex = Random.Shared.Next(2);
        rewardIcon.Sprite = rewardSprites[rewardIndex];
        flyIconImg.Sprite = rewardSprites[rewardIndex];
        flyIconRt.Scale = Vector2.Zero;
    }

    protected override void AfterDialogShow()
    {
        ps.Burst(60);
        StartCoroutine(Celebrate());
    }

    protected override void OnDialogHide()
    {
        ShareEvent.OnRewardFinish -= OnRewardFinish;
        StopPulse();
        if (PushManager.Exists)
        {
            PushManager.Instance?.Pull();
        }
    }

    protected override void OnDestroy()
    {
        // Covers a dialog destroyed without being hidden, which the static event would otherwise
        // keep alive and call.
        ShareEvent.OnRewardFinish -= OnRewardFinish;
    }

    private static bool VideoReady(AdManager? ads) => ads != null && (ads.IsRewardCache() || ads.IsRewardInterCached());

    private static void SetTappable(Node node, bool tappable)
    {
        if (node is Button button)
        {
            button.Interactable = tappable;
        }
    }

    private IEnumerator Celebrate()
    {
        yield return Wait.Seconds(0.5f);
        starRt.DoScale(1f, 0.3f);
        yield return Wait.Seconds(0.3f);

        // Counts the tiles in use rather than the answer's letters, so an answer cut to the tile
        // limit is still centred by what is shown.
        int n = keys.Count(k => k.Node.Active);
        for (int i = 0; i < n; i++)
        {
            // The tiles slide in 0.1 s apart. For five letters they stop at -230, -115, 0, 115 and
            // 230, the last one after 0.7 s.
            keys[i].rt.DoMoveX(TileX(i, n), 0.3f).SetDelay(i * 0.1f);
        }

        yield return Wait.Seconds(1f);

        var board = GamePanelDaily.Instance;
        var boardStar = board?.GetStar();
        var lift = MaskLift.Lift(boardStar?.Parent);
        flyStarRt.AnchoredPosition = starRt.AnchoredPosition;
        flyStarRt.Scale = Vector2.One;
        flyStarRt.DoMove(Local(boardStar, flyStarRt.AnchoredPosition), 1f);
        // The move and the shrink both last 1 s, so waiting for the shrink also waits for the star
        // to arrive; only then does the board's count change.
        yield return flyStarRt.DoScale(0f, 1f);
        board?.UpdateStarText();
        if (boardStar?.Parent is { } pill)
        {
            yield return pill.DoScale(1.2f, 0.2f).SetLoops(2, LoopType.Yoyo);
        }

        lift?.Drop();
        yield return Wait.Seconds(1f);

        nextBtn.DoScale(1f, 0.3f);
        rewardBtn.DoScale(1f, 0.3f).OnComplete(StartPulse);
        // Ends the input lock set when the word was judged right; without it neither button here
        // would respond.
        ShareClass.closeIO = false;
    }

    private IEnumerator FlyHelp(int stock)
    {
        var board = GamePanelDaily.Instance;
        var button = board?.GetPropBtn(rewardIndex).btn;
        flyIconRt.AnchoredPosition = Local(rewardIcon, flyIconRt.AnchoredPosition);
        flyIconRt.Scale = Vector2.One;
        var lift = MaskLift.Lift(button);
        flyIconRt.DoMove(Local(button, flyIconRt.AnchoredPosition), 1f);
        yield return flyIconRt.DoScale(0f, 1f);
        if (button != null)
        {
            yield return button.DoScale(1.2f, 0.2f).SetLoops(2, LoopType.Yoyo);
        }

        lift?.Drop();
        board?.OnPropBtnClickByCount(rewardIndex, stock);
        // With the reward button gone, the next button slides to x 0, the same place as NextAlone.
        rewardBtn.Active = false;
        nextBtn.DoMoveX(0f, 0.3f).SetEase(Ease.InOutBack);
    }

    private void StartPulse()
    {
        StopPulse();
        _pulse = rewardBtn.DoScale(1.1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
    }

    private void StopPulse()
    {
        if (_pulse != null)
        {
            // Kills every tween on the button, not just the pulse, and leaves the scale wherever
            // the pulse had it, so a caller that needs full size sets it afterwards.
            rewardBtn.KillTweens();
            _pulse = null;
        }
    }

    // where a node of the screen stands, as an anchored position in the dialog (whose children anchor at its centre)
    private Vector2 Local(Node? target, Vector2 fallback)
    {
        if (target == null || !Node.TryCanvasToLocal(target.WorldCenter, out var local))
        {
            // With no target the flying icon or star stays where it is and simply shrinks away.
            return fallback;
        }

        var size = Node.Size;
        // Moves the origin from the top left to the centre and flips y: on a 1080 by 1920 node,
        // (540, 300) becomes (0, 660).
        return new Vector2(local.X - (size.X / 2), (size.Y / 2) - local.Y);
    }
}
#pragma warning restore IDE1006

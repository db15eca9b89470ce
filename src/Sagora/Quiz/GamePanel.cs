using System.Collections;
using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Animation;
using Sagora.Engine.Platform;
using Sagora.Engine.Scene;
using Sagora.Engine.Timing;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Quiz.Dialogs;
using Sagora.Services;
using Sagora.Services.Ads;
using Sagora.Shell;
using Sagora.Shell.Animation;
using Sagora.Shell.Dialogs;
using SkiaSharp;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Quiz;

/// <summary>
/// The question view of the classic game: the question and its prize, four answers, the lifelines with their
/// stocks, the countdown, the favourite star and the back button. It shows each new question with shuffled answers,
/// plays the feedback of an answer and carries out a lifeline once the controller has paid for it.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: PropRt, AnswerRt, QuestionRt, NoADTip, OnCollectecBtnClick
public sealed class GamePanel : Component
{
    /// <summary>Height of the lifeline bar at the foot of the panel.</summary>
    public const float PropBarHeight = 300f;

    /// <summary>The panel's rectangle.</summary>
    public Node rt = null!;

    public Label questionText = null!;

    /// <summary>The prize of the question on screen.</summary>
    public Label money = null!;

    /// <summary>The seconds left.</summary>
    public Label countdown = null!;

    /// <summary>The seconds again in the warning colour, over <see cref="countdown"/>; shown only while it pulses.</summary>
    public Label countdownWarning = null!;

    /// <summary>The ring that empties with the seconds.</summary>
    public Image countdownImg = null!;

    /// <summary>The back button.</summary>
    public Button backRt = null!;

    /// <summary>The tip that no video is available, an opacity group.</summary>
    public Node tipCG = null!;

    /// <summary>The favourite star.</summary>
    public Button collect = null!;

    /// <summary>The overlay that marks the question as favourite.</summary>
    public Button collected = null!;

    /// <summary>The four answers, top to bottom.</summary>
    public Answer[] answers = [];

    /// <summary>The three lifeline buttons in lifeline order.</summary>
    public PropButton[] propBtns = [];

    /// <summary>The lifeline bar.</summary>
    public Node PropRt = null!;

    /// <summary>The answer area.</summary>
    public Node AnswerRt = null!;

    /// <summary>The question area.</summary>
    public Node QuestionRt = null!;

    /// <summary>The countdown area; shown only with the timer on.</summary>
    public Node countdownRt = null!;

    /// <summary>The colour of the last five seconds.</summary>
    public SKColor warningColor = GameLook.Warning;

    private static readonly WaitInstruction HintStart = Wait.Seconds(0.15f);
    private static readonly WaitInstruction HintStep = Wait.Seconds(0.15f);
    private static readonly WaitInstruction HintFound = Wait.Seconds(0.4f);
    private static readonly WaitInstruction HintPulse = Wait.Seconds(0.3f);

    // the seconds as text, made once: a ticking countdown allocates nothing
    private static readonly string[] SecondsText = Enumerable.Range(0, GameManager.CountdownSeconds + 1).Select(i => i.ToString(GameCulture.Culture)).ToArray();

    private readonly List<string> _texts = new(4);
    private readonly List<Answer> _candidates = new(4);
    private readonly SKColor _ringColor = GameLook.Gold;

    /// <summary>The question panel of the game screen on show, or null (the take-money guide points at its back button).</summary>
    public static GamePanel? Instance { get; private set; }

    /// <summary>Draws the next question of the grade and shows it with shuffled answers; the countdown starts again.</summary>
    public void NewQuestion()
    {
        var (question, index) = QuestionManager.Instance.GetQuestion();
        GameManager.questionIndex = index;
        collected.Active = QuestionHistory.Current.IsCollect(ShareClass.grade, index);
        GameManager.ResetTime();

        int prize = ShareClass.moneyConfig[Math.Clamp(ShareClass.grade + 1, 0, ShareClass.moneyConfig.Length - 1)];
        money.Text = string.Format(GameCulture.Culture, LanguageService.Instance.isArabic() ? "{0:N0} $" : "$ {0:N0}", prize);

        LanguageService.Instance.FixTextForUI(questionText, Toolkit.LineFeedEastAsian(question.question));

        _texts.Clear();
        _texts.Add(question.ans1);
        _texts.Add(question.ans2);
        _texts.Add(question.ans3);
        _texts.Add(question.ans4);
        Toolkit.Disorganize(_texts);
        for (int i = 0; i < answers.Length; i++)
        {
            answers[i].Init(_texts[i], _texts[i] == question.ans1);
        }

        propBtns[0].SetBtnState(true);
    }

    /// <summary>The first question of a new game, with every lifeline enabled.</summary>
    public void NewGame()
    {
        NewQuestion();
        for (int i = 0; i < propBtns.Length; i++)
        {
            propBtns[i].SetBtnState(true);
        }
    }

    /// <summary>Brings the question view up with its entry animation; a new player may then see the take-money guide.</summary>
    public void Show()
    {
        SoundManager.Instance?.PlayAudioEffect("began_answer");
        countdownRt.Active = GameData.TimeBased;
        rt.Active = true;

        // the prize badge carries dark type on gold; labels fade by their opacity, so no fade lays a text out again
        money.Color = SKColors.Black;
        money.Opacity = 0f;
        money.Scale = new Vector2(1.5f, 1.5f);
        money.DoFade(1f, 0.3f);
        money.DoScale(1f, 0.3f);

        questionText.Color = SKColors.White;
        questionText.Opacity = 0f;
        questionText.Scale = new Vector2(1.5f, 1.5f);
        questionText.DoFade(1f, 0.3f);
        questionText.DoScale(1f, 0.3f);

        for (int i = 0; i < answers.Length; i++)
        {
            var label = answers[i].text;
            label.Opacity = 0f;
            label.DoFade(1f, 0.2f).SetDelay(0.15f * i);
        }

        GuideDialog.Open();
    }

    /// <summary>Hides the question view (it keeps its question) and puts every answer back to its size.</summary>
    public void Hide()
    {
        if (!rt.Active)
        {
            return;
        }

        rt.Active = false;
        for (int i = 0; i < answers.Length; i++)
        {
            answers[i].rt.Scale = Vector2.One;
        }
    }

    /// <summary>Lifeline 1: slides out two wrong answers (the last wrong one on a second use, which disables the button).</summary>
    public void RemoveTwoErrorAnswer()
    {
        ShareClass.closeIO = true;
        AnalyticsManager.BoosterUsed("half");
        _candidates.Clear();
        for (int i = 0; i < answers.Length; i++)
        {
            if (!answers[i].correct && !answers[i].isRemoveed)
            {
                _candidates.Add(answers[i]);
            }
        }

        if (_candidates.Count > 2)
        {
            // one wrong answer stays to choose against
            _candidates.RemoveAt(PlatformServices.Random.Range(0, _candidates.Count));
        }
        else
        {
            propBtns[0].SetBtnState(false);
        }

        for (int k = 0; k < _candidates.Count; k++)
        {
            _candidates[k].isRemoveed = true;
            _candidates[k].Remove(left: k % 2 == 1);
        }

        InvokeManager.Add(ReleaseInput, 0.3f);
    }

    /// <summary>Lifeline 2: the question and its answers fold away and a new question of the same grade unfolds.</summary>
    public void ChangeQuestion()
    {
        ShareClass.closeIO = true;
        AnalyticsManager.BoosterUsed("change");
        propBtns[0].SetBtnState(true);

        var fold = Tweens.Sequence();
        fold.Append(questionText.DoFade(0f, 0.3f));
        fold.Join(questionText.DoScale(1.5f, 0.3f));
        for (int i = 0; i < answers.Length; i++)
        {
            fold.Join(answers[i].rt.DoScale(new Vector2(1f, 0f), 0.3f).SetEase(Ease.Linear));
        }

        fold.AppendCallback(NewQuestion);
        fold.Append(questionText.DoFade(1f, 0.3f));
        fold.Join(questionText.DoScale(1f, 0.3f));
        for (int i = 0; i < answers.Length; i++)
        {
            fold.Join(answers[i].rt.DoScale(Vector2.One, 0.3f).SetEase(Ease.Linear));
        }

        fold.SetLink(rt);
        InvokeManager.Add(ReleaseInput, 0.6f);
    }

    /// <summary>Lifeline 3: lights the answers in two passes, stops on the right one and picks it for the player.</summary>
    public void AnswerQuestion()
    {
        ShareClass.closeIO = true;
        AnalyticsManager.BoosterUsed("hint");
        GameManager.pause = true;
        StartCoroutine(Hint());
    }

    /// <summary>Shows <paramref name="count"/> on lifeline button <paramref name="type"/>; at 0 the video badge takes the count badge's place.</summary>
    public void OnPropBtnClickByCount(int type, int count)
    {
        var button = propBtns[type];
        if (count <= 0)
        {
            button.CancelCount();
            button.SetAD();
        }
        else
        {
            button.SetCountText(count);
        }
    }

    /// <summary>Flashes the tip that no video is available: full opacity, fading out over 2 s.</summary>
    public void NoADTip()
    {
        tipCG.KillTweens();
        tipCG.Active = true;
        tipCG.Opacity = 1f;
        tipCG.DoFade(0f, 2f).SetEase(Ease.InCubic);
    }

    /// <summary>A tap on the star: marks the question as favourite.</summary>
    public void OnCollectBtnClick()
    {
        collected.Active = true;
        QuestionHistory.Current.Collect(ShareClass.grade, GameManager.questionIndex);
        AnalyticsManager.TapFavouriteButton(true);
    }

    /// <summary>A tap on the set star: the question is no longer a favourite.</summary>
    public void OnCollectecBtnClick()
    {
        collected.Active = false;
        QuestionHistory.Current.Cancel(ShareClass.grade, GameManager.questionIndex);
        AnalyticsManager.TapFavouriteButton(false);
    }

    protected override void Awake()
    {
        Instance = this;
        ShareEvent.OnTimeMove += OnTimeMove;
        ShareEvent.OnAnswerClick += OnAnswerClick;
        ShareEvent.OnGiveUpBtnClick += OnGiveUpBtnClick;
        ShareEvent.OnRewardLoadSuccess += OnRewardLoadSuccess;
        ShareEvent.OnGuidePresent += OnGuidePresent;
        ShareEvent.OnGuideDismiss += OnGuideDismiss;
        ShareEvent.OnPropCountChange += OnPropCountChange;
        collect.OnClick += OnCollectBtnClick;
        collected.OnClick += OnCollectecBtnClick;
        backRt.OnClick += OnBackClick;
        propBtns[0].btn.OnClick += OnProp1Click;
        propBtns[1].btn.OnClick += OnProp2Click;
        propBtns[2].btn.OnClick += OnProp3Click;
        tipCG.Opacity = 0f;
    }

    protected override void Start()
    {
        int[] stocks = [GameData.Prop1, GameData.Prop2, GameData.Prop3];
        for (int i = 0; i < propBtns.Length; i++)
        {
            propBtns[i].CancelCount();
            propBtns[i].CancelAD();
            if (stocks[i] <= 0)
            {
                propBtns[i].SetAD();
            }
            else
            {
                propBtns[i].SetCountText(stocks[i]);
            }
        }

        Layout(GameData.TimeBased);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        ShareEvent.OnTimeMove -= OnTimeMove;
        ShareEvent.OnAnswerClick -= OnAnswerClick;
        ShareEvent.OnGiveUpBtnClick -= OnGiveUpBtnClick;
        ShareEvent.OnRewardLoadSuccess -= OnRewardLoadSuccess;
        ShareEvent.OnGuidePresent -= OnGuidePresent;
        ShareEvent.OnGuideDismiss -= OnGuideDismiss;
        ShareEvent.OnPropCountChange -= OnPropCountChange;
        collect.OnClick -= OnCollectBtnClick;
        collected.OnClick -= OnCollectecBtnClick;
        backRt.OnClick -= OnBackClick;
        propBtns[0].btn.OnClick -= OnProp1Click;
        propBtns[1].btn.OnClick -= OnProp2Click;
        propBtns[2].btn.OnClick -= OnProp3Click;
    }

    [StaticReset]
    internal static void ResetInstance() => Instance = null;

    private static void OnBackClick() => GameManager.Instance?.OnBackBtnClick();

    private static void OnProp1Click() => GameManager.Instance?.OnProp1BtnClick();

    private static void OnProp2Click() => GameManager.Instance?.OnProp2BtnClick();

    private static void OnProp3Click() => GameManager.Instance?.OnProp3BtnClick();

    private static void ReleaseInput() => ShareClass.closeIO = false;

    private static bool VideoReady()
    {
        var ads = AdManager.Instance;
        return ads != null && (ads.IsRewardInterCached() || ads.IsRewardCache());
    }

    /// <summary>Places the areas for the timer setting of the first frame: with the countdown the answers sit lower and tighter.</summary>
    internal void Layout(bool timeBased)
    {
        PropRt.SizeDelta = PropRt.SizeDelta with { Y = PropBarHeight };
        float h = ShareClass.screenSize.Y - PropBarHeight;
        if (timeBased)
        {
            AnswerRt.SizeDelta = AnswerRt.SizeDelta with { Y = 0.474f * h };
            countdownRt.AnchoredPosition = countdownRt.AnchoredPosition with { Y = -0.12f * h };
            QuestionRt.AnchoredPosition = QuestionRt.AnchoredPosition with { Y = 0.222f * h };
            AnswerRt.AnchoredPosition = AnswerRt.AnchoredPosition with { Y = -0.149f * h };
        }
        else
        {
            QuestionRt.AnchoredPosition = QuestionRt.AnchoredPosition with { Y = 0.3f * h };
            AnswerRt.SizeDelta = AnswerRt.SizeDelta with { Y = 0.55f * h };
            AnswerRt.AnchoredPosition = AnswerRt.AnchoredPosition with { Y = -0.105f * h };
        }

        float height = AnswerRt.SizeDelta.Y;
        for (int i = 0; i < answers.Length; i++)
        {
            var button = answers[i].rt;
            button.AnchoredPosition = new Vector2(0, 0.25f * height * (1.5f - i));

            // the capsules keep a steady gap between them whichever layout holds
            button.SizeDelta = button.SizeDelta with { Y = MathF.Min((0.25f * height) - 30f, QuestionViewBuilder.MaxAnswerHeight) };
        }
    }

    private void OnAnswerClick(IAnswer ans)
    {
        if (ans is not Answer answer)
        {
            return;
        }

        if (answer.correct)
        {
            EffectManager.Instance?.AnswerQuestion();
            SoundManager.Instance?.PlayAudioEffect("answer_right");
            answer.Correct();
        }
        else
        {
            SoundManager.Instance?.PlayAudioEffect("answer_wrong");
            answer.Incorrect();
            if (!VideoReady())
            {
                OnGiveUpBtnClick();
            }
        }
    }

    // the right answer shows and input stays locked until the game-over dialog takes over
    private void OnGiveUpBtnClick()
    {
        for (int i = 0; i < answers.Length; i++)
        {
            if (answers[i].correct)
            {
                answers[i].Correct();
                break;
            }
        }

        ShareClass.closeIO = true;
    }

    private void OnTimeMove(int time)
    {
        if (time < 0)
        {
            return;
        }

        string seconds = time < SecondsText.Length ? SecondsText[time] : time.ToString(GameCulture.Culture);
        countdown.Text = seconds;
        countdownWarning.Text = seconds;
        countdownImg.FillAmount = time / 30f;
        countdownImg.Color = time is >= 1 and <= 5 ? warningColor : _ringColor;
        if (time is >= 1 and <= 5)
        {
            SoundManager.Instance?.PlayAudioEffect("warning");
            countdown.DoScale(1.2f, 0.2f).SetLoops(2, LoopType.Yoyo);

            // the warning colour is a second label faded in over the white one and out again
            countdownWarning.Color = warningColor;
            countdownWarning.DoFade(1f, 0.2f).SetLoops(2, LoopType.Yoyo);
        }
    }

    private void OnRewardLoadSuccess()
    {
        int[] stocks = [GameData.Prop1, GameData.Prop2, GameData.Prop3];
        for (int i = 0; i < propBtns.Length; i++)
        {
            if (stocks[i] == 0)
            {
                propBtns[i].SetAD();
            }
        }
    }

    private void OnPropCountChange()
    {
        propBtns[0].SetCountText(GameData.Prop1);
        propBtns[1].SetCountText(GameData.Prop2);
        propBtns[2].SetCountText(GameData.Prop3);
    }

    // the back button is lifted above the guide's dark mask, and takes taps there
    private void OnGuidePresent() => Guide.SetCanvasAndGR(backRt, DialogManager.LayerSortOrder + 1);

    private void OnGuideDismiss() => Guide.CancelCanvasAndGR(backRt);

    private IEnumerator Hint()
    {
        yield return HintStart;
        for (int i = 0; i < answers.Length; i++)
        {
            answers[i].Prop3Cache();
            yield return Wait.Seconds(0.09f + (0.02f * i));
            answers[i].Prop3Recore();
        }

        Answer? right = null;
        for (int i = 0; i < answers.Length; i++)
        {
            if (answers[i].Prop3Cache())
            {
                right = answers[i];
                break;
            }

            yield return HintStep;
            answers[i].Prop3Recore();
        }

        yield return HintFound;
        if (right == null)
        {
            ShareClass.closeIO = false;
            GameManager.pause = false;
            yield break;
        }

        right.rt.DoScale(1.1f, 0.15f).SetLoops(2, LoopType.Yoyo);
        yield return HintPulse;
        ShareClass.closeIO = false;
        GameManager.pause = false;
        right.OnBtnClick();
    }
}
#pragma warning restore IDE1006

using System.Collections;
using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Animation;
using Sagora.Engine.Scene;
using Sagora.Engine.Timing;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Shell;
using Sagora.Shell.Animation;
using Sagora.Shell.Dialogs;
using SkiaSharp;

namespace Sagora.Daily;

/// <summary>
/// The opening of a collected monthly reward: the tier's box flies to the middle, its lid springs open and the three
/// lifelines it paid fly out to their places with their counts. A tap sends them off and closes the dialog.
/// </summary>
#pragma warning disable IDE1006 // the game's own names
public sealed class DailyRewardDialog : Dialog
{
    /// <summary>Points of each icon's flight path.</summary>
    public const int FlightPoints = 10;

    /// <summary>Lifelines of each kind the box shows; set before the dialog opens.</summary>
    public static int count;

    /// <summary>Where the collected tier's box is, in canvas space (y downwards); set before the dialog opens.</summary>
    public static Vector2 rdPos;

    /// <summary>The box, an opacity group.</summary>
    public Node root = null!;

    /// <summary>The box's lid.</summary>
    public Node capRt = null!;

    /// <summary>The full-screen button that closes the dialog once the lifelines are out.</summary>
    public Button panelBtn = null!;

    /// <summary>The burst out of the opened box.</summary>
    public ParticleSystem ps = null!;

    /// <summary>One count label per lifeline icon.</summary>
    public Label[] countText = [];

    public Node[] icons = [];

    /// <summary>Where each icon comes to rest, the middle point of its flight, and where it leaves to.</summary>
    public Vector2[] endPos = [];

    public Vector2[] midPos = [];

    public Vector2[] overPos = [];

    /// <summary>Each icon's glow and sparkles.</summary>
    public Node[] lights = [];

    public ParticleSystem[] iconPs = [];

    /// <summary>The ease of the flights.</summary>
    public AnimationCurve curve = AnimationCurve.EaseInOut();

    /// <summary>Where the flights start: the mouth of the box in the middle of the screen.</summary>
    public Vector2 zero = Vector2.Zero;

    /// <summary>The line that says a tap goes on, shown once it does.</summary>
    public Node? continueHint;

    private static readonly WaitInstruction BoxArrives = Wait.Seconds(0.7f);
    private static readonly WaitInstruction LidOpens = Wait.Seconds(0.3f);
    private static readonly WaitInstruction IconsFly = Wait.Seconds(1.5f);
    private static readonly WaitInstruction CountsShow = Wait.Seconds(0.5f);
    private static readonly WaitInstruction IconsLeave = Wait.Seconds(0.35f);

    private Coroutine? _steps;

    public override void Show() => ShowWithFade();

    public override void Hide() => HideWithFade();

    /// <summary>Placed by its template, not by the caller.</summary>
    public override void SetDialogPos(Vector2 pos)
    {
    }

    /// <summary>A tap once the lifelines are out: they leave and the dialog closes.</summary>
    public void OnPanelClick()
    {
        if (ShareClass.closeIO)
        {
            return;
        }

        panelBtn.Interactable = false;
        continueHint?.Active = false;
        _steps?.Stop();
        _steps = StartCoroutine(SendOff());
    }

    protected override void Awake() => panelBtn.OnClick += OnPanelClick;

    protected override void OnDestroy() => panelBtn.OnClick -= OnPanelClick;

    protected override void OnDialgShow()
    {
        _steps?.Stop();
        _steps = StartCoroutine(Open());
    }

    protected override void OnDialogHide() => ps.Stop();

    private IEnumerator Open()
    {
        // the box leaves the tier it was collected from and grows in the middle of the screen
        root.KillTweens();
        root.Opacity = 0f;
        root.Scale = Vector2.Zero;
        root.AnchoredPosition = FromCanvas(rdPos);
        for (int i = 0; i < icons.Length; i++)
        {
            icons[i].KillTweens();
            icons[i].Scale = Vector2.Zero;
            icons[i].AnchoredPosition = zero;
            countText[i].Color = SKColors.White.WithAlpha(0);
            LanguageService.Instance.FixTextForUI(countText[i], string.Format(GameCulture.Culture, "X{0}", count));
            countText[i].Active = true;
            lights[i].Active = false;
            iconPs[i].Active = true;
            iconPs[i].Clear();
        }

        capRt.Rotation = 0f;
        ps.Clear();
        root.DoMove(Vector2.Zero, 0.5f);
        root.DoScale(1.5f, 0.5f);
        root.DoFade(1f, 0.5f);
        panelBtn.Interactable = false;
        continueHint?.Active = false;
        yield return BoxArrives;

        // the lid springs open with a burst
        SoundManager.Instance?.PlayAudioEffect("OpenReward");
        capRt.DoRotate(90f, 0.3f);
        ps.Burst(40);
        yield return LidOpens;

        // the lifelines fly out one after the other to their places
        for (int i = 0; i < icons.Length; i++)
        {
            var path = GUIBezierPathTool.bezierPathForPoints([zero, midPos[i], endPos[i]], FlightPoints / 2);
            icons[i].DoPath(path, 0.7f).SetEase(curve).SetDelay(i * 0.3f);
            icons[i].DoScale(1f, 0.7f).SetEase(Ease.OutQuad).SetDelay(i * 0.3f);
        }

        yield return IconsFly;

        // the box gives way to the counts
        root.DoFade(0f, 0.5f);
        for (int i = 0; i < icons.Length; i++)
        {
            countText[i].DoColor(SKColors.White, 0.5f);
            lights[i].Active = true;
            iconPs[i].Play();
        }

        yield return CountsShow;
        panelBtn.Interactable = true;
        continueHint?.Active = true;
    }

    private IEnumerator SendOff()
    {
        for (int i = 0; i < icons.Length; i++)
        {
            lights[i].Active = false;
            countText[i].Active = false;
            iconPs[i].Stop();
            iconPs[i].Clear();
            iconPs[i].Active = false;
            icons[i].DoMove(overPos[i], 0.3f);
            icons[i].DoScale(0f, 0.3f);
        }

        yield return IconsLeave;
        Hide();
    }

    // the dialog fills the canvas with its pivot in the middle: canvas (y down) to its own space (y up)
    private static Vector2 FromCanvas(Vector2 canvas) =>
        new(canvas.X - (ShareClass.screenSize.X / 2), (ShareClass.screenSize.Y / 2) - canvas.Y);
}
#pragma warning restore IDE1006

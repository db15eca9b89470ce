/*
 * Runs a short tutorial as a state machine held in _step: showing the dialog moves it from 0 to 1,
 * a tap on the panel to 2, a key press to 3, and a press on a filled blank to 4, which hides the
 * dialog. The key and blank presses arrive as ShareEvent events, so their handlers check _step
 * first and ignore a press that comes out of turn. ShareClass.isGuide is true while the dialog is
 * enabled and is cleared again on disable and on destroy.
 */
using System.Numerics;
using Sagora.Core;
using Sagora.Daily.Board;
using Sagora.Engine.Animation;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Shell.Dialogs;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Daily.Controller;

/// <summary>
/// Walks a first-time player through filling one blank and emptying it again: a tap anywhere, then the first key
/// (the guided puzzle's keyboard starts with the answer in order), then the filled blank.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: tipText, fingerRt, panelBtn, OnDialgShow
public sealed class DailyChallengeGuideDialog : Dialog
{
    /// <summary>The key that exists once the guide was opened.</summary>
    public const string GuideKey = DailyKeyboardLetters.GuideSeenKey;

    public const float OpenDelaySeconds = 0.3f;

    public const string IntroKey = "There are no more 4 options for you to choose. You need to figure out the answer to the trivia question by yourself.";

    public const string FillKey = "Tap to fill in the blank with correct letter.";

    public const string DeleteKey = "You can tap to delete it.";

    public Label tipText = null!;

    public Node fingerRt = null!;

    public Button panelBtn = null!;

    /// <summary>
    /// Held from step 1, and _keyLift from step 2; step 4 drops both together, so the question and
    /// the key stay lifted until the guide ends.
    /// </summary>
    private MaskLift? _questionLift;
    private MaskLift? _keyLift;
    private int _step;

    /// <summary>Opens the guide on the daily screen, once ever.</summary>
    public static void Open()
    {
        var store = PlatformServices.Store;
        if (ShareClass.mode != Mode.Daily || store.HasKey(GuideKey))
        {
            return;
        }

        // Written before the dialog appears, so a guide that is broken off half-way still counts
        // as seen and the next call returns above.
        store.SetInt(GuideKey, 1);
        DialogManager.Instance?.Show(DialogType.DailyChallengeGuide, OpenDelaySeconds);
    }

    public override void Show()
    {
        ShowWithFade();
        ShareEvent.GuidePresent();
    }

    public override void Hide() => HideWithFade();

    public override void SetDialogPos(Vector2 pos)
    {
    }

    /// <summary>Step 2: a tap anywhere points at the first key.</summary>
    public void OnPanelBtnClick()
    {
        var board = GamePanelDaily.Instance;
        if (ShareClass.closeIO || _step != 1 || board == null || board.keyList.Count == 0)
        {
            return;
        }

        _step = 2;
        // The full-screen button must stop catching input here; otherwise it would take the tap
        // meant for the key, and step 3 could not be reached.
        panelBtn.Interactable = false;
        panelBtn.BlocksInput = false;
        SetTip(FillKey);
        var key = board.GetKeyDaily(0);
        fingerRt.Active = true;
        PointAt(key.rt);
        _keyLift = MaskLift.Lift(key.Node);
        board.HighlightValue();
    }

    protected override void Awake()
    {
        ShareEvent.OnDailyKeyBtnClick += OnDailyKeyBtnClick;
        ShareEvent.OnDailyValueBtnClick += OnDailyValueBtnClick;
    }

    protected override void OnDestroy()
    {
        ShareEvent.OnDailyKeyBtnClick -= OnDailyKeyBtnClick;
        ShareEvent.OnDailyValueBtnClick -= OnDailyValueBtnClick;
        ShareClass.isGuide = false;
    }

    protected override void OnEnable() => ShareClass.isGuide = true;

    protected override void OnDisable() => ShareClass.isGuide = false;

    protected override void OnDialgShow()
    {
        // Showing the same instance again keeps the current step, tip and lifts instead of
        // starting over.
        if (_step != 0)
        {
            return;
        }

        _step = 1;
        fingerRt.Active = false;
        panelBtn.Interactable = true;
        panelBtn.BlocksInput = true;
        _questionLift = MaskLift.Lift(GamePanelDaily.Instance?.GetQuestionPanel());
        SetTip(IntroKey);
    }

    protected override void AfterDialogHide() => ShareEvent.GuideDismiss();

    private void OnDailyKeyBtnClick(IDailyKey kd)
    {
        var board = GamePanelDaily.Instance;
        if (_step != 2 || board == null || board.valueList.Count == 0)
        {
            return;
        }

        _step = 3;
        PointAt(board.GetValueDaily(0).rt);
        SetTip(DeleteKey);
    }

    private void OnDailyValueBtnClick()
    {
        if (_step != 3)
        {
            return;
        }

        _step = 4;
        _questionLift?.Drop();
        _keyLift?.Drop();
        _questionLift = _keyLift = null;
        GamePanelDaily.Instance?.RecoverValue();
        Hide();
    }

    private void SetTip(string key) => LanguageService.Instance.GetStringByKey(tipText, key, "Not Found");

    // the finger's tip rests just below the centre of the node it points at
    private void PointAt(Node target)
    {
        if (!Node.TryCanvasToLocal(target.WorldCenter, out var local))
        {
            return;
        }

        var size = Node.Size;
        // Turns a position measured from the top left with y down into one measured from the
        // centre with y up, then goes 70 lower. On a 1080 by 1920 node, a target at (540, 960)
        // gives (0, -70), and one at (200, 1500) gives (-340, -610).
        fingerRt.AnchoredPosition = new Vector2(local.X - (size.X / 2), (size.Y / 2) - local.Y - 70);
    }
}
#pragma warning restore IDE1006

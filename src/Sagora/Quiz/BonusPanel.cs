using System.Collections;
using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Animation;
using Sagora.Engine.Platform;
using Sagora.Engine.Scene;
using Sagora.Engine.Timing;
using Sagora.Engine.Widgets;
using Sagora.Shell.Dialogs;
using SkiaSharp;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Quiz;

/// <summary>
/// The ladder view: fifteen steps, the climbed ones dimmed, the current one framed. After each right answer the
/// frame climbs to the new step; in the bonus group the fifth and tenth steps open a bonus box.
/// </summary>
public sealed class BonusPanel : Component
{
    /// <summary>Seconds the frame takes to climb one step, and each half of the top step's reveal.</summary>
    public const float ClimbSeconds = 0.5f;

    /// <summary>Seconds from the ladder showing the reached box step to the bonus box opening.</summary>
    public const float BoxDelay = 1.2f;

    /// <summary>Seconds between two switches of the blinking hint.</summary>
    public const float BlinkSeconds = 0.3f;

    /// <summary>A button over the whole view: a tap (or Space, Enter) returns to the question.</summary>
    public Button viewBtn = null!;

    /// <summary>The highlight frame of the current step.</summary>
    public Node frame = null!;

    /// <summary>The frame's image.</summary>
    public Image frameImg = null!;

    /// <summary>The frame of the top step, an opacity group.</summary>
    public Node frameTop = null!;

    /// <summary>The blinking hint that a tap goes back to the question.</summary>
    public Label tapText = null!;

    /// <summary>The glow of the top step.</summary>
    public Node topOutLight = null!;

    /// <summary>The fifteen steps, index 0 = first question.</summary>
    public Bonus[] bonuses = [];

    private static readonly WaitInstruction Blink = Wait.Seconds(BlinkSeconds);

    private Coroutine? _blink;
    private bool _setUp;

    /// <summary>Redraws every step for <see cref="ShareClass.grade"/>: climbed, current, still to come, and the top step.</summary>
    public void UpdateView()
    {
        SetUp();
        int grade = ShareClass.grade;
        for (int i = 0; i < bonuses.Length; i++)
        {
            if (i < grade)
            {
                bonuses[i].Completed();
            }
            else if (i == grade)
            {
                bonuses[i].Current();
            }
            else
            {
                bonuses[i].Uncomplete();
            }
        }

        bonuses[^1].Ultimate();
        if (grade <= 13)
        {
            frameTop.Opacity = 0f;

            // the frame rests on the current step also after a new game, when no climb put it there
            if (!frame.IsTweening())
            {
                frame.AnchoredPosition = bonuses[grade].rt.AnchoredPosition;
                frame.Scale = Vector2.One;
                frameImg.Color = SKColors.White;
            }
        }
    }

    /// <summary>Animates the step just climbed (the grade has just risen to 1..14); in the bonus group steps 5 and 10 open the bonus box.</summary>
    public void Upgrade()
    {
        SetUp();
        int g = ShareClass.grade;
        if (g < 1 || g > 14)
        {
            return;
        }

        viewBtn.Interactable = false;
        bonuses[g - 1].Completed();
        frame.KillTweens();
        frameImg.KillTweens();
        frameTop.KillTweens();
        frame.AnchoredPosition = bonuses[g - 1].rt.AnchoredPosition;
        frameTop.Opacity = 0f;
        bool bonusGroup = Experiments.PhraseBonusUser == 1;
        if (g == 14)
        {
            // the top step is next: the frame swells and fades, and the top step's own frame comes in
            frame.DoScale(1.2f, ClimbSeconds);
            frameImg.DoColor(SKColors.White.WithAlpha(0), ClimbSeconds).OnComplete(() =>
            {
                frameTop.Scale = new Vector2(1.2f, 1.2f);
                frameTop.DoFade(1f, ClimbSeconds);
                frameTop.DoScale(1f, ClimbSeconds).OnComplete(() =>
                {
                    viewBtn.Interactable = true;
                    if (bonusGroup)
                    {
                        topOutLight.Active = true;
                    }
                });
                UpdateView();
            });
        }
        else
        {
            topOutLight.Active = false;
            frameImg.Color = SKColors.White;
            frame.Scale = Vector2.One;
            frame.DoMoveY(bonuses[g].rt.AnchoredPosition.Y, ClimbSeconds).OnComplete(() =>
            {
                viewBtn.Interactable = true;
                UpdateView();
            });
        }

        if (bonusGroup && g is 4 or 9)
        {
            BonusBoxDialog.rewardType = g == 4 ? PlatformServices.Random.Range(0, 2) : 2;
            ShareClass.closeIO = true;
            GameManager.jumpTime = 0f;
            ShareClass.BlackMaskDuration = 0.5f;
            DialogManager.Instance?.Show(DialogType.BonusBox, BoxDelay);
        }
    }

    /// <summary>Makes the view visible if it is not.</summary>
    public void Show()
    {
        if (!Node.Active)
        {
            Node.Active = true;
        }
    }

    /// <summary>Makes the view invisible if it is not.</summary>
    public void Hide()
    {
        if (Node.Active)
        {
            Node.Active = false;
        }
    }

    protected override void Awake()
    {
        viewBtn.OnClick += OnViewClick;
        topOutLight.Active = false;
    }

    protected override void Start() => SetUp();

    protected override void OnEnable()
    {
        // the hint starts transparent each time the view comes up, then blinks for as long as it shows (by its
        // opacity: a label's colour is part of its layout)
        tapText.Opacity = 0f;
        _blink = StartCoroutine(BlinkTapText());
    }

    protected override void OnDisable()
    {
        _blink?.Stop();
        _blink = null;
    }

    protected override void OnDestroy()
    {
        viewBtn.OnClick -= OnViewClick;
    }

    private static void OnViewClick() => GameManager.Instance?.OnBonusPanelClick();

    // the steps get their numbers and prizes once, whichever comes first: the view's first frame or a redraw
    private void SetUp()
    {
        if (_setUp)
        {
            return;
        }

        _setUp = true;
        for (int i = 0; i < bonuses.Length; i++)
        {
            bonuses[i].Init(i + 1, ShareClass.moneyConfig[i + 1]);
        }
    }

    private IEnumerator BlinkTapText()
    {
        while (true)
        {
            yield return Blink;
            tapText.Opacity = tapText.Opacity == 0f ? 1f : 0f;
        }
    }
}

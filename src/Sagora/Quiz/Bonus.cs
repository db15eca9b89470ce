using Sagora.Core;
using Sagora.Engine.Animation;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Localization;

namespace Sagora.Quiz;

/// <summary>
/// One step of the money ladder: its number and prize on a background that tells climbed, current, still to come,
/// a bonus box, or the top step.
/// </summary>
public sealed class Bonus : Component
{
    /// <summary>Seconds the shine takes to sweep once over a highlighted bonus step.</summary>
    public const float FlowSweepSeconds = 1.1f;

    /// <summary>The step's rectangle.</summary>
    public Node rt = null!;

    /// <summary>The prize label.</summary>
    public Label money = null!;

    /// <summary>The step number label.</summary>
    public Label level = null!;

    /// <summary>The background.</summary>
    public Image img = null!;

    /// <summary>The sparks circling the step; only the steps that can hold a box or the top prize have them.</summary>
    public BonusParticle? bp;

    /// <summary>The shine that sweeps over a highlighted bonus step (its animated material), or null.</summary>
    public Image? flow;

    /// <summary>The mark that the step's box has been reached, or null.</summary>
    public Image? boxTick;

    /// <summary>The picture beside the prize that a background brings (the gift of a box step).</summary>
    public Image decoration = null!;

    /// <summary>The backgrounds: 0 plain, 1 current, 2 top step, 3 bonus box of step 5, 4 bonus box of step 10.</summary>
    public StepLook[] bgs = StepLook.CreateSet();

    /// <summary>0..14, the question this step stands for.</summary>
    public int index;

    private StepLook _background = null!;
    private byte _alpha = 255;
    private Tween? _flowTween;

    /// <summary>The background shown now.</summary>
    internal StepLook Background => _background;

    /// <summary>True while the step is shown faded (climbed).</summary>
    internal bool IsDimmed => _alpha < 255;

    /// <summary>Sets the step's number and prize, aligned for the current language.</summary>
    public void Init(int level, int money)
    {
        index = level - 1;
        this.level.Text = level.ToString(GameCulture.Culture);
        bool arabic = LanguageService.Instance.isArabic();
        this.money.Text = string.Format(GameCulture.Culture, arabic ? "{0:N0} $" : "$ {0:N0}", money);
        this.money.HAlign = arabic ? HorizontalAlign.Left : HorizontalAlign.Right;
        this.level.HAlign = arabic ? HorizontalAlign.Right : HorizontalAlign.Left;
        this.money.VAlign = VerticalAlign.Middle;
        this.level.VAlign = VerticalAlign.Middle;
    }

    /// <summary>A climbed step: plain and half transparent, no shine, no sparks.</summary>
    public void Completed()
    {
        SetBackground(bgs[0], ShareClass.half.Alpha);
        SetFlow(false);
        bp?.Hide();
    }

    /// <summary>The step of the question on screen; a bonus step keeps its box background and lights up instead.</summary>
    public void Current()
    {
        if (Experiments.PhraseBonusUser == 1 && index is 4 or 9 or 14)
        {
            SetBackground(_background ?? bgs[0], 255);
            bp?.Show();
            SetFlow(true);
            if (boxTick != null)
            {
                boxTick.Active = true;
            }
        }
        else
        {
            SetBackground(bgs[1], 255);
        }
    }

    /// <summary>A step still to come: plain, or its box background in the bonus group.</summary>
    public void Uncomplete()
    {
        var background = bgs[0];
        if (Experiments.PhraseBonusUser == 1)
        {
            background = index switch
            {
                4 => bgs[3],
                9 => bgs[4],
                _ => bgs[0],
            };
        }

        SetBackground(background, 255);
        if (boxTick != null)
        {
            boxTick.Active = false;
        }

        SetFlow(false);
        bp?.Hide();
    }

    /// <summary>The top step's own background, put over whatever look it had.</summary>
    public void Ultimate() => SetBackground(bgs[2], _alpha);

    protected override void Awake()
    {
        _background = bgs[0];
        if (flow != null)
        {
            flow.Active = false;
        }

        if (boxTick != null)
        {
            boxTick.Active = false;
        }
    }

    private void SetBackground(StepLook look, byte alpha)
    {
        _background = look;
        _alpha = alpha;
        look.ApplyTo(this, alpha);
    }

    private void SetFlow(bool on)
    {
        if (flow == null || flow.Active == on)
        {
            return;
        }

        flow.Active = on;
        _flowTween?.Kill();
        _flowTween = null;
        if (on)
        {
            // the shine crosses the step, rests a moment and crosses again
            float half = (img.SizeDelta.X / 2) + flow.SizeDelta.X;
            flow.AnchoredPosition = flow.AnchoredPosition with { X = -half };
            var sweep = Tweens.Sequence();
            sweep.Append(flow.DoMoveX(half, FlowSweepSeconds).SetEase(Ease.InOutSine)).AppendInterval(0.6f);
            sweep.SetLoops(-1).SetLink(flow);
            _flowTween = sweep;
        }
    }
}

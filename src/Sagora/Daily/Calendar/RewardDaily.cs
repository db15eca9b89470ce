using Sagora.Core;
using Sagora.Engine.Animation;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Localization;

namespace Sagora.Daily;

/// <summary>
/// One monthly reward tier's box on the calendar: locked until the month has its stars, then shaking and glowing
/// until collected, then ticked off. Its label shows the month's stars against the tier's limit.
/// </summary>
#pragma warning disable IDE1006 // the game's own names
public sealed class RewardDaily : Component
{
    /// <summary>The tier's rectangle (the button).</summary>
    public Node rt = null!;

    /// <summary>The box picture, turned by the shake.</summary>
    public Node boxRt = null!;

    /// <summary>The progress label, "stars/limit".</summary>
    public Label text = null!;

    /// <summary>The check mark of a collected tier, drawn by its fill amount.</summary>
    public Image tick = null!;

    /// <summary>The glow of a tier ready to collect.</summary>
    public Node halo = null!;

    public ParticleSystem ps1 = null!;

    public ParticleSystem ps2 = null!;

    public RewardState State;

    /// <summary>The running shake, or null.</summary>
    public Sequence? sequence;

    private int _generation;

    /// <summary>Fills the progress label and puts the tier in the state the month's <paramref name="starCount"/> and the collected tiers give.</summary>
    public void Init(int index, int starCount)
    {
        int limit = CalendarData.RewardLimit[index];
        LanguageService.Instance.FixTextForUI(text, string.Format(GameCulture.Culture, "{0}/{1}", starCount, limit));
        if (starCount < limit)
        {
            SetCantReceive();
            HideProgressText();
        }
        else if (CalendarData.Instance.GetRewardStr()[index] == '0')
        {
            SetCanReceive();
            HideProgressText();
        }
        else
        {
            SetReceived();
        }
    }

    public void SetCanReceive()
    {
        State = RewardState.CanReceive;
        tick.Active = false;
        PlayHaloAnim();
    }

    public void SetReceived()
    {
        State = RewardState.Received;
        StopHaloAnim();
        tick.Active = true;
        tick.FillAmount = 1f;
    }

    public void SetCantReceive()
    {
        State = RewardState.CantReceive;
        StopHaloAnim();
        tick.Active = false;
    }

    public void ShowProgressText() => text.Active = true;

    public void HideProgressText() => text.Active = false;

    /// <summary>The glow, both sparkles and a shake of the box every two seconds.</summary>
    public void PlayHaloAnim()
    {
        halo.Active = true;
        ps1.Play();
        ps2.Play();
        KillShake();
        var shake = Tweens.Sequence();
        shake.Append(boxRt.DoRotate(10f, 0.1f).SetEase(Ease.Linear));
        shake.Append(boxRt.DoRotate(-10f, 0.2f).SetEase(Ease.Linear));
        shake.Append(boxRt.DoRotate(10f, 0.2f).SetEase(Ease.Linear));
        shake.Append(boxRt.DoRotate(-10f, 0.2f).SetEase(Ease.Linear));
        shake.Append(boxRt.DoRotate(0f, 0.1f).SetEase(Ease.Linear));
        shake.AppendInterval(2f);
        shake.SetLoops(-1, LoopType.Restart);
        shake.SetLink(boxRt);
        sequence = shake;
        _generation = shake.Generation;
    }

    public void StopHaloAnim()
    {
        KillShake();
        boxRt.Rotation = 0f;
        halo.Active = false;
        ps1.Stop();
        ps2.Stop();
        ps1.Clear();
        ps2.Clear();
    }

    protected override void OnDestroy() => KillShake();

    // sequences are pooled: the generation tells whether the one kept is still this box's shake
    private void KillShake()
    {
        if (sequence != null && sequence.Generation == _generation && sequence.IsActive)
        {
            sequence.Kill();
        }

        sequence = null;
    }
}
#pragma warning restore IDE1006

using System.Numerics;
using Sagora.Engine.Animation;
using Sagora.Engine.Scene;

namespace Sagora.Shell.Dialogs;

/// <summary>
/// Base of every modal dialog: a component on the dialog's root node. The manager opens it with <see cref="Show"/>
/// (a pop: scale 0 → <see cref="scale"/> with out-back, opacity 0 → 1 with out-sine, both 0.3 s) and it closes with
/// <see cref="Hide"/>; subclasses fill and clear their content in the four hooks. Dialogs that fade instead of pop
/// replace <see cref="Show"/> and <see cref="Hide"/> with <see cref="ShowWithFade"/> and <see cref="HideWithFade"/>.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: responseESC, scale, canvasGroup, OnDialgShow
public class Dialog : Component
{
    /// <summary>Seconds of the show and hide animations.</summary>
    public const float AnimationSeconds = 0.3f;

    /// <summary>The back key closes this dialog when it is on top.</summary>
    public bool responseESC = true;

    /// <summary>The scale the show animation grows the dialog to.</summary>
    public float scale = 1f;

    private Node? _canvasGroup;
    private Action? _afterShow;
    private Action? _afterHide;
    private Tween? _fade;
    private int _fadeGeneration;
    private bool _hiding;

    /// <summary>
    /// The dialog's opacity group: its root node, whose opacity multiplies everything under it. Looked up the first
    /// time it is read, then kept.
    /// </summary>
    public Node canvasGroup => _canvasGroup ??= Node;

    /// <summary>True from the start of a hide until the next show.</summary>
    public bool IsHiding => _hiding;

    /// <summary>The manager that made this dialog; the one told when it closes.</summary>
    internal DialogManager? Manager { get; set; }

    /// <summary>Opens the dialog with the pop animation, then calls <see cref="OnDialgShow"/>.</summary>
    public virtual void Show()
    {
        _hiding = false;
        Node.KillTweens();
        Node.Active = true;
        Node.Scale = Vector2.Zero;
        Node.DoScale(scale, AnimationSeconds).SetEase(Ease.OutBack).OnComplete(_afterShow ??= AfterDialogShow);
        canvasGroup.Opacity = 0f;
        TrackFade(canvasGroup.DoFade(1f, AnimationSeconds).SetEase(Ease.OutSine));
        OnDialgShow();
    }

    /// <summary>
    /// Closes the dialog: it shrinks and fades out over 0.3 s and is then made inactive, while the manager is told at
    /// once (so a queued dialog opens alongside). A dialog that is inactive or already closing ignores the call.
    /// </summary>
    public virtual void Hide()
    {
        if (!BeginHide())
        {
            return;
        }

        Node.KillTweens();
        TrackFade(canvasGroup.DoFade(0f, AnimationSeconds));
        Node.DoScale(0f, AnimationSeconds).OnComplete(_afterHide ??= FinishHide);
        TellManagerAndHook();
    }

    /// <summary>Runs at the start of the show, once the animation has started: fill the content here.</summary>
    protected virtual void OnDialgShow()
    {
    }

    /// <summary>Runs at the start of the hide, after the manager has been told.</summary>
    protected virtual void OnDialogHide()
    {
    }

    /// <summary>Runs when the show animation has finished.</summary>
    protected virtual void AfterDialogShow()
    {
    }

    /// <summary>Runs when the hide animation has finished and the dialog has been made inactive.</summary>
    protected virtual void AfterDialogHide()
    {
    }

    /// <summary>Places the dialog: its anchored position becomes <paramref name="pos"/> (canvas units).</summary>
    public virtual void SetDialogPos(Vector2 pos)
    {
        Node.AnchoredPosition = pos;
    }

    /// <summary>The fade variant of <see cref="Show"/>: no scale change, opacity 0 → 1 in 0.3 s with out-sine.</summary>
    protected void ShowWithFade()
    {
        _hiding = false;
        KillFade();
        Node.Active = true;
        canvasGroup.Opacity = 0f;
        TrackFade(canvasGroup.DoFade(1f, AnimationSeconds).SetEase(Ease.OutSine).OnComplete(_afterShow ??= AfterDialogShow));
        OnDialgShow();
    }

    /// <summary>The fade variant of <see cref="Hide"/>: opacity → 0 in 0.3 s, then inactive; the manager is told at once.</summary>
    protected void HideWithFade()
    {
        if (!BeginHide())
        {
            return;
        }

        KillFade();
        TrackFade(canvasGroup.DoFade(0f, AnimationSeconds).OnComplete(_afterHide ??= FinishHide));
        TellManagerAndHook();
    }

    // a second close (a double tap during the hide) must not pop or open another dialog
    private bool BeginHide()
    {
        if (_hiding || !Node.Active)
        {
            return false;
        }

        _hiding = true;
        return true;
    }

    // the manager is told first and the hook runs after; but when the manager is about to open this same dialog
    // again (it was queued twice) the hook runs first, so that what the hook undoes is not undone from the new show
    private void TellManagerAndHook()
    {
        var manager = Manager is { IsDestroyed: false } own ? own : DialogManager.Instance;
        bool reopens = manager != null && manager.ReopensAtOnce(this);
        if (reopens)
        {
            OnDialogHide();
        }

        manager?.Hide(this);
        if (!reopens)
        {
            OnDialogHide();
        }
    }

    private void FinishHide()
    {
        Node.Active = false;
        AfterDialogHide();
    }

    // fade tweens are pooled: the generation tells whether the one kept is still ours
    private void TrackFade(Tween tween)
    {
        _fade = tween;
        _fadeGeneration = tween.Generation;
    }

    private void KillFade()
    {
        if (_fade != null && _fade.Generation == _fadeGeneration && _fade.IsActive)
        {
            _fade.Kill();
        }

        _fade = null;
    }
}
#pragma warning restore IDE1006

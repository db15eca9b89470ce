using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Animation;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Shell;

namespace Sagora.History.Browser;

/// <summary>
/// The bubble beside the letter column while a letter is held: the letter large, and under it every letter filed
/// there (an accent map's letters). Released, it stays half a second, so a quick second press keeps it, then fades.
/// </summary>
#pragma warning disable IDE1006 // the game's own names
public sealed class LabelTip : Component
{
    /// <summary>The height each filed letter takes in the tip.</summary>
    public const float LetterHeight = 93f;

    /// <summary>Seconds the tip stays after the letter is released, and the fade after that.</summary>
    public const float HideDelay = 0.5f;

    public const float FadeSeconds = 0.1f;

    public Node? rt;

    public Node? cg;

    public Label? mainText;

    public Label? subText;

    public bool display = true;

    private Action? _onExit;

    /// <summary>The height of the tip above its list of letters, where the letter itself stands large.</summary>
    public float headHeight = 150f;

    public void Tip(char c)
    {
        var letters = LetterOrder.Instance.GetAccent(c);
        rt?.SizeDelta = new Vector2(rt.SizeDelta.X, headHeight + (letters.Count * LetterHeight));
        mainText?.Text = LabelItem.Display(letters[0]);
        subText?.Text = string.Join('\n', letters.Select(LabelItem.Display));
        display = true;
        if (cg != null)
        {
            cg.KillTweens();
            cg.Opacity = 1f;
        }
    }

    public void OnLabelItemExit()
    {
        display = false;
        InvokeManager.Add(Hide, HideDelay);
    }

    public void Hide()
    {
        // the delayed call outlives the screen when the player leaves within the half second
        if (display || cg == null || cg.IsDestroyed)
        {
            return;
        }

        cg.DoFade(0f, FadeSeconds).SetEase(Ease.Linear);
    }

    protected override void Awake()
    {
        _onExit = OnLabelItemExit;
        ShareEvent.OnLabelItemExit += _onExit;
    }

    protected override void OnDestroy() => ShareEvent.OnLabelItemExit -= _onExit;
}
#pragma warning restore IDE1006

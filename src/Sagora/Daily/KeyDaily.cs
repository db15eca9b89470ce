using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Animation;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Shell;
using SkiaSharp;

namespace Sagora.Daily;

/// <summary>
/// One letter key of the daily keyboard. A tap reports the key on <see cref="ShareEvent.DailyKeyBtnClick"/> while its
/// letter is on the keyboard; the board decides where the letter goes. The key is on the keyboard (face shown), in a
/// blank (face hidden, an empty slot left behind) or gone (<see cref="remove"/>, the whole key at scale 0).
/// </summary>
#pragma warning disable IDE1006 // the game's own field names
public sealed class KeyDaily : Component, IDailyKey
{
    /// <summary>How long the face and the whole key take to grow or shrink.</summary>
    public const float AnimationSeconds = 0.15f;

    /// <summary>The whole key; scaled to 0 when the key is taken away.</summary>
    public Button rt = null!;

    /// <summary>Shows the letter.</summary>
    public Label text = null!;

    /// <summary>The letter face; hidden while the letter sits in a blank.</summary>
    public Node value = null!;

    /// <summary>True once a hint or the removal of useless keys took the key away; it does not come back this puzzle.</summary>
    public bool remove;

    /// <summary>The letter (one UTF-16 unit).</summary>
    public char key;

    // the face counts as hidden from the moment it starts to shrink, so a second tap cannot place the letter twice
    private bool _valueShown = true;
    private Action? _afterHide;
    private SKColor? _hoverOverlay;

    public char Letter => key;

    /// <summary>True while the letter is on the keyboard and can be tapped or typed.</summary>
    public bool IsOnKeyboard => _valueShown && !remove;

    /// <summary>Puts a new letter on the key: face shown, whole key at full size, nothing taken away.</summary>
    public void Init(char c)
    {
        rt.KillTweens();
        value.KillTweens();
        key = c;
        remove = false;
        LanguageService.Instance.FixTextForUI(text, c.ToString());
        _valueShown = true;
        value.Active = true;
        value.Scale = Vector2.One;
        rt.Scale = Vector2.One;
        ShowHover();
    }

    /// <summary>A tap (or the letter typed): reports the key unless input is locked or its letter is not on the keyboard.</summary>
    public void OnKeyBtnClick()
    {
        if (ShareClass.closeIO || !IsOnKeyboard)
        {
            return;
        }

        SoundManager.Instance?.PlayAudioEffect("move");
        ShareEvent.DailyKeyBtnClick(this);
    }

    /// <summary>The letter comes back: the face grows from nothing.</summary>
    public void ShowValue()
    {
        _valueShown = true;
        value.KillTweens();
        value.Active = true;
        value.Scale = Vector2.Zero;
        value.DoScale(1f, AnimationSeconds);
        ShowHover();
    }

    /// <summary>The letter leaves for a blank: the face shrinks away and is then hidden.</summary>
    public void HideValue()
    {
        _valueShown = false;
        value.KillTweens();
        value.DoScale(0f, AnimationSeconds).OnComplete(_afterHide ??= () => value.Active = false);
        ShowHover();
    }

    /// <summary>Taken away by a hint: the whole key shrinks away.</summary>
    public void Hint()
    {
        remove = true;
        rt.KillTweens();
        rt.DoScale(0f, AnimationSeconds);
    }

    /// <summary>Taken away at once, as when a saved puzzle is rebuilt.</summary>
    public void HintImmediately()
    {
        remove = true;
        rt.KillTweens();
        rt.Scale = Vector2.Zero;
    }

    /// <summary>Taken away as a useless key: the whole key shrinks away with a back ease.</summary>
    public void Remove()
    {
        remove = true;
        rt.KillTweens();
        rt.DoScale(0f, AnimationSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>As <see cref="HintImmediately"/>.</summary>
    public void RemoveImmediately() => HintImmediately();

    protected override void Awake()
    {
        rt.OnClick += OnKeyBtnClick;
    }

    protected override void OnDestroy()
    {
        rt.OnClick -= OnKeyBtnClick;
    }

    // an empty slot does not light up under the pointer: there is nothing on it to tap
    private void ShowHover()
    {
        _hoverOverlay ??= rt.HoverOverlay;
        rt.HoverOverlay = _valueShown ? _hoverOverlay.Value : SKColors.Transparent;
    }
}
#pragma warning restore IDE1006

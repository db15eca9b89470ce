using System.Collections;
using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Animation;
using Sagora.Engine.Scene;
using Sagora.Engine.Timing;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Shell;

namespace Sagora.Daily;

/// <summary>
/// One blank of the daily puzzle's answer row. It is empty (<see cref="kd"/> none), filled (a key's letter) or revealed
/// by a hint (<see cref="hint"/>, locked for the rest of the puzzle). A tap on a filled blank sends the letter back
/// to its key and reports it on <see cref="ShareEvent.DailyValueBtnClick"/>; the board decides the rest.
/// </summary>
#pragma warning disable IDE1006 // the game's own field names
public sealed class ValueDaily : Component
{
    /// <summary>How long the letter face takes to grow or shrink.</summary>
    public const float AnimationSeconds = 0.15f;

    /// <summary>How long the cursor stays on, and off, while it blinks.</summary>
    public const float CursorSeconds = 0.5f;

    /// <summary>The time between two steps of the right or wrong flashing.</summary>
    public const float FlashSeconds = 0.1f;

    // the cursor's wait is the same for every blank and keeps no state of its own
    private static readonly WaitInstruction CursorWait = Wait.Seconds(CursorSeconds);
    private static readonly WaitInstruction FlashWait = Wait.Seconds(FlashSeconds);

    /// <summary>The whole blank; it takes the taps.</summary>
    public Button rt = null!;

    /// <summary>The cell background.</summary>
    public Image bg = null!;

    /// <summary>The background of the letter face.</summary>
    public Image valueBg = null!;

    /// <summary>Shows the letter that fills the blank.</summary>
    public Label text = null!;

    /// <summary>The blinking cursor of the current blank.</summary>
    public Node cursor = null!;

    /// <summary>The letter face (letter and its background); hidden while the blank is empty.</summary>
    public Node value = null!;

    /// <summary>The looks, by the slots of <see cref="DailyTileLook"/>: three letter faces, then two cell backgrounds.</summary>
    public DailyTileLook[] sprites = DailyTileLook.CreateValueSet();

    /// <summary>The answer's letter at this position (upper case).</summary>
    public char key;

    /// <summary>True when a hint revealed the letter; such a blank is locked.</summary>
    public bool hint;

    /// <summary>The key whose letter fills the blank; null while empty.</summary>
    public KeyDaily? kd;

    /// <summary>The cursor's blinking, while it runs.</summary>
    public Coroutine? fcc;

    /// <summary>The tick or cross in the face's corner, carried by the right and wrong looks.</summary>
    public Image mark = null!;

    private Coroutine? _flash;
    private Action? _afterHide;

    /// <summary>The slot of the letter face's look shown now.</summary>
    internal int FaceLook { get; private set; }

    /// <summary>The slot of the cell background's look shown now.</summary>
    internal int CellLook { get; private set; } = DailyTileLook.CellNormal;

    /// <summary>Sets the blank up for the answer letter <paramref name="c"/>: empty, no cursor, nothing revealed.</summary>
    public void Init(char c)
    {
        StopFlash();
        StopFlashCursor();
        value.KillTweens();
        key = c;
        kd = null;
        hint = false;
        value.Active = false;
        value.Scale = Vector2.One;
        SetFace(DailyTileLook.FaceNormal);
    }

    /// <summary>The letter of <paramref name="keyDaily"/> goes into the blank: the face grows in and the cursor stops.</summary>
    public void Fill(KeyDaily keyDaily)
    {
        Place(keyDaily, revealed: false);
        ShowValue();
        StopFlashCursor();
    }

    /// <summary>As <see cref="Fill"/>, at once and leaving the cursor alone, as when a saved puzzle is rebuilt.</summary>
    public void FillImmediately(KeyDaily keyDaily)
    {
        Place(keyDaily, revealed: false);
        ShowAtOnce();
    }

    /// <summary>A hint reveals the letter of <paramref name="keyDaily"/>: the revealed look, locked; the face grows in and the cursor stops.</summary>
    public void Hint(KeyDaily keyDaily)
    {
        Place(keyDaily, revealed: true);
        ShowValue();
        StopFlashCursor();
    }

    /// <summary>As <see cref="Hint"/>, at once and leaving the cursor alone.</summary>
    public void HintImmediately(KeyDaily keyDaily)
    {
        Place(keyDaily, revealed: true);
        ShowAtOnce();
    }

    /// <summary>This blank is the one the next key fills: the cursor shows and blinks.</summary>
    public void SetCurrent()
    {
        StopFlashCursor();
        cursor.Active = true;
        fcc = StartCoroutine(FlashCursor());
    }

    /// <summary>Stops the blinking, if any, and hides the cursor.</summary>
    public void StopFlashCursor()
    {
        StopCoroutine(fcc);
        fcc = null;
        cursor.Active = false;
    }

    /// <summary>The normal letter face; also ends a verdict's flashing still under way, so it cannot paint over this.</summary>
    public void SetNormal()
    {
        StopFlash();
        SetFace(DailyTileLook.FaceNormal);
    }

    /// <summary>Flashes the right look and keeps it; a revealed blank stays as it is.</summary>
    public void SetRight()
    {
        if (!hint)
        {
            StartFlash(DailyTileLook.FaceRight);
        }
    }

    /// <summary>Flashes the wrong look and keeps it until the board resets it; a revealed blank stays as it is.</summary>
    public void SetWrong()
    {
        if (!hint)
        {
            StartFlash(DailyTileLook.FaceWrong);
        }
    }

    /// <summary>The cell background the daily guide points at.</summary>
    public void SetGuideBG() => SetCell(DailyTileLook.CellGuide);

    /// <summary>The normal cell background.</summary>
    public void SetNormalBg() => SetCell(DailyTileLook.CellNormal);

    /// <summary>A tap: a filled blank that was not revealed gives its letter back to its key.</summary>
    public void OnValueBtnClick()
    {
        if (ShareClass.closeIO || hint || kd == null)
        {
            return;
        }

        HideValue();
        kd.ShowValue();
        kd = null;
        ShareEvent.DailyValueBtnClick();
        SoundManager.Instance?.PlayAudioEffect("move");
    }

    /// <summary>The letter face grows from nothing.</summary>
    public void ShowValue()
    {
        value.KillTweens();
        value.Active = true;
        value.Scale = Vector2.Zero;
        value.DoScale(1f, AnimationSeconds);
    }

    /// <summary>The letter face shrinks away and is then hidden.</summary>
    public void HideValue()
    {
        value.KillTweens();
        value.DoScale(0f, AnimationSeconds).OnComplete(_afterHide ??= () => value.Active = false);
    }

    protected override void Awake()
    {
        rt.OnClick += OnValueBtnClick;
        SetCell(CellLook);
        SetFace(FaceLook);
    }

    protected override void OnDestroy()
    {
        rt.OnClick -= OnValueBtnClick;
    }

    private void Place(KeyDaily keyDaily, bool revealed)
    {
        StopFlash();
        kd = keyDaily;
        hint = revealed;
        LanguageService.Instance.FixTextForUI(text, keyDaily.key.ToString());
        SetFace(revealed ? DailyTileLook.FaceRight : DailyTileLook.FaceNormal);
    }

    private void ShowAtOnce()
    {
        value.KillTweens();
        value.Active = true;
        value.Scale = Vector2.One;
    }

    private void SetFace(int slot)
    {
        FaceLook = slot;
        sprites[slot].ApplyTo(valueBg, text, mark);
    }

    private void SetCell(int slot)
    {
        CellLook = slot;
        sprites[slot].ApplyTo(bg);
    }

    private void StartFlash(int look)
    {
        StopFlash();
        _flash = StartCoroutine(Flash(look));
    }

    private void StopFlash()
    {
        StopCoroutine(_flash);
        _flash = null;
    }

    // the cursor is on when the blinking starts: off after 0.5 s, on after 1 s, and so on until stopped
    private IEnumerator FlashCursor()
    {
        while (true)
        {
            yield return CursorWait;
            cursor.Active = !cursor.Active;
        }
    }

    // five steps 0.1 s apart, alternating the verdict's look with the normal one and ending on the verdict
    private IEnumerator Flash(int look)
    {
        for (int step = 0; step < 5; step++)
        {
            yield return FlashWait;
            SetFace(step % 2 == 0 ? look : DailyTileLook.FaceNormal);
        }

        _flash = null;
    }
}
#pragma warning restore IDE1006

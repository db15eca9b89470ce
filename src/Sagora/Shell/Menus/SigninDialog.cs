using System.Collections;
using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Platform;
using Sagora.Engine.Scene;
using Sagora.Engine.Timing;
using Sagora.Localization;
using Sagora.Shell.Dialogs;

namespace Sagora.Shell.Menus;

/// <summary>
/// The seven-day sign-in reward. Days already collected carry a tick, today's day stands out, and the collect button
/// pays today's lifelines, moves the cycle on a day and closes the dialog. Offered automatically at most once a run,
/// and only on a new day.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: colseBtnRt, receiveIconRt, ReceiveTextRt, items, haveOpen
public sealed class SigninDialog : Dialog
{
    /// <summary>Seconds between the tap on collect and the reward, so the player sees the tick land.</summary>
    public const float CollectWaitSeconds = 0.5f;

    /// <summary>Lifelines paid by <see cref="GameData.SigninDay"/> (rows 0..6): Prop1, Prop2, Prop3.</summary>
    public static readonly int[,] Rewards =
    {
        { 1, 0, 0 },
        { 0, 1, 0 },
        { 0, 0, 1 },
        { 2, 0, 0 },
        { 0, 2, 0 },
        { 0, 0, 2 },
        { 1, 1, 2 },
    };

    /// <summary>The dialog has been offered automatically in this run.</summary>
    public static bool haveOpen;

    public Node? colseBtnRt;

    /// <summary>The collect button's icon.</summary>
    public Node? receiveIconRt;

    /// <summary>The collect button's label.</summary>
    public Node? ReceiveTextRt;

    /// <summary>The seven days, in day order.</summary>
    public SigninItem[] items = [];

    // true from the tap on collect until the reward is paid
    private bool _collecting;

    /// <summary>
    /// Offers the dialog on entering the home screen: not twice in a run, and only when today's reward is still to be
    /// collected (never on the very first launch). True when it opened.
    /// </summary>
    public static bool Open()
    {
        if (haveOpen || !GameData.IsNewDay)
        {
            return false;
        }

        haveOpen = true;
        DialogManager.Instance?.Show(DialogType.Signin);
        return true;
    }

    /// <summary>Pays row <paramref name="day"/> of <see cref="Rewards"/> into the lifeline stocks.</summary>
    public static void AddReward(int day)
    {
        if (day < 0 || day >= Rewards.GetLength(0))
        {
            return;
        }

        GameData.Prop1 += Rewards[day, 0];
        GameData.Prop2 += Rewards[day, 1];
        GameData.Prop3 += Rewards[day, 2];
    }

    /// <summary>Ticks today, locks input, and after a short wait pays, signs in and closes.</summary>
    public void OnCollectBtnClick()
    {
        if (ShareClass.closeIO || IsHiding)
        {
            return;
        }

        int day = GameData.SigninDay;
        if (day < items.Length)
        {
            items[day].SetTicked(true);
        }

        ShareClass.closeIO = true;
        _collecting = true;
        StartCoroutine(Collect(day));
    }

    protected override void OnDialgShow()
    {
        int day = GameData.SigninDay;
        for (int i = 0; i < items.Length; i++)
        {
            items[i].SetTicked(i < day);
            items[i].SetCurrent(i == day);
        }

        bool arabic = LanguageService.Instance.isArabic();
        float sign = arabic ? -1f : 1f;
        ReceiveTextRt?.AnchoredPosition = new Vector2(50 * sign, 0);
        receiveIconRt?.AnchoredPosition = new Vector2(-220 * sign, 0);
        colseBtnRt?.AnchoredPosition = new Vector2(320 * sign, -85);
    }

    protected override void AfterDialogHide()
    {
        ShareClass.closeIO = false;
    }

    protected override void OnDestroy()
    {
        // leaving the screen mid-collect must not keep the whole game locked
        if (_collecting)
        {
            ShareClass.closeIO = false;
        }
    }

    private IEnumerator Collect(int day)
    {
        yield return Wait.Seconds(CollectWaitSeconds);
        AddReward(day);
        GameData.Sigin();
        _collecting = false;
        Hide();
    }

    [StaticReset]
    internal static void Reset()
    {
        haveOpen = false;
    }
}
#pragma warning restore IDE1006

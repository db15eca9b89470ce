using Sagora.Engine.Platform;
using Sagora.Engine.Scene;

namespace Sagora.Core;

/// <summary>
/// The event bus: screens never call each other, they raise and handle these events. Each event is a
/// multicast list <c>OnX</c> and a raise operation <c>X</c>; raising calls the handlers in the order they
/// were registered and does nothing when there is none.
/// </summary>
public static class ShareEvent
{
    public static event Action? OnRewardShow;

    public static event Action? OnRewardLoadSuccess;

    public static event Action? OnRewardFinish;

    public static event Action? OnMusicSettingChange;

    public static event Action<int>? OnLanguageChange;

    public static event Action<Component>? OnDialogShow;

    public static event Action<IAnswer>? OnAnswerClick;

    public static event Action<int>? OnMoneyChange;

    public static event Action<int>? OnTimeMove;

    public static event Action? OnGiveUpBtnClick;

    public static event Action? OnSignIn;

    public static event Action? OnGuidePresent;

    public static event Action? OnGuideDismiss;

    public static event Action<char>? OnLabelItemClick;

    public static event Action? OnLabelItemExit;

    public static event Action<IDailyKey>? OnDailyKeyBtnClick;

    public static event Action? OnDailyValueBtnClick;

    public static event Action<string>? OnDailyValueFull;

    public static event Action? OnPropCountChange;

    /// <summary>Raised when a rewarded video started.</summary>
    public static void RewardShow() => OnRewardShow?.Invoke();

    /// <summary>Raised when a rewarded video became ready.</summary>
    public static void RewardLoadSuccess() => OnRewardLoadSuccess?.Invoke();

    /// <summary>Raised when the player earned the reward of the video being watched.</summary>
    public static void RewardFinish() => OnRewardFinish?.Invoke();

    /// <summary>Raised when the music switch of the settings changed.</summary>
    public static void MusicSettingChange() => OnMusicSettingChange?.Invoke();

    /// <summary>Raised when the language service applied a language; <paramref name="value"/> is its <see cref="Sagora.Localization.LanguageType"/> number.</summary>
    public static void LanguageChange(int value) => OnLanguageChange?.Invoke(value);

    /// <summary>Raised when the dialog framework shows <paramref name="dialog"/>.</summary>
    public static void DialogShow(Component dialog) => OnDialogShow?.Invoke(dialog);

    /// <summary>Raised when an answer button of the classic panel was tapped.</summary>
    public static void AnswerClick(IAnswer ans) => OnAnswerClick?.Invoke(ans);

    /// <summary>Raised when the player's bank was written; <paramref name="money"/> is the new bank.</summary>
    public static void MoneyChange(int money) => OnMoneyChange?.Invoke(money);

    /// <summary>Raised when the classic countdown ticked; <paramref name="time"/> is the seconds left.</summary>
    public static void TimeMove(int time) => OnTimeMove?.Invoke(time);

    /// <summary>Raised when the continue dialog's give-up button was tapped.</summary>
    public static void GiveUpBtnClick() => OnGiveUpBtnClick?.Invoke();

    /// <summary>Raised when the daily sign-in reward was collected.</summary>
    public static void SignIn() => OnSignIn?.Invoke();

    /// <summary>Raised when a guide dialog is shown.</summary>
    public static void GuidePresent() => OnGuidePresent?.Invoke();

    /// <summary>Raised when a guide dialog was hidden.</summary>
    public static void GuideDismiss() => OnGuideDismiss?.Invoke();

    /// <summary>Raised when an index label of the history browser was tapped; <paramref name="c"/> is its letter.</summary>
    public static void LabelItemClick(char c) => OnLabelItemClick?.Invoke(c);

    /// <summary>Raised when the pointer left an index label.</summary>
    public static void LabelItemExit() => OnLabelItemExit?.Invoke();

    /// <summary>Raised when a letter key of the daily puzzle was tapped.</summary>
    public static void DailyKeyBtnClick(IDailyKey kd) => OnDailyKeyBtnClick?.Invoke(kd);

    /// <summary>Raised when a blank of the daily puzzle gave its letter back.</summary>
    public static void DailyValueBtnClick() => OnDailyValueBtnClick?.Invoke();

    /// <summary>Raised when every blank of the daily puzzle is filled; <paramref name="str"/> is the word they form.</summary>
    public static void DailyValueFull(string str) => OnDailyValueFull?.Invoke(str);

    /// <summary>Raised when the bonus box changed a lifeline stock.</summary>
    public static void PropCountChange() => OnPropCountChange?.Invoke();

    /// <summary>Drops every handler of every event.</summary>
    [StaticReset]
    internal static void Reset()
    {
        OnRewardShow = null;
        OnRewardLoadSuccess = null;
        OnRewardFinish = null;
        OnMusicSettingChange = null;
        OnLanguageChange = null;
        OnDialogShow = null;
        OnAnswerClick = null;
        OnMoneyChange = null;
        OnTimeMove = null;
        OnGiveUpBtnClick = null;
        OnSignIn = null;
        OnGuidePresent = null;
        OnGuideDismiss = null;
        OnLabelItemClick = null;
        OnLabelItemExit = null;
        OnDailyKeyBtnClick = null;
        OnDailyValueBtnClick = null;
        OnDailyValueFull = null;
        OnPropCountChange = null;
    }
}

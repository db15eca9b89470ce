using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Scene;
using Sagora.Localization;
using Sagora.Services;
using Sagora.Services.Device;
using Sagora.Shell.Dialogs;

namespace Sagora.Shell.Menus;

/// <summary>
/// Sound, music and the classic game's countdown switched on and off, the way to the language choice and the
/// privacy policy. Its buttons answer even while input is locked: nothing here races a game step.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: sound, music, timeBased, panelRt, colseBtnRt
public sealed class SettingDialog : Dialog
{
    /// <summary>The "off" marker of the sound toggle, shown while sound is off.</summary>
    public Node? sound;

    /// <summary>The "off" marker of the music toggle.</summary>
    public Node? music;

    /// <summary>The "off" marker of the countdown toggle.</summary>
    public Node? timeBased;

    /// <summary>The panel holding the language and privacy buttons.</summary>
    public Node? panelRt;

    public Node? colseBtnRt;

    public void OnMusicBtnClick()
    {
        GameData.Music = !GameData.Music;
        Refresh();
        ShareEvent.MusicSettingChange();
    }

    public void OnSoundBtnClick()
    {
        GameData.Sound = !GameData.Sound;
        Refresh();
    }

    public void OnTimeBtnClick()
    {
        GameData.TimeBased = !GameData.TimeBased;
        Refresh();
    }

    /// <summary>Closes this dialog and opens the language choice, which the manager shows as soon as this one starts to close.</summary>
    public void OnLanguageBtnClick()
    {
        Hide();
        DialogManager.Instance?.Show(DialogType.Language);
    }

    public void OnPolicyBtnClick() => Browser.Open(GameSettings.Current.PrivacyPolicyAddress);

    /// <summary>Opens the player's mail program with the feedback letter and the device details.</summary>
    public void OnContactBtnClick() => ApplicationManager.Instance?.SendEmail();

    /// <summary>Shows each "off" marker exactly while its setting is off.</summary>
    public void Refresh()
    {
        sound?.Active = !GameData.Sound;
        music?.Active = !GameData.Music;
        timeBased?.Active = !GameData.TimeBased;
    }

    protected override void OnDialgShow()
    {
        Refresh();
        panelRt?.AnchoredPosition = new Vector2(0, -360);
        colseBtnRt?.AnchoredPosition = new Vector2(LanguageService.Instance.isArabic() ? -340 : 340, -90);
    }
}
#pragma warning restore IDE1006

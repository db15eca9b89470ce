/*
 * Checks the settings dialog: its three switches, the way to the language choice, the policy and
 * support links, and its layout. The constructor turns all settings on and counts the music
 * announcements. Tests open the dialog with Show, press keys or tap buttons, and compare GameData
 * with Markers, where true means switched off. Links are not really opened, since the base class's
 * launcher collects them in Opened.
 */
using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Localization;
using Sagora.Services;
using Sagora.Shell.Dialogs;
using Sagora.Shell.Menus;
using Sagora.Tests.Core;
using Sagora.Tests.Shell.Dialogs;

namespace Sagora.Tests.Shell.Menus;

/// <summary>The settings dialog: the three switches, the way to the language choice and the privacy policy.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SettingDialogTests : MenuDialogTest
{
    private int _musicChanges;

    public SettingDialogTests()
    {
        // Set before the handler below is added, so these assignments cannot count as music
        // changes.
        GameData.Sound = GameData.Music = GameData.TimeBased = true;
        ShareEvent.OnMusicSettingChange += () => _musicChanges++;
    }

    /// <summary>
    /// The names only tell the test which of the three values should change; they are not used to
    /// look anything up.
    /// </summary>
    public static TheoryData<HostKey, string> Switches => new()
    {
        { HostKey.S, "Sound" },
        { HostKey.M, "Music" },
        { HostKey.T, "TimeBased" },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Each_switch_flips_its_setting_alone_and_its_off_marker_follows_and_only_music_is_announced(HostKey key, string setting)
    {
        var dialog = Show<SettingDialog>(DialogType.Setting);
        Assert.Equal((false, false, false), Markers(dialog));

        // the lock of a running game step does not hold these buttons
        ShareClass.closeIO = true;
        Host.PressKey(key);
        // Only the named setting may be off now. For Music the settings read true, false, true and
        // the markers the opposite.
        Assert.Equal((setting != "Sound", setting != "Music", setting != "TimeBased"), (GameData.Sound, GameData.Music, GameData.TimeBased));
        Assert.Equal((setting == "Sound", setting == "Music", setting == "TimeBased"), Markers(dialog));
        Assert.Equal(setting == "Music" ? 1 : 0, _musicChanges);

        Host.PressKey(key);
        Assert.True(GameData.Sound && GameData.Music && GameData.TimeBased);
        Assert.Equal((false, false, false), Markers(dialog));
        // Both flips of the music are announced, off and on again, so the count is 2. The other
        // switches leave it at 0.
        Assert.Equal(setting == "Music" ? 2 : 0, _musicChanges);
    }

    [Fact]
    public void The_markers_show_the_stored_settings_when_the_dialog_opens()
    {
        // Changed before the dialog exists and without a key press, so the markers must be taken
        // from the stored values on opening.
        GameData.Music = false;
        GameData.TimeBased = false;
        var dialog = Show<SettingDialog>(DialogType.Setting);
        Assert.Equal((false, true, true), Markers(dialog));
    }

    [Fact]
    public void The_language_button_closes_settings_and_opens_the_language_choice()
    {
        UseTemplate(DialogType.Language, new TestDialogTemplate<TestDialog>("Language"));
        var settings = Show<SettingDialog>(DialogType.Setting);

        Host.PressKey(HostKey.L);
        Assert.IsType<TestDialog>(OpenDialog);
        // The two dialogs overlap: the language choice is already current while settings still
        // plays its hide animation.
        Assert.True(settings.IsHiding);
    }

    [Fact]
    public void The_privacy_button_opens_the_configured_policy_page()
    {
        GameSettings.Current.PrivacyPolicyAddress = "https://policy.example/sagora";
        var dialog = Show<SettingDialog>(DialogType.Setting);

        Host.Tap(dialog.panelRt!.Find("PolicyButton")!);
        Assert.Equal(["https://policy.example/sagora"], Opened);

        // an address that is no web page is refused with a log line, not opened
        GameSettings.Current.PrivacyPolicyAddress = "file:///etc/passwd";
        Host.PressKey(HostKey.P);
        // Opened still holds the first address, so a single entry means that this press added
        // nothing.
        Assert.Single(Opened);
        Assert.Same(dialog, OpenDialog);
    }

    [Fact]
    public void The_contact_button_writes_to_the_support_address_with_the_device_details()
    {
        GameSettings.Current.SupportEmail = "help@sagora.example";
        var dialog = Show<SettingDialog>(DialogType.Setting);

        // The button and the C key each write one message, which gives the two entries below.
        Host.Tap(dialog.panelRt!.Find("ContactButton")!);
        Host.PressKey(HostKey.C);

        Assert.Equal(2, Opened.Count);
        Assert.All(Opened, link => Assert.StartsWith("mailto:help@sagora.example?subject=", link, StringComparison.Ordinal));
        // The details travel inside the link, so they are percent-encoded and the colon appears as
        // %3A.
        Assert.Contains(Uri.EscapeDataString("Version:"), Opened[0], StringComparison.Ordinal);
        Assert.Same(dialog, OpenDialog);
    }

    [Theory]
    [InlineData(LanguageType.EN, 340f)]
    [InlineData(LanguageType.AR, -340f)]
    public void The_close_button_sits_in_the_reading_corner_and_the_panel_below(LanguageType language, float closeX)
    {
        UseLanguage(language);
        var dialog = Show<SettingDialog>(DialogType.Setting);

        Assert.Equal(new Vector2(closeX, -90), dialog.colseBtnRt!.AnchoredPosition);
        // The panel is centred, so the reading direction does not move it. Only the close button
        // changes sides.
        Assert.Equal(new Vector2(0, -360), dialog.panelRt!.AnchoredPosition);
        Host.Tap(dialog.colseBtnRt);
        LetClose();
        Assert.Null(OpenDialog);
    }

    /// <summary>
    /// An active marker means that its setting is off, so this reads as the inverse of GameData.
    /// </summary>
    private static (bool Sound, bool Music, bool Time) Markers(SettingDialog dialog) =>
        (dialog.sound!.Active, dialog.music!.Active, dialog.timeBased!.Active);
}

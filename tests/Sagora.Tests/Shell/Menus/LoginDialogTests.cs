/*
 * Tests the sign-in prompt against a platform answer that each test controls. The constructor
 * makes Authenticate return the task of _answer, so a sign-in stays pending until the test sets a
 * result or an exception. Tests open the prompt with Show, use keys or taps, step the host, and
 * then read OpenDialog, the input lock and the state of GameServicesManager.
 */
using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Localization;
using Sagora.Services.Device;
using Sagora.Shell.Dialogs;
using Sagora.Shell.Menus;
using Sagora.Tests.Core;

namespace Sagora.Tests.Shell.Menus;

/// <summary>The sign-in prompt in front of the leaderboard.</summary>
[Collection(GameStateCollection.Name)]
public sealed class LoginDialogTests : MenuDialogTest
{
    private TaskCompletionSource<string> _answer = new();

    public LoginDialogTests()
    {
        GameServicesManager.Authenticate = () => _answer.Task;
    }

    [Fact]
    public void Signing_in_closes_the_prompt_at_once_and_the_leaderboard_opens_when_the_platform_says_yes()
    {
        var dialog = Show<LoginDialog>(DialogType.Login);
        Host.PressKey(HostKey.Enter);
        Assert.True(dialog.IsHiding);
        Assert.True(ShareClass.closeIO);

        // Long enough for the prompt to finish hiding, so the null below shows that the
        // leaderboard waits for the answer and not for the animation.
        Host.StepSeconds(0.5);
        Assert.Null(OpenDialog);
        _answer.SetResult("Ann");
        Host.Step(2);

        Assert.True(GameServicesManager.Instance!.IsSignedIn);
        Assert.IsType<LeaderboardDialog>(OpenDialog);
        Assert.False(ShareClass.closeIO);
    }

    [Fact]
    public void A_failed_sign_in_opens_nothing()
    {
        Show<LoginDialog>(DialogType.Login);
        Host.PressKey(HostKey.Enter);
        // A failure has to release the input lock just as a success does, or the player would be
        // stuck on the screen behind.
        _answer.SetException(new InvalidOperationException("no network"));
        Host.StepSeconds(0.5);

        Assert.Null(OpenDialog);
        Assert.False(ShareClass.closeIO);
        Assert.False(GameServicesManager.Instance!.IsSignedIn);
    }

    [Fact]
    public void Login_and_back_do_nothing_while_input_is_locked_and_back_closes_otherwise()
    {
        var dialog = Show<LoginDialog>(DialogType.Login);
        var back = dialog.Node.Find("BackButton")!;
        ShareClass.closeIO = true;
        Host.PressKey(HostKey.Enter);
        Host.Tap(back);
        Host.StepSeconds(0.5);
        Assert.Same(dialog, OpenDialog);
        // The open dialog alone would not prove that Enter was ignored; this shows that no sign-in
        // was started behind it.
        Assert.False(GameServicesManager.Instance!.IsSigningIn);

        ShareClass.closeIO = false;
        Host.Tap(back);
        LetClose();
        Assert.Null(OpenDialog);
        Assert.False(GameServicesManager.Instance.IsSigningIn);
    }

    [Theory]
    [InlineData(LanguageType.EN, 1f)]
    [InlineData(LanguageType.AR, -1f)]
    public void The_close_button_icon_and_label_sit_for_the_reading_direction(LanguageType language, float sign)
    {
        // Set before the dialog opens. Arabic mirrors only the horizontal offsets: 380 becomes
        // -380 while -75 stays.
        UseLanguage(language);
        var dialog = Show<LoginDialog>(DialogType.Login);

        Assert.Equal(new Vector2(380 * sign, -75), dialog.colseBtnRt!.AnchoredPosition);
        Assert.Equal((-150 * sign, 60 * sign), (dialog.loginIconRt!.AnchoredPosition.X, dialog.loginTextRt!.AnchoredPosition.X));
    }
}

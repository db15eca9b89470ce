using Sagora.Core;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Services.Device;
using Sagora.Shell.Dialogs;
using Sagora.Tests.Core;
using Sagora.Tests.Shell.Dialogs;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Shell.Menus;

/// <summary>
/// A screen with its dialog manager on the headless host, a wall clock the test sets, and the desktop opener replaced
/// by a list of the addresses it was asked to open.
/// </summary>
public abstract class MenuDialogTest : ShellTest
{
    protected MenuDialogTest()
    {
        PlatformServices.Clock = Clock;
        Browser.Launcher = start => Opened.Add(start.ArgumentList.Count > 0 ? start.ArgumentList[0] : start.FileName);
        Dialogs = DialogManager.AddTo(Screen);
    }

    protected TestClock Clock { get; } = new(new DateTime(2024, 3, 5, 10, 0, 0, DateTimeKind.Local));

    protected DialogManager Dialogs { get; }

    /// <summary>Addresses handed to the desktop's opener, in order.</summary>
    protected List<string> Opened { get; } = [];

    protected Dialog? OpenDialog => Dialogs.CurrentDialog;

    protected static void UseLanguage(LanguageType language) => LanguageService.Instance.CurrentLanguage = (int)language;

    /// <summary>Opens the dialog of <paramref name="type"/> and lets its show animation finish.</summary>
    protected T Show<T>(DialogType type)
        where T : Dialog
    {
        Dialogs.Show(type);
        Host.StepSeconds(0.4);
        return Assert.IsType<T>(OpenDialog);
    }

    /// <summary>The dialog open now, once its show animation has finished.</summary>
    protected T Shown<T>()
        where T : Dialog
    {
        Host.StepSeconds(0.4);
        return Assert.IsType<T>(OpenDialog);
    }

    protected static string Text(Label label) => label.VisibleText;

    /// <summary>Lets a closing dialog finish its hide animation.</summary>
    protected void LetClose() => Host.StepSeconds(0.4);
}

using System.Globalization;
using Sagora.Live.Data;
using Sagora.Services;
using Sagora.Shell.Dialogs;
using Sagora.Shell.Startup;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Live.Activities;

/// <summary>The Bible question event, opened by the launch link value "bible".</summary>
public sealed class BibleActivity : Activity
{
    /// <summary>The launch link value that asks for this event.</summary>
    public const string DeepLinkValue = "bible";

    public override ActivityType Type => ActivityType.Bible;

    public override ActivityData Data => SG.Data.BibleActivity;

    /// <summary>True for the value "bible"; the first such link of an installation is reported, as a new or an old player's.</summary>
    public override bool CheckDeepLinkValue(string value)
    {
        if (value != DeepLinkValue)
        {
            return false;
        }

        var data = SG.Data.BibleActivity;
        if (!data.IsDeepLinkLogged)
        {
            // the version installed first is stored as a number: a player still on it came with this version
            float installed = PlatformServices.Store.GetFloat(Splash.InstallVersionKey);
            AnalyticsManager.DeepLinkBible(installed.ToString(CultureInfo.InvariantCulture) == Splash.Version);
            data.IsDeepLinkLogged = true;
        }

        return true;
    }

    /// <summary>Opens the invitation on the current screen; a screen without dialogs, or a build without this dialog, shows nothing.</summary>
    public override void ShowDialog()
    {
        var dialogs = DialogManager.Current;
        if (dialogs == null)
        {
            PlatformServices.Log.Warning("The current screen has no dialogs; the Bible invitation is not shown");
            return;
        }

        // the manager logs a missing dialog itself
        dialogs.Show(DialogType.Bible);
    }
}

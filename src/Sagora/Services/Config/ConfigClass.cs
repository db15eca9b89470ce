using Sagora.Core;
using Sagora.Engine.Platform;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Services.Config;

/// <summary>
/// The remote configuration document: a few values the operators change on the server without a new build.
/// <see cref="config"/> holds the document in force; it is replaced whole at each parse and never written back.
/// </summary>
public sealed class ConfigClass
{
    /// <summary>This build's own version number, matched against each rule's <see cref="TypeitemBean.RemindVersion"/>.</summary>
    public const int BuildVersion = 33;

    /// <summary>The profile key that counts the update reminders shown under the current rule.</summary>
    public const string RemindVersionKey = "RemindVersion";

    /// <summary>The default of <see cref="challenge_unlock_money"/>.</summary>
    public const int DefaultChallengeUnlockMoney = 50000;

    /// <summary>The document in force. Until a document is parsed it is one with every default.</summary>
    public static ConfigClass config = new();

    /// <summary>Total money earned that opens the calendar (the daily challenge).</summary>
    public int challenge_unlock_money = DefaultChallengeUnlockMoney;

    /// <summary>The update reminder.</summary>
    public UpdateBean Update = new();

    /// <summary>The activity dates.</summary>
    public ActivityManageLegacyConfigure activity = new();

    /// <summary>
    /// The <see cref="TypeitemBean.RemindTimes"/> of the first rule that lists <see cref="BuildVersion"/>. With no such
    /// rule the reminder count "RemindVersion" goes back to 0, so that a later rule for this build starts afresh.
    /// </summary>
    public static int GetRemindTimes()
    {
        var rules = config.Update.Type;
        for (int i = 0; i < rules.Count; i++)
        {
            if (rules[i].Lists(BuildVersion))
            {
                return rules[i].RemindTimes;
            }
        }

        PlatformServices.Store.SetInt(RemindVersionKey, 0);
        return 0;
    }

#pragma warning disable IDE1006 // the game's own name
    /// <summary>The update dialog's title (upper-cased), content and button label in the current language.</summary>
    public static string[] getUpdateContent()
#pragma warning restore IDE1006
    {
        var popup = config.Update.Popup;
        return [popup.Title.GetValue().ToUpper(GameCulture.Culture), popup.Content.GetValue(), popup.Button.GetValue()];
    }

    /// <summary>The store package identifier the update dialog's button opens; empty when the document names none.</summary>
    public static string GetAppid() => config.Update.NewAppID;

    /// <summary>Puts the document with every default back in force.</summary>
    [StaticReset]
    internal static void Reset() => config = new ConfigClass();
}

using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Platform;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Services;
using Sagora.Services.Config;
using Sagora.Shell.Dialogs;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Shell.Menus;

/// <summary>
/// The update reminder, with its title, text and button from the remote configuration. A rule's remind count says
/// how many launches see it; a count of 100 or more makes it a forced update that cannot be dismissed.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: title, content, button, colseBtnRt, num, haveOpen
public sealed class UpdateDialog : Dialog
{
    /// <summary>Remind counts from this value up make the update forced.</summary>
    public const int ForcedFrom = 100;

    /// <summary>The remind count of the rule that matched this build.</summary>
    public static int num;

    /// <summary>The reminder has been shown in this run.</summary>
    public static bool haveOpen;

    public Label? title;

    public Label? content;

    /// <summary>The Get button's caption.</summary>
    public Label? button;

    public Node? colseBtnRt;

    /// <summary>True when <see cref="num"/> makes the update forced.</summary>
    public static bool IsForced => num >= ForcedFrom;

    /// <summary>
    /// Offers the reminder on entering the home screen: at most once a run and, unless forced, on as many launches as
    /// the rule says (counted under "RemindVersion"). True when it opened.
    /// </summary>
    public static bool Open()
    {
        if (haveOpen)
        {
            return false;
        }

        num = ConfigClass.GetRemindTimes();
        if (num < ForcedFrom)
        {
            if (num <= 0)
            {
                return false;
            }

            var store = PlatformServices.Store;
            int shown = store.GetInt(ConfigClass.RemindVersionKey, 0);
            if (shown >= num)
            {
                return false;
            }

            store.SetInt(ConfigClass.RemindVersionKey, shown + 1);
        }

        DialogManager.Instance?.Show(DialogType.Update);
        return true;
    }

    /// <summary>Opens the store page of the configured package; the dialog stays open.</summary>
    public void OnGetBtnClick()
    {
        if (ShareClass.closeIO)
        {
            return;
        }

        ApplicationManager.JumpToGoogleByConfig();
    }

    protected override void OnDialgShow()
    {
        haveOpen = true;
        string[] texts = ConfigClass.getUpdateContent();
        var language = LanguageService.Instance;
        if (title != null)
        {
            language.FixTextForUI(title, texts[0]);
        }

        if (content != null)
        {
            language.FixTextForUI(content, texts[1]);
        }

        if (button != null)
        {
            language.FixTextForUI(button, texts[2]);
        }

        bool dismissable = !IsForced;
        responseESC = dismissable;
        colseBtnRt?.Active = dismissable;

        // the close button keeps its side in Arabic too
        colseBtnRt?.AnchoredPosition = new Vector2(340, -100);
    }

    [StaticReset]
    internal static void Reset()
    {
        num = 0;
        haveOpen = false;
    }
}
#pragma warning restore IDE1006

/*
 * Checks how often the update reminder opens, what it shows and how a forced one behaves. The
 * constructor fills the update section of the shared configuration, and each test adds a rule
 * before calling UpdateDialog.Open, whose result says whether a dialog was offered. The number of
 * reminders given is kept in the store under RemindVersionKey, while UpdateDialog.Reset clears
 * what limits a launch to one offer, so a single test can play several launches.
 */
using Sagora.Engine.Hosting;
using Sagora.Services;
using Sagora.Services.Config;
using Sagora.Shell.Dialogs;
using Sagora.Shell.Menus;
using Sagora.Tests.Core;

namespace Sagora.Tests.Shell.Menus;

/// <summary>The update reminder: how many launches see it, and the forced update that cannot be put away.</summary>
[Collection(GameStateCollection.Name)]
public sealed class UpdateDialogTests : MenuDialogTest
{
    public UpdateDialogTests()
    {
        var update = ConfigClass.config.Update;
        update.NewAppID = "com.sagora.next";
        update.Popup.Title.US = "New version";
        update.Popup.Content.US = "Sagora 2 is here with new questions.";
        update.Popup.Button.US = "Update now";
    }

    [Fact]
    public void A_rule_of_three_reminds_on_three_launches_and_then_no_more()
    {
        Rule(3, "32,33");
        var shown = new List<bool>();
        for (int launch = 1; launch <= 4; launch++)
        {
            // Begins the next launch. Without it the second pass would get false from Open, just
            // as the repeated call in the same launch does.
            UpdateDialog.Reset();
            shown.Add(UpdateDialog.Open());
            Assert.False(UpdateDialog.Open());
            // On the fourth pass nothing opens, so there is no dialog for Back to close.
            if (OpenDialog != null)
            {
                Host.Back();
                LetClose();
            }
        }

        Assert.Equal([true, true, true, false], shown);
        Assert.Equal(3, Store.GetInt(ConfigClass.RemindVersionKey, 0));
    }

    /// <summary>
    /// The rows fail for different reasons: the first names this build but allows zero reminders,
    /// the second allows five but lists only other builds.
    /// </summary>
    [Theory]
    [InlineData(0, "33")]
    [InlineData(5, "31,32")]
    public void No_rule_for_this_build_or_a_count_of_zero_offers_nothing(int times, string versions)
    {
        Rule(times, versions);
        Assert.False(UpdateDialog.Open());
        // Gives a dialog time to appear, so that the null check does not pass merely by looking
        // too early.
        Host.StepSeconds(0.4);
        Assert.Null(OpenDialog);
    }

    [Fact]
    public void The_reminder_shows_the_configured_texts_and_its_button_opens_the_new_package_page_and_stays()
    {
        Rule(2, "33");
        Assert.True(UpdateDialog.Open());
        var dialog = Shown<UpdateDialog>();

        // The title is configured as "New version" and shown in capitals; the other two texts
        // appear as written.
        Assert.Equal(("NEW VERSION", "Sagora 2 is here with new questions.", "Update now"), (Text(dialog.title!), Text(dialog.content!), Text(dialog.button!)));
        Assert.True(dialog.colseBtnRt!.Active);
        Assert.Equal(new System.Numerics.Vector2(340, -100), dialog.colseBtnRt.AnchoredPosition);

        Host.PressKey(HostKey.Enter);
        Assert.Equal(["https://play.google.com/store/apps/details?id=com.sagora.next"], Opened);
        Assert.Same(dialog, OpenDialog);

        Host.Back();
        LetClose();
        Assert.Null(OpenDialog);
    }

    [Fact]
    public void A_forced_update_comes_on_every_launch_uncounted_and_cannot_be_dismissed()
    {
        // A count of 100 makes the update forced, so it is not used up like the count of three
        // above.
        Rule(100, "33");
        for (int launch = 0; launch < 3; launch++)
        {
            // A forced dialog cannot be closed between launches, so each pass gets a new screen
            // root with its own DialogManager.
            Host.Tree.ReplaceScreenRoot();
            var dialogs = DialogManager.AddTo(Screen);
            UpdateDialog.Reset();
            Assert.True(UpdateDialog.Open());
            Host.StepSeconds(0.4);
            Assert.IsType<UpdateDialog>(dialogs.CurrentDialog);
        }

        var dialog = (UpdateDialog)DialogManager.Current!.CurrentDialog!;
        Assert.Equal(0, Store.GetInt(ConfigClass.RemindVersionKey, 0));
        Assert.False(dialog.colseBtnRt!.Active);
        Assert.False(dialog.responseESC);

        Host.Back();
        Host.StepSeconds(0.5);
        Assert.Same(dialog, DialogManager.Current.CurrentDialog);

        Host.PressKey(HostKey.Enter);
        // The second press proves that the button still works after the first: two pages opened,
        // same dialog.
        Host.PressKey(HostKey.Enter);
        Assert.Equal(2, Opened.Count);
        Assert.Same(dialog, DialogManager.Current.CurrentDialog);
    }

    private static void Rule(int times, string versions) =>
        ConfigClass.config.Update.Type.Add(new TypeitemBean { RemindTimes = times, RemindVersion = versions });
}

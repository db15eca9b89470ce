/*
 * Checks that milestones in the number of right answers are reported to Attribution once per
 * stored profile. The tests set GameData.CorrectAnswers and move it on through Count, then compare
 * the reports, the WINCOUNT log lines and the marks that the store keeps for milestones already
 * used. Tokens come from GameSettings.Current.WinCountTokens, keyed by the milestone number as
 * text.
 */
using Sagora.Core;
using Sagora.Services;
using Sagora.Tests.Core;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Services.Analytics;

/// <summary>The win-count milestones: once per installation, across relaunches, each with its own token.</summary>
[Collection(GameStateCollection.Name)]
public sealed class WinCountTests : GameTest
{
    [Fact]
    public void The_seventh_right_answer_is_reported_once_ever_and_again_only_on_a_fresh_installation()
    {
        var record = new AnalyticsRecord(Folder, LogLines);
        string token = GameSettings.Current.WinCountTokens["7"];
        // From 6 the first Count reaches 7 and reports; the second reaches 8 and adds nothing.
        GameData.CorrectAnswers = 6;

        Count();
        Count();
        Assert.Equal([new AnalyticsReport("Attribution", token)], record.Both());
        Assert.Equal(["WINCOUNT7: " + token], LinesStartingWith("WINCOUNT"));

        // a relaunch on the same profile (the day file stays), and the count coming round to 7 again
        Restart();
        record = new AnalyticsRecord(Folder, LogLines);
        GameData.CorrectAnswers = 6;
        Count();
        Assert.Empty(record.FromLog());
        Assert.Empty(LinesStartingWith("WINCOUNT"));
        // The files still hold the report of the first run, while the log of this run has none;
        // that is why the two are read separately here.
        Assert.Single(record.FromFiles());

        // a reinstall starts from an empty profile
        Store.Dispose();
        // Deleting the store file removes the mark for milestone 7. The report files stay, so they
        // go on counting across installations.
        File.Delete(StorePath);
        Restart();
        record = new AnalyticsRecord(Folder, LogLines);
        GameData.CorrectAnswers = 6;
        Count();
        Assert.Equal([new AnalyticsReport("Attribution", token)], record.FromLog());
        Assert.Equal(["WINCOUNT7: " + token], LinesStartingWith("WINCOUNT"));
        // One report from each installation.
        Assert.Equal(2, record.FromFiles().Count);
    }

    [Fact]
    public void Six_hundred_right_answers_report_each_of_the_26_milestones_once_with_a_token_of_its_own()
    {
        var record = new AnalyticsRecord(Folder, LogLines);
        for (int i = 0; i < 650; i++)
        {
            Count();
        }

        var tokens = record.Both().Select(r => r.Event).ToList();
        // Compared as a sequence, so a milestone that is missing, repeated or out of order fails.
        Assert.Equal(AnalyticsManager.Milestones.Select(m => GameSettings.Current.WinCountTokens[m.ToString(GameCulture.Culture)]), tokens);
        Assert.Equal(26, tokens.Distinct().Count());
        Assert.All(tokens, t => Assert.Matches("^[a-z0-9]{6}$", t));
        Assert.All(AnalyticsManager.Milestones, m => Assert.Equal(1, Store.GetInt("adjust_correct_answer_" + m.ToString(GameCulture.Culture))));
        // Cuts each line after its colon, so "WINCOUNT7: " plus a token becomes "WINCOUNT7:".
        Assert.Equal(AnalyticsManager.Milestones.Select(m => "WINCOUNT" + m.ToString(GameCulture.Culture) + ":"), LinesStartingWith("WINCOUNT").Select(l => l[..(l.IndexOf(':') + 1)]));
    }

    [Fact]
    public void A_milestone_without_a_token_is_still_spent_so_a_token_added_later_does_not_report_it_late()
    {
        var record = new AnalyticsRecord(Folder, LogLines);
        GameSettings.Current.WinCountTokens.Remove("1");
        Count();
        Assert.Empty(record.Both());
        Assert.Equal(["WINCOUNT1: "], LinesStartingWith("WINCOUNT"));

        GameSettings.Current.WinCountTokens["1"] = "late01";
        // Back to 0, so the next Count reaches 1 again, now with a token present; only the stored
        // mark holds the report back.
        GameData.CorrectAnswers = 0;
        Count();
        Assert.Empty(record.Both());
        Assert.Equal(1, PlatformServices.Store.GetInt("adjust_correct_answer_1"));
    }

    // the profile counts a right answer and then asks for the milestone, as a tapped right answer does
    private static void Count()
    {
        // The count is raised first because the report looks at the new value: 6 becomes 7, and 7
        // is the milestone.
        GameData.CorrectAnswers += 1;
        AnalyticsManager.WinCountReport();
    }
}

/*
 * Tests the sink that appends analytics reports as JSON lines to one file per UTC day. The first
 * two tests read real files back, directly or through AnalyticsRecord, while the last one blocks
 * the folder and checks the log and a second sink instead.
 */
using Sagora.Services;
using Sagora.Tests.Core;

namespace Sagora.Tests.Services.Analytics;

/// <summary>The day files: one flushed line per report, a file per UTC day, text that survives any content, and a folder that cannot be written.</summary>
[Collection(GameStateCollection.Name)]
public sealed class AnalyticsFileSinkTests : GameTest
{
    [Fact]
    public void Reports_go_to_the_file_of_their_UTC_day_and_each_line_is_on_disk_when_the_report_returns()
    {
        var record = new AnalyticsRecord(Folder, LogLines);
        // The clock is set in local time, but the file name and the time stamp must come out in
        // UTC, whatever the machine's time zone.
        Clock.Now = new DateTime(2024, 3, 5, 23, 59, 59, DateTimeKind.Utc).ToLocalTime();
        AnalyticsManager.IsReady = true;
        AnalyticsManager.RateStar(4);

        string first = Path.Combine(Folder, "analytics", "events-20240305.jsonl");
        string[] lines = File.ReadAllLines(first);
        // One call gives a line for each service, A first, so index 1 is service B's with a
        // numeric 4.
        Assert.Equal(2, lines.Length);
        Assert.Equal(
            """{"time":"2024-03-05T23:59:59.000Z","service":"ServiceB","event":"RateStar","parameters":{"type":4}}""",
            lines[1]);

        // Two seconds later it is 00:00:01 UTC on 6 March: the next two lines open a new file, and
        // the first stays at two.
        Clock.Now = Clock.Now.AddSeconds(2);
        AnalyticsManager.TapHistoryButton();
        Assert.Equal(2, File.ReadAllLines(Path.Combine(Folder, "analytics", "events-20240306.jsonl")).Length);
        Assert.Equal(2, File.ReadAllLines(first).Length);
        Assert.Equal(4, record.Both().Count);
    }

    [Fact]
    public void Text_that_needs_escaping_comes_back_as_it_was_sent()
    {
        var record = new AnalyticsRecord(Folder, LogLines);
        const string value = "quote \" back\\slash\nnew line, ünïcödé, عربى";
        AnalyticsManager.BoosterUsed(value);

        // Read from the files only, because the record's log pattern cannot match a value
        // containing a line break.
        Assert.Equal([new AnalyticsReport("ServiceA", "BoosterUsed", "which", value)], record.FromFiles());
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gives_one_error_line_and_the_game_goes_on()
    {
        // a plain file where the state folder should be: no folder can be made under it, whoever runs the test
        string blocked = Path.Combine(Folder, "blocked");
        File.WriteAllText(blocked, "not a folder");
        var sink = AnalyticsFileSink.InStateFolder(blocked);
        var log = new RecordingAnalyticsSink();
        AnalyticsManager.Sinks.Add(sink);
        AnalyticsManager.Sinks.Add(log);

        AnalyticsManager.TapHistoryButton();
        AnalyticsManager.TapHistoryButton();

        Assert.Single(LogLines.Lines, l => l.Level == Sagora.Engine.Platform.LogLevel.Error && l.Message.StartsWith("Analytics events cannot be written to " + Path.Combine(blocked, "analytics"), StringComparison.Ordinal));
        // Such a line would mean that the sink had thrown to the manager instead of handling the
        // failure itself.
        Assert.Empty(LinesStartingWith("Analytics sink"));
        Assert.Equal(2, log.Reports.Count);
        Assert.Equal("not a folder", File.ReadAllText(blocked));
    }
}

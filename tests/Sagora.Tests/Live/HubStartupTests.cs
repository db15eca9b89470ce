/*
 * Runs the complete start-up on a clock the test sets and checks what the hub makes of the launch
 * day and the launch link. LaunchAt hands Launch a callback that installs the clock and listens
 * for the day change; a test then runs on to a named screen or reads the dates, SG.LaunchLink and
 * the log. Launches within one test build on the same stored data, so their order matters.
 */
using Sagora.Live;
using Sagora.Tests.Core;
using Sagora.Tests.Shell.Startup;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Live;

/// <summary>The hub as the real start-up starts it: the launch day and the launch link, on the way to the first screen.</summary>
[Collection(GameStateCollection.Name)]
public sealed class HubStartupTests : LaunchTest
{
    private readonly TestClock _clock = new(new DateTime(2024, 3, 5, 10, 0, 0, DateTimeKind.Local));
    private readonly List<DateTime> _previousLaunches = [];

    private void LaunchAt(DateTime now, string? link = null) =>
        Launch(
            () =>
            {
                _clock.Now = now;
                PlatformServices.Clock = _clock;
                // Subscribed anew for each launch. The two dates expected after three launches
                // hold because no handler of an earlier launch is still attached.
                SG.LaunchDateChanged += (previous, _) => _previousLaunches.Add(previous);
            },
            link);

    [Fact]
    public void Start_up_starts_the_hub_which_sees_the_first_launch_and_then_only_a_new_day()
    {
        var first = new DateTime(2024, 3, 5, 10, 0, 0, DateTimeKind.Local);
        LaunchAt(first);
        Assert.True(RunUntilScreen("Game"));
        Assert.Equal([default], _previousLaunches);
        Assert.True(Store.HasKey("gaqkqv_SG"));

        LaunchAt(first.AddHours(5));
        Assert.True(RunUntilScreen("Home"));
        // This is 19 hours after the 15:00 launch, so the calendar day decides, not 24 elapsed
        // hours.
        LaunchAt(first.AddDays(1));
        Assert.True(RunUntilScreen("Home"));

        // The 15:00 launch raised nothing, yet it is the previous date here: a launch on the same
        // day is stored too.
        Assert.Equal([default, first.AddHours(5)], _previousLaunches);
        Assert.Null(SG.LaunchLink);
    }

    [Fact]
    public void The_games_own_launch_link_is_read_for_the_live_events()
    {
        LaunchAt(_clock.Now, "sagora://sagora?activity=bible");

        Assert.Equal(new DeepLink("activity", "bible"), SG.LaunchLink);
        Assert.Contains("The launch link sets \"activity\" to \"bible\"", LogLines.Lines.Select(l => l.Message));
    }

    public static TheoryData<string, string> HostileLinks => new()
    {
        { "sagora://sagora?activity=bible&x=1", "sagora://sagora?activity=bible&x=1" },
        { "sagora://open?activity=bible", "sagora://open?activity=bible" },
        { "sagora://sagora?activity=%E0%A4%A", "sagora://sagora?activity=%E0%A4%A" },
        { "sagora://sagora?activity=bible\nThe launch link sets \"activity\" to \"bible\"", "sagora://sagora?activity=bible\\u000AThe launch link sets \"activity\" to \"bible\"" },
        { "sagora://sagora?activity=" + new string('b', 100_000), "sagora://sagora?activity=" + new string('b', DeepLink.LoggedLength - 25) + "… (100025 characters)" },
    };

    [Theory]
    [MemberData(nameof(HostileLinks))]
    public void A_link_that_is_not_the_games_own_is_logged_on_one_line_and_ignored(string link, string logged)
    {
        LaunchAt(_clock.Now, link);

        Assert.Null(SG.LaunchLink);
        var messages = LogLines.Lines.Select(l => l.Message).ToList();
        Assert.Contains($"The launch link \"{logged}\" is not a link of this game; it is ignored", messages);
        // StartsWith, because the row with the line break rightly carries the accepted-link
        // wording inside its message.
        Assert.DoesNotContain(messages, m => m.Contains('\n') || m.StartsWith("The launch link sets", StringComparison.Ordinal) || m.Length > 1000);
        Assert.True(RunUntilScreen("Game"));
    }
}

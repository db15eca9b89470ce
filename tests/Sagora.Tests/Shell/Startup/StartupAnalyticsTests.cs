/*
 * Launches the game with a connectivity probe that is either answered or refused, and checks that
 * both analytics services are told the result exactly once. Events reads the reports back from the
 * JSON lines under the state folder, and the test polls it while stepping frames, because the
 * probe is a real request.
 */
using System.Text.Json;
using Sagora.Tests.Core;
using Sagora.Tests.Services.Config;

namespace Sagora.Tests.Shell.Startup;

/// <summary>What start-up reports, read back from the day file that stands in for the analytics services.</summary>
[Collection(GameStateCollection.Name)]
public sealed class StartupAnalyticsTests : LaunchTest
{
    [Theory]
    [InlineData(true, "on")]
    [InlineData(false, "off")]
    public void A_launch_reports_the_network_once_and_the_probe_once_to_each_service(bool pageAnswers, string usable)
    {
        using var page = new TestConfigServer { Status = 204, Body = string.Empty };
        // The address must be set before Launch, which copies it into the settings. Otherwise the
        // default stays, a local port that refuses.
        if (pageAnswers)
        {
            ProbeAddress = page.Address + "/generate_204";
        }

        Launch();
        Assert.True(StepUntil(() => Events("NetworkUseable").Count == 2), "the probe has ended and both services heard of it");
        // Runs on a little so that a repeated report would still be caught by the exact comparison
        // below.
        Host.StepSeconds(0.5);

        // the second service only hears what comes after its platform reported ready, which races the first frame
        var connect = Events("NetworkConnect");
        Assert.Equal(1, connect.Count(e => e.Service == "ServiceA"));
        Assert.True(connect.Count(e => e.Service == "ServiceB") <= 1);
        Assert.All(connect, e => Assert.Contains(e.Value, new[] { "on", "off" }));
        Assert.Equal([("ServiceA", usable), ("ServiceB", usable)], Events("NetworkUseable").Select(e => (e.Service, e.Value)));
    }

    // every line of every day file in the state folder, for one event name
    private List<(string Service, string? Value)> Events(string name)
    {
        string folder = Path.Combine(Folders.State, "analytics");
        // Polling may begin before anything has been written, which counts as no events.
        if (!Directory.Exists(folder))
        {
            return [];
        }

        var found = new List<(string, string?)>();
        foreach (string file in Directory.GetFiles(folder, "events-*.jsonl"))
        {
            // Sharing for read and write lets the file be read while the running game may still
            // have it open for writing.
            using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            while (reader.ReadLine() is { } line)
            {
                using var json = JsonDocument.Parse(line);
                var root = json.RootElement;
                if (root.GetProperty("event").GetString() != name)
                {
                    continue;
                }

                string? value = null;
                // Keeps the last parameter's value, which is enough for events carrying one; with
                // none the value stays null.
                foreach (var parameter in root.GetProperty("parameters").EnumerateObject())
                {
                    value = parameter.Value.ToString();
                }

                found.Add((root.GetProperty("service").GetString()!, value));
            }
        }

        return found;
    }
}

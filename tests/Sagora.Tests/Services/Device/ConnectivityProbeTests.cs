/*
 * Runs Application.PingGoogle against a test server and reads the outcome from the analytics
 * events it causes, "on" or "off" under NetworkUseable. The constructor plugs in an HTTP client
 * and a recording sink, so the request really travels while the host steps the game's frames. The
 * tests therefore deal with two clocks: wall time for the network and game time for the probe's
 * timeout.
 */
using Sagora.Engine.Platform;
using Sagora.Services;
using Sagora.Tests.Core;
using Sagora.Tests.Services.Config;
using Sagora.Tests.Shell.Dialogs;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Services.Device;

[Collection(GameStateCollection.Name)]
public sealed class ConnectivityProbeTests : ShellTest, IDisposable
{
    private readonly HttpClientHttp _http = new();
    private readonly RecordingAnalyticsSink _sink = new();

    public ConnectivityProbeTests()
    {
        PlatformServices.Http = _http;
        AnalyticsManager.Sinks.Add(_sink);
    }

    /// <summary>
    /// Distinct folds repeated equal reports into one, so a list of one state shows that no
    /// contradicting state was sent, not that there was a single event.
    /// </summary>
    private List<object?> Reported => _sink.Reports.Where(r => r.Name == "NetworkUseable").Select(r => r.ParameterValue).Distinct().ToList();

    [Theory]
    [InlineData("answers", "on")]
    [InlineData("fails", "off")]
    [InlineData("refuses", "off")]
    [InlineData("unset", "off")]
    public void The_probe_reports_whether_its_page_could_be_fetched(string server, string state)
    {
        using var page = new TestConfigServer { Status = server == "fails" ? 503 : 204, Body = string.Empty };
        GameSettings.Current.ProbeAddress = server switch
        {
            "refuses" => TestConfigServer.RefusingAddress() + "/generate_204",
            "unset" => string.Empty,
            _ => page.Address + "/generate_204",
        };

        Application.PingGoogle();

        Assert.True(StepUntil(() => Reported.Count > 0));
        // A little more time lets a late, contradicting report show up before the list is
        // compared.
        Settle(0.1);
        Assert.Equal([state], Reported);
        if (server is "answers" or "fails")
        {
            Assert.Equal(["GET /generate_204 HTTP/1.1"], page.Requests);
        }
    }

    [Fact]
    public void A_page_that_never_answers_is_given_up_on_after_thirty_seconds_of_game_time()
    {
        using var page = new TestConfigServer { Silent = true };
        GameSettings.Current.ProbeAddress = page.Address + "/";

        Application.PingGoogle();
        Host.Step();
        // the fake half-minute passes in a moment of wall time: let the request reach the page first
        Assert.True(SpinWait.SpinUntil(() => page.Requests.Count == 1, TimeSpan.FromSeconds(10)), "the probe's request arrives");
        // One step and 29 seconds stay short of the 30-second limit; the further 1.5 seconds cross
        // it.
        Host.StepSeconds(29);

        Assert.Empty(Reported);
        Host.StepSeconds(1.5);
        Assert.Equal(["off"], Reported);
        Assert.True(StepUntil(() => page.Abandoned == 1), "the unanswered request is closed");
    }

    /// <summary>
    /// Naming IDisposable again on the class routes the test runner's call here. The base clean-up
    /// runs first, and the HTTP client is disposed after it.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
        _http.Dispose();
    }
}

/*
 * Runs RemoteConfig.RequestConfig against a loopback server and checks the callback, the
 * configuration in force, the cache file and the log. A good answer is applied, cached and called
 * back with true; a failed or unusable one calls back with false and leaves the cache as it was.
 * Most tests go through Request, which gives the network wall time between frames. The time-out
 * and stop tests start the step themselves, to control the clock or to keep its handle. The server
 * address has to be set before the step starts.
 */
using Sagora.Engine.Platform;
using Sagora.Services.Config;
using Sagora.Tests.Core;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Services.Config;

[Collection(GameStateCollection.Name)]
public sealed class RemoteConfigRequestTests : ConfigTest
{
    /// <summary>
    /// Its values differ from both the built-in and the downloaded ones, so a result shows which
    /// source is in force.
    /// </summary>
    private const string OldCache = """{"challenge_unlock_money": 70000, "Update": {"NewAppID": "com.sagora.old"}}""";

    [Fact]
    public void A_good_download_is_put_in_force_and_replaces_the_cache_whole()
    {
        using var server = new TestConfigServer { Body = """{"challenge_unlock_money": 100000}""" };
        // The added slash must not end up doubled in the requested path, as the request line below
        // shows.
        UseServer(server.Address + "/");
        // longer than the new document: a cache written in place would keep its tail
        WriteCache(OldCache);

        bool applied = Request();

        Assert.True(applied);
        Assert.Equal(["GET /config/sagora.json HTTP/1.1"], server.Requests);
        Assert.Equal(100000, Config.challenge_unlock_money);
        Assert.Equal(0, ConfigClass.GetRemindTimes());
        // The cache holds the text as received, not one written anew from the parsed values.
        Assert.Equal(server.Body, File.ReadAllText(CachePath));
        // No temporary file may remain next to the cache.
        Assert.Equal([CachePath], Directory.GetFiles(DataFolder));
        Assert.Empty(Problems);

        // the next launch starts from what was downloaded
        LogLines.Clear();
        Assert.Equal(server.Body, RemoteConfig.GetJsonString());
        Assert.True(LogLines.Contains("『Json』Use Cache Or Online"));
    }

    /// <summary>
    /// An error page, an array, an object cut short, an empty body, and a valid object with 307,200
    /// characters of padding.
    /// </summary>
    public static TheoryData<string> BrokenDocuments => new()
    {
        "<html><body>Service unavailable</body></html>",
        "[{\"challenge_unlock_money\": 1}]",
        "{\"challenge_unlock_money\": 1",
        string.Empty,
        // valid JSON, but far too long to be a configuration document
        "{\"padding\": \"" + new string('x', 300 * 1024) + "\"}",
    };

    [Theory]
    [MemberData(nameof(BrokenDocuments))]
    public void A_download_that_is_no_document_changes_neither_the_cache_nor_the_configuration(string body)
    {
        using var server = new TestConfigServer { Body = body };
        UseServer(server.Address);
        WriteCache(OldCache);
        // Puts the cache in force first, so that the reference kept in the next line belongs to a
        // known configuration.
        RemoteConfig.UpdateAppEditor(null);
        var before = Config;

        bool applied = Request();

        Assert.False(applied);
        Assert.Same(before, Config);
        Assert.Equal(OldCache, File.ReadAllText(CachePath));
        Assert.Single(Problems);
        Assert.StartsWith("The downloaded configuration is not a configuration document", Problems[0]);
    }

    [Theory]
    [InlineData(500, true)]
    [InlineData(404, false)]
    [InlineData(0, true)]
    [InlineData(0, false)]
    public void A_failed_download_falls_back_to_the_cache_else_the_built_in_document(int status, bool cached)
    {
        // status 0: nothing listens at the address
        using var server = new TestConfigServer { Status = status, Body = """{"challenge_unlock_money": 1}""" };
        // For status 0 the server still runs, but the game is pointed at a port that was just
        // closed.
        UseServer(status == 0 ? TestConfigServer.RefusingAddress() : server.Address);
        if (cached)
        {
            WriteCache(OldCache);
        }

        // something else in force, to see the fallback being parsed again
        RemoteConfig.UpdateAppEditor("""{"challenge_unlock_money": 5}""");
        // Without a fallback the 5 set above would stay in force.
        bool applied = Request();

        Assert.False(applied);
        Assert.Equal(cached ? 70000 : 50000, Config.challenge_unlock_money);
        Assert.Equal(cached ? "com.sagora.old" : "com.sagora.game", ConfigClass.GetAppid());
        Assert.True(LogLines.Contains(cached ? "『Json』Use Cache Or Online" : "『Json』Use Default"));
        // Falling back to the built-in document must not write it to the cache.
        Assert.Equal(cached, File.Exists(CachePath));
        // Problems leaves out Info lines, so a failed download may be logged, but not as a warning
        // or error.
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up_at_the_time_out_on_the_game_clock_and_let_go()
    {
        using var server = new TestConfigServer { Silent = true };
        UseServer(server.Address);
        WriteCache(OldCache);

        bool? applied = null;
        Host.Loop.Coroutines.Start(RemoteConfig.RequestConfig(ok => applied = ok));
        // No frame has run yet, so the request goes out as the step starts. Waiting for it here
        // ensures that the frames below time an open request, not a connection still being made.
        Assert.True(WaitFor(() => server.Requests.Count == 1), "the request did not arrive");

        // frames without wall time between them: only the frame clock can end the wait this soon
        int frames = 0;
        while (applied == null && frames < 600)
        {
            Host.Step();
            frames++;
        }

        Assert.False(applied);
        double waited = frames * Engine.Testing.HeadlessHost.FrameSeconds;
        // The lower bound catches giving up early; the upper one allows only 0.05 seconds of
        // overshoot.
        Assert.InRange(waited, RemoteConfig.RequestTimeOut, RemoteConfig.RequestTimeOut + 0.05);
        Assert.Equal(70000, Config.challenge_unlock_money);
        Assert.Contains(LogLines.Lines, l => l.Message.StartsWith("The configuration could not be downloaded (no answer within 4 s)", StringComparison.Ordinal));
        // The server counts a connection as abandoned once its pending read ends, so the game must
        // really close it and not just stop waiting.
        Assert.True(WaitFor(() => server.Abandoned == 1, wallSeconds: 2), "the unanswered request was not aborted");
        Assert.Equal(OldCache, File.ReadAllText(CachePath));
    }

    /// <summary>
    /// A blank address means no download and is quiet. A wrong scheme or a missing one is a mistake
    /// in the setting and gets one warning.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("ftp://127.0.0.1/", true)]
    [InlineData("127.0.0.1:8080", true)]
    public void Without_a_usable_server_address_nothing_is_requested_and_the_step_does_not_wait(string address, bool warned)
    {
        var http = new RecordingHttp();
        // Takes the place of the real client that the base class installed, so any attempted call
        // is counted.
        PlatformServices.Http = http;
        UseServer(address);
        bool? applied = null;

        var step = Host.Loop.Coroutines.Start(RemoteConfig.RequestConfig(ok => applied = ok));

        // No frame was stepped, so the step must have finished, callback included, while it was
        // being started.
        Assert.False(step.IsRunning);
        Assert.False(applied);
        Assert.Equal(0, http.Calls);
        Assert.Equal(warned ? 1 : 0, Problems.Count);
    }

    [Fact]
    public void Stopping_the_waiting_step_aborts_the_request()
    {
        using var server = new TestConfigServer { Silent = true };
        UseServer(server.Address);
        bool called = false;
        var step = Host.Loop.Coroutines.Start(RemoteConfig.RequestConfig(_ => called = true));
        Assert.True(WaitFor(() => server.Requests.Count == 1));

        step.Stop();

        Assert.True(WaitFor(() => server.Abandoned == 1, wallSeconds: 2), "the request outlived its step");
        // A stopped step must not call back at all, not even with false.
        Assert.False(called);
    }

    // counts calls; any call at all is the fault under test
    private sealed class RecordingHttp : IHttp
    {
        public int Calls { get; private set; }

        public Task<HttpResult> GetAsync(string url, TimeSpan timeout, CancellationToken cancellationToken = default)
        {
            Calls++;
            // Returns a completed task, so an unexpected call cannot hang the step and shows up in
            // the count instead.
            return Task.FromResult(new HttpResult(false, 0, [], "not expected"));
        }
    }
}

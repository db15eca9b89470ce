/*
 * Runs the HTTP client against a small server on the loopback address and checks that every
 * outcome tried here, good or bad, comes back as a result object instead of an exception. The
 * server picks its answer by path, including one that stays silent for the time-out and cancel
 * tests. Both are made anew for each test and disposed after it.
 */
using System.Diagnostics;
using Sagora.Engine.Platform;

namespace Sagora.Engine.Tests.Platform;

public sealed class HttpClientHttpTests : IDisposable
{
    private readonly HttpClientHttp _http = new();
    /// <summary>
    /// A pair is the status and body to send; null leaves the request without an answer.
    /// </summary>
    private readonly LoopbackServer _server = new(path => path switch
    {
        "/config" => (200, "{\"version\": 3}"),
        "/silent" => null,
        _ => (404, "no such thing"),
    });

    public void Dispose()
    {
        _server.Dispose();
        _http.Dispose();
    }

    [Fact]
    public async Task A_good_answer_is_ok_with_its_body()
    {
        var result = await _http.GetAsync(_server.Url("/config"), TimeSpan.FromSeconds(10));

        Assert.True(result.Ok, result.Error);
        Assert.Equal(200, result.StatusCode);
        Assert.Equal("{\"version\": 3}", result.Text);
        Assert.Null(result.Error);
    }

    [Fact]
    public async Task A_missing_page_is_not_ok_but_keeps_status_and_body()
    {
        // An error status is still an answer, so its code and body are kept next to the error
        // text.
        var result = await _http.GetAsync(_server.Url("/nothing"), TimeSpan.FromSeconds(10));

        Assert.False(result.Ok);
        Assert.Equal(404, result.StatusCode);
        Assert.Equal("no such thing", result.Text);
        Assert.Contains("404", result.Error);
    }

    [Fact]
    public async Task A_server_that_never_answers_times_out_within_the_time_out()
    {
        var watch = Stopwatch.StartNew();
        // The silent path leaves the time-out as the way for this call to end.
        var result = await _http.GetAsync(_server.Url("/silent"), TimeSpan.FromMilliseconds(300));
        watch.Stop();

        Assert.False(result.Ok);
        Assert.StartsWith("Timed out after 300 ms", result.Error);
        // generous upper bound: the point is that it does not hang for HttpClient's 100 s default
        Assert.InRange(watch.Elapsed, TimeSpan.FromMilliseconds(250), TimeSpan.FromSeconds(10));
    }

    /// <summary>
    /// These fail on the URL itself, so the status stays 0.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("not a url")]
    [InlineData("")]
    public async Task Other_schemes_are_refused_without_a_request(string url)
    {
        var result = await _http.GetAsync(url, TimeSpan.FromSeconds(1));

        Assert.False(result.Ok);
        Assert.Equal(0, result.StatusCode);
        Assert.StartsWith("Not an http or https URL", result.Error);
    }

    [Fact]
    public async Task A_refused_connection_and_a_cancelled_request_are_results_not_exceptions()
    {
        // a port that was just free: nothing listens there
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        // Port 0 lets the system choose a free one, which can be read only after the start;
        // stopping the listener then leaves that port closed.
        probe.Start();
        int port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        var refused = await _http.GetAsync($"http://127.0.0.1:{port}/", TimeSpan.FromSeconds(10));
        Assert.False(refused.Ok);
        Assert.NotNull(refused.Error);

        using var cancel = new CancellationTokenSource();
        // The time-out is far longer than the test, so it is the cancel that ends the request. The
        // await must then return normally and not throw OperationCanceledException.
        var pending = _http.GetAsync(_server.Url("/silent"), TimeSpan.FromSeconds(30), cancel.Token);
        cancel.Cancel();
        var cancelled = await pending;
        Assert.False(cancelled.Ok);
        Assert.StartsWith("Cancelled", cancelled.Error);
    }
}

using System.Net;

namespace Sagora.Engine.Platform;

/// <summary>
/// HTTP over one shared <see cref="HttpClient"/>. Each request has its own time-out; nothing throws: a
/// failure, a time-out or a refused URL comes back as a result with <see cref="HttpResult.Ok"/> false.
/// </summary>
public sealed class HttpClientHttp : IHttp, IDisposable
{
    // bigger answers than this are not configuration documents; refuse them rather than fill memory
    private const long MaxBodyBytes = 64L * 1024 * 1024;

    private readonly HttpClient _client;

    public HttpClientHttp()
    {
        var handler = new SocketsHttpHandler
        {
            AutomaticDecompression = DecompressionMethods.All,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            ConnectTimeout = TimeSpan.FromSeconds(30),
        };

        // the per-request time-out below is the only one; HttpClient's own would fire with another message
        _client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxBodyBytes };
        _client.DefaultRequestHeaders.UserAgent.ParseAdd("Sagora/1.0");
    }

    public async Task<HttpResult> GetAsync(string url, TimeSpan timeout, CancellationToken cancellationToken = default)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return Failure(0, $"Not an http or https URL: {url}");
        }

        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        deadline.CancelAfter(timeout);
        try
        {
            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseContentRead, deadline.Token).ConfigureAwait(false);
            byte[] body = await response.Content.ReadAsByteArrayAsync(deadline.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            return response.IsSuccessStatusCode
                ? new HttpResult(true, status, body, null)
                : new HttpResult(false, status, body, $"HTTP {status} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
        {
            return Failure(0, $"Cancelled: {url}");
        }
        catch (OperationCanceledException)
        {
            return Failure(0, $"Timed out after {timeout.TotalMilliseconds:0} ms: {url}");
        }
        catch (Exception e)
        {
            // the contract is a result, never an exception: whatever the network stack throws becomes one
            return Failure(0, $"{e.GetBaseException().Message}: {url}");
        }
    }

    public void Dispose() => _client.Dispose();

    private static HttpResult Failure(int status, string error) => new(false, status, [], error);
}

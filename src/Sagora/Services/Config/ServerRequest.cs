using Sagora.Engine.Platform;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Services.Config;

/// <summary>
/// A prepared HTTP GET that <see cref="WebUtil.DoServerRequest"/> sends and polls once per frame. Disposing it
/// aborts a request that has not finished.
/// </summary>
public sealed class ServerRequest(string url) : IDisposable
{
    private readonly CancellationTokenSource _abort = new();
    private Task<HttpResult>? _task;
    private bool _disposed;

    /// <summary>The address asked for.</summary>
    public string Url { get; } = url;

    /// <summary>True once the request has an answer (or failed); false while it runs and when it was never sent.</summary>
    public bool IsDone => _task?.IsCompleted == true;

    /// <summary>The answer once <see cref="IsDone"/>; null before.</summary>
    public HttpResult? Result => IsDone ? Outcome(_task!) : null;

    /// <summary>Empty for a finished 2xx answer; otherwise why it failed. Empty too while the request runs.</summary>
    public string Error => Result is { } result && !result.Ok ? (string.IsNullOrEmpty(result.Error) ? $"HTTP {result.StatusCode}" : result.Error) : string.Empty;

    /// <summary>The answer's body as UTF-8 text; empty until it has arrived.</summary>
    public string Text => Result?.Text ?? string.Empty;

    /// <summary>Starts the request through the platform's HTTP service, giving up after <paramref name="timeout"/> of wall time.</summary>
    public void Send(TimeSpan timeout)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_task != null)
        {
            throw new InvalidOperationException($"The request for {Url} was already sent.");
        }

        try
        {
            _task = PlatformServices.Http.GetAsync(Url, timeout, _abort.Token);
        }
        catch (Exception e)
        {
            // no HTTP service, or one that broke its promise not to throw: the request simply failed
            _task = Task.FromResult(new HttpResult(false, 0, [], e.Message));
        }
    }

    /// <summary>Aborts the request if it still runs.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (_task is { IsCompleted: false })
        {
            _abort.Cancel();
        }

        _abort.Dispose();
    }

    private static HttpResult Outcome(Task<HttpResult> task) => task.Status switch
    {
        TaskStatus.RanToCompletion => task.Result,
        TaskStatus.Canceled => new HttpResult(false, 0, [], "Cancelled"),
        _ => new HttpResult(false, 0, [], task.Exception?.GetBaseException().Message ?? "Failed"),
    };
}

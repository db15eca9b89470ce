namespace Sagora.Engine.Platform;

/// <summary>The outcome of one HTTP request. <see cref="Ok"/> is true only for a 2xx answer that arrived in time.</summary>
public sealed record HttpResult(bool Ok, int StatusCode, byte[] Body, string? Error)
{
    public string Text => System.Text.Encoding.UTF8.GetString(Body);
}

/// <summary>HTTP requests that give up after a time-out. Results are delivered as tasks; the game polls them per frame.</summary>
public interface IHttp
{
    Task<HttpResult> GetAsync(string url, TimeSpan timeout, CancellationToken cancellationToken = default);
}

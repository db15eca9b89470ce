namespace Sagora.Tests.Live.Data;

/// <summary>Runs the process in another local time zone until disposed, so offsets other than UTC's are seen.</summary>
public sealed class LocalTimeZone : IDisposable
{
    private readonly string? _previous;

    public LocalTimeZone(string zone)
    {
        _previous = Environment.GetEnvironmentVariable("TZ");
        Environment.SetEnvironmentVariable("TZ", zone);
        TimeZoneInfo.ClearCachedData();
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("TZ", _previous);
        TimeZoneInfo.ClearCachedData();
    }
}

namespace Sagora.Live;

/// <summary>
/// The clock's test hook. A test build may add up an offset here, but the clock never applies it: the live events
/// always see the device's own time.
/// </summary>
public sealed class TimeTestManager
{
    public TimeSpan TimeOffset { get; set; } = TimeSpan.Zero;

    public void Initialize()
    {
    }

    public DateTime GetTime(DateTime time) => time;
}

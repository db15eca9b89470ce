using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Live;

/// <summary>The live events' clock: every time they compare or store is the device's local time, read here.</summary>
public sealed class TimeManager
{
    /// <summary>The device's current local date and time, passed through the test hooks (which leave it as it is).</summary>
    public DateTime Time => SG.Test.Time.GetTime(PlatformServices.Clock.Now);
}

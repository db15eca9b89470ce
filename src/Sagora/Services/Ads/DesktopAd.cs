namespace Sagora.Services.Ads;

/// <summary>One ad of the desktop ad provider, as its callbacks name it: where it came from and under which unit.</summary>
/// <param name="Source">The mediation source ("max", "google").</param>
/// <param name="UnitId">The unit identifier it was served for (a setting; may be empty).</param>
public sealed record DesktopAd(string Source, string UnitId);

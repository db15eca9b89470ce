namespace Sagora.Services;

/// <summary>Where an analytics report goes.</summary>
public enum AnalyticsDestination
{
    /// <summary>The analytics service that receives every event, with at most one string parameter.</summary>
    ServiceA,

    /// <summary>The analytics platform: only once it reported ready; its one parameter is a string or an integer.</summary>
    ServiceB,

    /// <summary>The attribution service: the event is a milestone token.</summary>
    Attribution,
}

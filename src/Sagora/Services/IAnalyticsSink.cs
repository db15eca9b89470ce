namespace Sagora.Services;

/// <summary>Receives analytics reports. The game relies on nothing a sink does; a failing sink is logged and skipped.</summary>
public interface IAnalyticsSink
{
    /// <param name="destination">Which service the report is meant for.</param>
    /// <param name="name">The event name, or the token for <see cref="AnalyticsDestination.Attribution"/>.</param>
    /// <param name="parameterName">The one parameter's name, or null when the event has none.</param>
    /// <param name="parameterValue">A string, or an integer for <see cref="AnalyticsDestination.ServiceB"/>; null without parameter.</param>
    void Send(AnalyticsDestination destination, string name, string? parameterName, object? parameterValue);
}

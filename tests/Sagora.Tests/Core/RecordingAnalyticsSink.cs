/*
 * Appends each report to a list in the order sent, so a test that adds this sink to
 * AnalyticsManager.Sinks can compare the reports afterwards.
 */
using Sagora.Services;

namespace Sagora.Tests.Core;

/// <summary>Keeps every analytics report for the test to read.</summary>
public sealed class RecordingAnalyticsSink : IAnalyticsSink
{
    public List<(AnalyticsDestination Destination, string Name, string? ParameterName, object? ParameterValue)> Reports { get; } = [];

    public void Send(AnalyticsDestination destination, string name, string? parameterName, object? parameterValue) =>
        Reports.Add((destination, name, parameterName, parameterValue));
}

/*
 * Turns each report into one line of text, formatted the same whatever the machine's regional
 * settings, and passes it to the platform log.
 */
using System.Globalization;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Services;

/// <summary>Writes every analytics report as an information line of the game's log.</summary>
public sealed class LogAnalyticsSink : IAnalyticsSink
{
    private static readonly CultureInfo Culture = CultureInfo.GetCultureInfo("en-US");

    public void Send(AnalyticsDestination destination, string name, string? parameterName, object? parameterValue)
    {
        // Only the parameter's name decides the form: without one a value is dropped, while a null
        // value prints as "name=".
        string line = parameterName == null
            ? string.Format(Culture, "Analytics {0}: {1}", destination, name)
            : string.Format(Culture, "Analytics {0}: {1} {2}={3}", destination, name, parameterName, parameterValue);
        PlatformServices.Log.Info(line);
    }
}

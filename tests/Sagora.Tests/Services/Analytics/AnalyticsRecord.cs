using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Sagora.Engine.Platform;
using Sagora.Services;

namespace Sagora.Tests.Services.Analytics;

/// <summary>One report as a sink kept it: the service, the event, and its one parameter (a string or an integer) or none.</summary>
public sealed record AnalyticsReport(string Service, string Event, string? Parameter = null, object? Value = null)
{
    public override string ToString() => Parameter == null ? $"{Service} {Event}" : $"{Service} {Event} {Parameter}={Value} ({Value?.GetType().Name})";
}

/// <summary>
/// Puts a real day-file sink into a test folder next to the log sink, and reads back what both of them kept, so a
/// test sees the reports the way the two stand-in services received them.
/// </summary>
public sealed partial class AnalyticsRecord
{
    private readonly MemoryLogSink _log;

    public AnalyticsRecord(string stateFolder, MemoryLogSink log)
    {
        _log = log;
        Sink = AnalyticsFileSink.InStateFolder(stateFolder);
        AnalyticsManager.Sinks.Add(Sink);
    }

    public AnalyticsFileSink Sink { get; }

    /// <summary>Every report in the day files, in the order written; the values keep their JSON kind.</summary>
    public List<AnalyticsReport> FromFiles()
    {
        var reports = new List<AnalyticsReport>();
        if (!Directory.Exists(Sink.Folder))
        {
            return reports;
        }

        foreach (string file in Directory.GetFiles(Sink.Folder, "events-*.jsonl").Order(StringComparer.Ordinal))
        {
            foreach (string line in File.ReadAllLines(file))
            {
                reports.Add(Parse(line));
            }
        }

        return reports;
    }

    /// <summary>Every report the log sink wrote; values are the text the log shows.</summary>
    public List<AnalyticsReport> FromLog() =>
        _log.Lines.Select(l => LogLine().Match(l.Message)).Where(m => m.Success)
            .Select(m => new AnalyticsReport(
                m.Groups["service"].Value,
                m.Groups["event"].Value,
                m.Groups["name"].Success ? m.Groups["name"].Value : null,
                m.Groups["value"].Success ? m.Groups["value"].Value : null))
            .ToList();

    /// <summary>
    /// The reports of the events named <paramref name="events"/> (all when none are given), after checking that the
    /// file and the log received exactly the same ones in the same order.
    /// </summary>
    public List<AnalyticsReport> Both(params string[] events)
    {
        var file = Only(FromFiles(), events);
        var log = Only(FromLog(), events);
        Assert.Equal(file.Select(AsText), log.Select(AsText));
        return file;
    }

    public static AnalyticsReport Parse(string line)
    {
        using var document = JsonDocument.Parse(line);
        var root = document.RootElement;
        Assert.Equal(["time", "service", "event", "parameters"], root.EnumerateObject().Select(p => p.Name));
        Assert.True(DateTime.TryParseExact(root.GetProperty("time").GetString(), "yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out _));
        var parameters = root.GetProperty("parameters").EnumerateObject().ToList();
        Assert.True(parameters.Count <= 1, line);
        string service = root.GetProperty("service").GetString()!;
        string name = root.GetProperty("event").GetString()!;
        if (parameters.Count == 0)
        {
            return new AnalyticsReport(service, name);
        }

        var value = parameters[0].Value;
        object parsed = value.ValueKind == JsonValueKind.Number ? value.GetInt32() : value.GetString()!;
        return new AnalyticsReport(service, name, parameters[0].Name, parsed);
    }

    private static List<AnalyticsReport> Only(List<AnalyticsReport> reports, string[] events) =>
        events.Length == 0 ? reports : reports.Where(r => events.Contains(r.Event)).ToList();

    private static string AsText(AnalyticsReport r) => $"{r.Service} {r.Event} {r.Parameter}={Convert.ToString(r.Value, CultureInfo.InvariantCulture)}";

    [GeneratedRegex(@"^Analytics (?<service>\w+): (?<event>\S+)(?: (?<name>[^=\s]+)=(?<value>.*))?$")]
    private static partial Regex LogLine();
}

using System.Globalization;
using System.Text.Json;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Services;

/// <summary>
/// Stands in for the analytics services on this machine: every report becomes one JSON object on its own line in
/// "events-yyyyMMdd.jsonl" (the UTC day) of a folder, with its time, service, event and parameters. Each line is
/// flushed before the report returns, so a crash loses nothing already reported. A folder that cannot be written
/// gives one error line and the sink falls silent; the game never sees it.
/// </summary>
public sealed class AnalyticsFileSink : IAnalyticsSink
{
    private readonly string _folder;
    private readonly MemoryStream _line = new();
    private readonly Utf8JsonWriter _json;
    private bool _failed;

    /// <param name="folder">The folder of the day files; created on the first report.</param>
    public AnalyticsFileSink(string folder)
    {
        _folder = folder;
        _json = new Utf8JsonWriter(_line);
    }

    /// <summary>The sink for the player's state folder: its "analytics" folder.</summary>
    public static AnalyticsFileSink InStateFolder(string stateFolder) => new(Path.Combine(stateFolder, "analytics"));

    /// <summary>The folder the day files go to.</summary>
    public string Folder => _folder;

    /// <summary>The file that the reports of the UTC day of <paramref name="utc"/> go to.</summary>
    public string PathFor(DateTime utc) =>
        Path.Combine(_folder, "events-" + utc.ToString("yyyyMMdd", CultureInfo.InvariantCulture) + ".jsonl");

    public void Send(AnalyticsDestination destination, string name, string? parameterName, object? parameterValue)
    {
        if (_failed)
        {
            return;
        }

        DateTime now = PlatformServices.Clock.UtcNow;
        _line.SetLength(0);
        _json.Reset(_line);
        _json.WriteStartObject();
        _json.WriteString("time", now.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
        _json.WriteString("service", destination.ToString());
        _json.WriteString("event", name);
        _json.WriteStartObject("parameters");
        if (parameterName != null)
        {
            WriteValue(_json, parameterName, parameterValue);
        }

        _json.WriteEndObject();
        _json.WriteEndObject();
        _json.Flush();
        _line.WriteByte((byte)'\n');

        try
        {
            Directory.CreateDirectory(_folder);
            // unbuffered: the line goes out in one write, and nothing waits in a buffer if the game dies
            using var file = new FileStream(PathFor(now), FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
            file.Write(_line.GetBuffer(), 0, (int)_line.Length);
            file.Flush(flushToDisk: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            // analytics are never worth stopping the game for: say it once and stop trying for this run
            _failed = true;
            PlatformServices.Log.Error($"Analytics events cannot be written to {_folder}: {e.Message}");
        }
    }

    // service B carries integers as numbers; everything else is text
    private static void WriteValue(Utf8JsonWriter json, string name, object? value)
    {
        switch (value)
        {
            case int number:
                json.WriteNumber(name, number);
                break;
            case null:
                json.WriteNull(name);
                break;
            default:
                json.WriteString(name, Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }
}

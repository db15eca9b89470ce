using System.Text.Json;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Live.Data;

/// <summary>
/// A document stored as one JSON text under a key of the key-value store. The store commits each write whole, so
/// a process killed during a save leaves the previous text or the new one.
/// </summary>
public class PlayerPrefsDataDocument<T> : DataDocument
    where T : DataNode
{
    private readonly Func<T> defaultValue;
    private readonly JsonDataConverter converter;

    public PlayerPrefsDataDocument(string path, Func<T> defaultValue)
        : base(path)
    {
        this.defaultValue = defaultValue;
        converter = new JsonDataConverter();
    }

    protected override void Save() => PlatformServices.Store.SetString(path, converter.ConvertToString(Data));

    /// <remarks>
    /// A stored text that cannot be read at all gives the default contents; the text itself stays in the store
    /// until the document next changes, and every other document and key is untouched. Within a readable text
    /// each bad value is logged and keeps its default, so one bad member does not cost the others.
    /// </remarks>
    protected override DataNode Load()
    {
        var store = PlatformServices.Store;
        if (!store.HasKey(path))
        {
            return defaultValue();
        }

        var log = PlatformServices.Log;
        try
        {
            var problems = new List<string>();
            var data = converter.ConvertFromString<T>(store.GetString(path), problems);
            foreach (string problem in problems)
            {
                log.Warning($"The data document \"{path}\" has a value that cannot be read ({problem}); it keeps its default and the rest of the document is read");
            }

            return data;
        }
        catch (JsonException e)
        {
            log.Warning($"The data document \"{path}\" cannot be read ({e.Message}); it starts from its default contents");
            return defaultValue();
        }
    }
}

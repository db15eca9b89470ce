using System.Text.Json;
using System.Text.Json.Serialization;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Live;

/// <summary>Holds the live events' own configuration, shipped with the game as a resource.</summary>
public sealed class ConfigureManager
{
    /// <summary>The resource the configuration is read from.</summary>
    public const string ResourcePath = "Sagora/Configure";

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,

        // languages and activity types are written by name in the shipped document
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The configuration; null when the resource is missing or unreadable, and then the events have no settings.</summary>
    public SGConfigure? Configure { get; private set; }

    public void Initialize()
    {
        Configure = null;
        string? text = PlatformServices.Resources.LoadText(ResourcePath);
        if (text == null)
        {
            PlatformServices.Log.Error($"The live-event configuration \"{ResourcePath}\" is missing; activities and achievements have no settings");
            return;
        }

        try
        {
            Configure = JsonSerializer.Deserialize<SGConfigure>(text, Options)
                ?? throw new JsonException("the document is null");
        }
        catch (JsonException e)
        {
            PlatformServices.Log.Error($"The live-event configuration \"{ResourcePath}\" cannot be read ({e.Message}); activities and achievements have no settings");
        }
    }
}

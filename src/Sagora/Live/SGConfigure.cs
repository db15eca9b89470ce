using System.Text.Json.Serialization;
using Sagora.Live.Activities;

namespace Sagora.Live;

/// <summary>
/// The live events' shipped configuration, read from JSON by member name. It gains the field <c>achievement</c>
/// (the achievements' settings), with its property, when that feature is built.
/// </summary>
public sealed class SGConfigure
{
    [JsonInclude]
    private ActivityConfigure? activity = new();

    /// <summary>The activities' settings; null only when the document says so.</summary>
    public ActivityConfigure? Activity => activity;
}

using System.Text.Json.Serialization;

namespace Sagora.Live.Activities;

/// <summary>The activities' part of the live events' shipped configuration.</summary>
public sealed class ActivityConfigure
{
    [JsonInclude]
    private Dictionary<ActivityType, ActivityInfo> activities = [];

    public IReadOnlyDictionary<ActivityType, ActivityInfo> Activities => activities;
}

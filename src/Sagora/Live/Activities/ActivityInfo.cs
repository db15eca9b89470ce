using System.Text.Json.Serialization;
using Sagora.Localization;

namespace Sagora.Live.Activities;

/// <summary>One activity's shipped settings: its name, the languages it is offered in and its goal.</summary>
public sealed class ActivityInfo
{
    [JsonInclude]
    private ActivityType type;

    [JsonInclude]
    private string nameKey = string.Empty;

    [JsonInclude]
    private List<LanguageType> languages = [];

    [JsonInclude]
    private int targetQuestionCount;

    public ActivityInfo()
    {
    }

    public ActivityInfo(ActivityType type, string nameKey, List<LanguageType> languages, int targetQuestionCount)
    {
        this.type = type;
        this.nameKey = nameKey;
        this.languages = languages;
        this.targetQuestionCount = targetQuestionCount;
    }

    public ActivityType Type => type;

    /// <summary>The interface-text key of the activity's name.</summary>
    public string NameKey => nameKey;

    public IReadOnlyList<LanguageType> Languages => languages;

    /// <summary>Right answers that complete the activity.</summary>
    public int TargetQuestionCount => targetQuestionCount;
}

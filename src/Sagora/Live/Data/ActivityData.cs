using Sagora.Localization;

namespace Sagora.Live.Data;

/// <summary>The stored state of a time-limited activity.</summary>
public class ActivityData : DataNode
{
    [Stored]
    private ActivityState state;

    [Stored]
    private DateTime startTime;

    [Stored]
    private DateTime endTime;

    [Stored]
    private DataDictionary<LanguageType, LanguageData> languageDataDictionary = new();

    [Stored]
    private int questionPassed;

    [Stored]
    private bool isJoined;

    public ActivityState State
    {
        get => state;
        set => SetValue(ref state, value);
    }

    /// <summary>Set only: a running event is judged by its end time.</summary>
    public DateTime StartTime
    {
        set => SetValue(ref startTime, value);
    }

    public DateTime EndTime
    {
        get => endTime;
        set => SetValue(ref endTime, value);
    }

    public DataDictionary<LanguageType, LanguageData> LanguageDataDictionary => languageDataDictionary;

    /// <summary>Right answers given in activity games.</summary>
    public int QuestionPassed
    {
        get => questionPassed;
        set => SetValue(ref questionPassed, value);
    }

    /// <summary>The player pressed the activity's play button at least once.</summary>
    public bool IsJoined
    {
        get => isJoined;
        set => SetValue(ref isJoined, value);
    }
}

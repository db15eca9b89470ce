namespace Sagora.Live.Data;

/// <summary>The document "Achievement": whether achievements are switched on, and each one's progress.</summary>
public class AchievementManageData : DataNode
{
    [Stored]
    private bool isEnabled;

    [Stored]
    private DataDictionary<AchievementType, AchievementData> achievements = new();

    public bool IsEnabled
    {
        get => isEnabled;
        set => SetValue(ref isEnabled, value);
    }

    public DataDictionary<AchievementType, AchievementData> Achievements => achievements;
}

namespace Sagora.Live.Data;

/// <summary>One achievement's progress. The reader builds it through its constructor, matching the members by name.</summary>
public class AchievementData : DataNode
{
    [Stored]
    private AchievementType type;

    [Stored]
    private int current;

    [Stored]
    private int target;

    public AchievementData(AchievementType type, int current, int target)
    {
        this.type = type;
        this.current = current;
        this.target = target;
    }

    public int Current
    {
        get => current;
        set => SetValue(ref current, value);
    }

    public int Target => target;

    /// <summary>Written for readers of the document; never read back, always computed again.</summary>
    [Stored]
    public bool IsCompleted => current >= target;
}

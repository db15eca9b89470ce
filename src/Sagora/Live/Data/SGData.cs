namespace Sagora.Live.Data;

/// <summary>The hub's own document "SG": when the game was last launched.</summary>
public class SGData : DataNode
{
    [Stored]
    private DateTime lastLaunchTime;

    /// <summary>Also written under this capitalised name; reading it back sets the same field to the same value.</summary>
    [Stored]
    public DateTime LastLaunchTime
    {
        get => lastLaunchTime;
        set => SetValue(ref lastLaunchTime, value);
    }
}

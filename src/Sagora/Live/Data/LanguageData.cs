namespace Sagora.Live.Data;

/// <summary>One language's record of an activity: per grade, the question indexes already served, in the order served.</summary>
public class LanguageData : DataNode
{
    [Stored]
    private DataDictionary<int, ValueHashSet<int>> usedQuestions = new();

    public DataDictionary<int, ValueHashSet<int>> UsedQuestions => usedQuestions;
}

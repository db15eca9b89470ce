namespace Sagora.Quiz;

/// <summary>
/// What the classic game tells the question history: questions answered right or wrong, and the favourite mark.
/// Questions are named by their grade (0..14) and their position in the grade's list.
/// </summary>
public interface IQuestionHistory
{
    /// <summary>The question was answered right.</summary>
    void AddRight(int grade, int index);

    /// <summary>The question was answered wrong (or the time ran out, or the player gave up).</summary>
    void AddWrong(int grade, int index);

    /// <summary>The player marked the question as favourite.</summary>
    void Collect(int grade, int index);

    /// <summary>The player took the favourite mark away.</summary>
    void Cancel(int grade, int index);

    /// <summary>True when the question is marked as favourite.</summary>
    bool IsCollect(int grade, int index);
}

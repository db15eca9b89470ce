namespace Sagora.Quiz;

/// <summary>One multiple-choice question. The right answer is always <see cref="ans1"/>; the panel shuffles the four before showing them.</summary>
#pragma warning disable IDE1006 // the game's own field names
public sealed class Question
{
    /// <summary>Grade index 0..14 of the file the question came from; 0 for the Bible extra set.</summary>
    public int level;

    /// <summary>The question text, trimmed.</summary>
    public string question = string.Empty;

    /// <summary>The right answer, as written.</summary>
    public string ans1 = string.Empty;

    /// <summary>A wrong answer, as written.</summary>
    public string ans2 = string.Empty;

    /// <summary>A wrong answer, as written.</summary>
    public string ans3 = string.Empty;

    /// <summary>A wrong answer, as written.</summary>
    public string ans4 = string.Empty;
}
#pragma warning restore IDE1006

namespace Sagora.Core;

/// <summary>An answer the player tapped in the classic game, as <see cref="ShareEvent.AnswerClick"/> carries it.</summary>
public interface IAnswer
{
    /// <summary>The answer's text as shown on its button.</summary>
    string AnswerText { get; }

    /// <summary>True when this is the question's right answer.</summary>
    bool IsCorrect { get; }
}

using Sagora.Engine.Platform;

namespace Sagora.Quiz;

/// <summary>
/// Where the classic game sends what the history records. Start-up puts the history archive here; before that (and in
/// a game screen started on its own) nothing is kept and the favourite star changes on screen only.
/// </summary>
public static class QuestionHistory
{
    /// <summary>The history the game records into.</summary>
    public static IQuestionHistory Current { get; set; } = new Unrecorded();

    [StaticReset]
    internal static void Reset() => Current = new Unrecorded();

    private sealed class Unrecorded : IQuestionHistory
    {
        public void AddRight(int grade, int index)
        {
        }

        public void AddWrong(int grade, int index)
        {
        }

        public void Collect(int grade, int index)
        {
        }

        public void Cancel(int grade, int index)
        {
        }

        public bool IsCollect(int grade, int index) => false;
    }
}

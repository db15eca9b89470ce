/*
 * Pairs each clip's file name with the method that builds it; the program walks this list to
 * build, normalise and write the clips.
 */
namespace Sagora.Sounds;

/// <summary>Every clip the game plays, by the name the game loads it by ("AudioClip/" + name).</summary>
internal static class SoundCatalog
{
    /// <summary>
    /// Holds the methods uncalled, so synthesis starts only when Build runs. Those calls may run in
    /// parallel, so a builder must not change shared state.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<Clip> Build)> All { get; } =
    [
        ("click", InterfaceSounds.Click),
        ("item", InterfaceSounds.Item),
        ("play", InterfaceSounds.Play),
        ("move", InterfaceSounds.Move),
        ("began_answer", QuestionSounds.BeganAnswer),
        ("answer_right", QuestionSounds.AnswerRight),
        ("answer_wrong", QuestionSounds.AnswerWrong),
        ("warning", QuestionSounds.Warning),
        ("WrongDaily", QuestionSounds.WrongDaily),
        ("win", PrizeSounds.Win),
        ("big_win", PrizeSounds.BigWin),
        ("boxDrop", PrizeSounds.BoxDrop),
        ("boxOpen", PrizeSounds.BoxOpen),
        ("DailyWin", PrizeSounds.DailyWin),
        ("OpenReward", PrizeSounds.OpenReward),
        ("background_music", BackgroundTheme.Render),
    ];
}

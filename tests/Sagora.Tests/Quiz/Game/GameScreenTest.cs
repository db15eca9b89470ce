using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Engine.Platform;
using Sagora.Engine.Testing;
using Sagora.Engine.Widgets;
using Sagora.Quiz;
using Sagora.Services;
using Sagora.Shell.Dialogs;
using Sagora.Tests.Shell;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Quiz.Game;

/// <summary>
/// The real game screen on the headless host and its fake clock: the profile in a real store on a temporary file,
/// the shipped resources of the build output (the packed English archives, fonts, sounds and pictures), the silent
/// audio device, and the application object's per-frame pass. The game-end dialogs are stood in for by a dialog that
/// only records that it was asked for, so these tests see exactly what the controller requests.
/// </summary>
public abstract class GameScreenTest : IDisposable
{
    private readonly string _folder;

    protected GameScreenTest()
    {
        // the host resets every class-level state first, so the services go in after it
        Host = new HeadlessHost();
        _folder = Directory.CreateTempSubdirectory("sagora-game-").FullName;
        LogLines = new MemoryLogSink();
        var log = new Log();
        log.AddSink(LogLines);
        PlatformServices.Log = log;
        PlatformServices.Random = new SeededRandom(HeadlessTest.RandomSeed);
        Store = SqliteKeyValueStore.Open(Path.Combine(_folder, "profile.db"), log);
        PlatformServices.Store = Store;
        var resources = new FileResources(Path.Combine(AppContext.BaseDirectory, "Assets"), log);
        PlatformServices.Resources = resources;
        Audio = new RecordingAudioDevice(SdlAudioDevice.Silent(resources, log, () => TimeSpan.FromSeconds(Host.Seconds)));
        PlatformServices.Audio = Audio;

        History = new RecordingHistory();
        QuestionHistory.Current = History;
        foreach (var type in new[] { DialogType.GameOver, DialogType.Continue, DialogType.Back })
        {
            StandIn(type);
        }

        GameData.Instance.Init();

        // a player who has seen the take-money guide: it would sit over the second question of every game here
        Store.SetInt("Levea_Take_Money_Guide", 1);
    }

    protected HeadlessHost Host { get; }

    protected SqliteKeyValueStore Store { get; }

    protected MemoryLogSink LogLines { get; }

    protected RecordingAudioDevice Audio { get; }

    protected RecordingHistory History { get; }

    protected GamePanel Panel => Host.Tree.FindObjectsOfType<GamePanel>().Single();

    protected BonusPanel Ladder => GameManager.Instance!.bp;

    protected DialogManager Dialogs => DialogManager.Instance!;

    /// <summary>The name of the dialog open on top, or null.</summary>
    protected string? OpenDialog => Dialogs.CurrentDialog?.Node.Name;

    protected bool QuestionShows => Panel.rt.ActiveInHierarchy;

    protected bool LadderShows => Ladder.Node.ActiveInHierarchy;

    protected Answer RightAnswer => Panel.answers.Single(a => a.correct);

    protected Answer WrongAnswer => Panel.answers.First(a => !a.correct && !a.isRemoveed);

    /// <summary>Starts the game screen alone (no other screen registered unless a test adds one) and runs its first frame.</summary>
    protected void StartGame()
    {
        _ = ApplicationManager.Instance;
        Host.Loop.Screens.Register(GameScreen.ScreenName, () => new GameScreen());
        Host.Loop.Screens.LoadScreen(GameScreen.ScreenName);
        Host.Step();
    }

    /// <summary>Taps <paramref name="answer"/> and lets its judgement (0.8 s later) happen.</summary>
    protected void Choose(Answer answer)
    {
        Host.Tap(answer.rt);
        Host.StepSeconds(GameManager.JudgeDelay + 0.1);
    }

    /// <summary>Answers the question on screen right and comes back from the ladder with Space once the frame has climbed.</summary>
    protected void ClimbOneStep()
    {
        Choose(RightAnswer);
        if (ShareClass.grade < 15)
        {
            Assert.True(LadderShows);
            // the frame climbs (twice as long before the top step) and only then does the view take a key
            Assert.True(Host.RunUntil(() => Ladder.viewBtn.Interactable, 2 * BonusPanel.ClimbSeconds + 0.1));
            Host.PressKey(HostKey.Space);
            Assert.True(QuestionShows, $"back on the question after grade {ShareClass.grade}");
        }
    }

    protected static string Text(Label label) => label.VisibleText;

    /// <summary>Lets the dialog of <paramref name="type"/> open as a stand-in that only records it was asked for.</summary>
    protected static void StandIn(DialogType type) => DialogTemplates.Register(DialogTemplates.PathOf(type), new StandInTemplate());

    public void Dispose()
    {
        Host.Dispose();
        Store.Dispose();
        StaticState.ResetAll();
        GC.SuppressFinalize(this);
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // a leftover temporary folder is harmless
        }
    }

    /// <summary>What the controller told the history.</summary>
    protected sealed class RecordingHistory : IQuestionHistory
    {
        public List<(int Grade, int Index)> Right { get; } = [];

        public List<(int Grade, int Index)> Wrong { get; } = [];

        public HashSet<(int Grade, int Index)> Favourites { get; } = [];

        public void AddRight(int grade, int index) => Right.Add((grade, index));

        public void AddWrong(int grade, int index) => Wrong.Add((grade, index));

        public void Collect(int grade, int index) => Favourites.Add((grade, index));

        public void Cancel(int grade, int index) => Favourites.Remove((grade, index));

        public bool IsCollect(int grade, int index) => Favourites.Contains((grade, index));
    }

    /// <summary>A dialog that opens and closes like any other and does nothing else; it lets input go as the real ones do.</summary>
    private sealed class StandInDialog : Dialog
    {
        protected override void OnDialgShow() => ShareClass.closeIO = false;
    }

    private sealed class StandInTemplate : DialogTemplate<StandInDialog>
    {
        protected override void Layout(Engine.Scene.Node root, StandInDialog dialog)
        {
            root.SizeDelta = new System.Numerics.Vector2(600, 400);
        }
    }
}

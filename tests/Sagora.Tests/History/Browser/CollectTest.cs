using Sagora.History;
using Sagora.History.Browser;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Shell.Dialogs;
using Sagora.Shell.Startup;
using Sagora.Tests.Shell.Startup;

namespace Sagora.Tests.History.Browser;

/// <summary>
/// The history screen of a launched game, on the real store: the player's language chosen, the question bank and the
/// archive as a test sets them, then the screen opened as the home screen opens it.
/// </summary>
public abstract class CollectTest : LaunchTest
{
    protected static CollectPanel Panel => CollectPanel.Instance!;

    /// <summary>The groups the list shows now, in list order.</summary>
    protected static List<QIList> ShownGroups => Panel.Groups.Where(g => g.Node.ActiveInHierarchy).ToList();

    /// <summary>The rows alive now, in every group.</summary>
    protected List<CollectItem> LiveRows => Host.FindAllByType<Sagora.Engine.Widgets.Button>().Select(b => b.GetComponent<CollectItem>()).OfType<CollectItem>().ToList();

    /// <summary>A question of <paramref name="grade"/> whose right answer is "Right" and whose wrong ones are "Wrong 1" to "Wrong 3".</summary>
    protected static Question Q(string text, int grade = 0) =>
        new() { level = grade, question = text, ans1 = "Right " + text.Length, ans2 = "Wrong 1", ans3 = "Wrong 2", ans4 = "Wrong 3" };

    /// <summary>
    /// Launches a returning player in <paramref name="language"/> to the home screen; <paramref name="bank"/> replaces
    /// the shipped questions of the grades it names and <paramref name="record"/> fills the archive; then opens the
    /// history screen and lets it lay itself out.
    /// </summary>
    protected void Open(LanguageType language, Dictionary<int, List<Question>>? bank = null, Action<ArchiveManager>? record = null)
    {
        GoHome(language);
        foreach (var (grade, questions) in bank ?? [])
        {
            QuestionManager.Instance.all[grade] = questions;
        }

        record?.Invoke(ArchiveManager.Instance);
        SceneManager.LoadScene(CollectScreen.ScreenName);
        Host.Step(2);
    }

    protected void GoHome(LanguageType language = LanguageType.EN)
    {
        Launch(() =>
        {
            AsReturningPlayer();
            StandIn(DialogType.Signin);
            StandIn(DialogType.Update);
            Store.SetInt(LanguageService.LanguageKey, (int)language);
        });
        Assert.True(RunUntilScreen("Home"));
        Host.Step();
        CloseOffers();
    }

    /// <summary>Closes what the home screen offers on entry (the daily gift), so its buttons can be tapped.</summary>
    protected void CloseOffers()
    {
        while (Dialogs?.CurrentDialog != null)
        {
            Dialogs.Hide();
            Host.StepSeconds(0.5);
        }
    }

    /// <summary>Every question of <paramref name="grade"/> in <paramref name="bank"/> recorded wrong, in bank order.</summary>
    protected static Action<ArchiveManager> AllWrong(Dictionary<int, List<Question>> bank) => archive =>
    {
        foreach (var (grade, questions) in bank)
        {
            for (int i = 0; i < questions.Count; i++)
            {
                archive.AddWrong(grade, i);
            }
        }
    };

    protected static string Shown(QIList group) => string.Join('|', group.qList.Select(q => q.question));
}

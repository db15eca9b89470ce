/*
 * Takes the history screen through three states for each language: a filled list, a tab without
 * records and an open question. The archive is filled inside Open, before the screen loads, so the
 * list is built from those records. Text fit is checked in every state, and pictures are saved for
 * a few languages.
 */
using Sagora.Localization;
using Sagora.Tests.Core;

namespace Sagora.Tests.History.Browser;

/// <summary>The history screen as a player sees it, in every language: every text fits and has its glyphs.</summary>
[Collection(GameStateCollection.Name)]
public sealed class CollectLookTests : CollectTest
{
    [Theory]
    [MemberData(nameof(TextFit.OwnLanguages), MemberType = typeof(TextFit))]
    public void Every_text_of_the_list_the_empty_tab_and_the_detail_fits(LanguageType language)
    {
        Open(language, record: archive =>
        {
            // Grades 0, 3, 6, 9 and 12 get two wrong answers each, ten records in all.
            for (int grade = 0; grade < 15; grade += 3)
            {
                archive.AddWrong(grade, 0);
                archive.AddWrong(grade, 1);
            }
        });
        Assert.NotEmpty(ShownGroups);
        Save(language, "collect");
        TextFit.AssertEveryTextFits(Host.Tree, Host.Tree.ScreenRoot, $"{language} list");

        // Only wrong answers were recorded, so this tab has nothing to list.
        Host.Tap(Host.Get("FavoriteTab"));
        TextFit.AssertEveryTextFits(Host.Tree, Host.Tree.ScreenRoot, $"{language} empty tab");

        // The rows belong to the wrong-answer tab, so it must be shown again before one can be
        // tapped.
        Host.Tap(Host.Get("WrongTab"));
        Host.Tap(ShownGroups[0].ciList[0].Node);
        Host.StepSeconds(0.5);
        Assert.Equal("QuestionDetailDialog", OpenDialog);
        Save(language, "collect-detail");
        TextFit.AssertEveryTextFits(Host.Tree, Dialogs!.CurrentDialog!.Node, $"{language} detail");
    }

    // the languages looked at first, saved beside the tests to be looked at
    private void Save(LanguageType language, string what)
    {
        if (language is LanguageType.EN or LanguageType.DE or LanguageType.AR or LanguageType.JA)
        {
            Host.RenderToPng(Path.Combine(AppContext.BaseDirectory, "looks", $"{what}-{language}.png".ToLowerInvariant()));
        }
    }
}

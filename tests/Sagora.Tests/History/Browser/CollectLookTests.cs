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
            for (int grade = 0; grade < 15; grade += 3)
            {
                archive.AddWrong(grade, 0);
                archive.AddWrong(grade, 1);
            }
        });
        Assert.NotEmpty(ShownGroups);
        TextFit.AssertEveryTextFits(Host.Tree, Host.Tree.ScreenRoot, $"{language} list");

        Host.Tap(Host.Get("FavoriteTab"));
        TextFit.AssertEveryTextFits(Host.Tree, Host.Tree.ScreenRoot, $"{language} empty tab");

        Host.Tap(Host.Get("WrongTab"));
        Host.Tap(ShownGroups[0].ciList[0].Node);
        Host.StepSeconds(0.5);
        Assert.Equal("QuestionDetailDialog", OpenDialog);
        TextFit.AssertEveryTextFits(Host.Tree, Dialogs!.CurrentDialog!.Node, $"{language} detail");
    }
}

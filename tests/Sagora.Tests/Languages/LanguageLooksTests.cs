using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Services;
using Sagora.Tests.Core;
using Sagora.Tests.Shell.Startup;

namespace Sagora.Tests.Languages;

/// <summary>
/// A returning player's home screen, settings, statistics, a question and the game-over dialog in every language, drawn by the
/// real renderer: every text must fit its place and have glyphs in the shipped fonts. The languages players check
/// first are saved in "looks/" to be looked at.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class LanguageLooksTests : LaunchTest
{
    private static readonly string Looks = Path.Combine(AppContext.BaseDirectory, "looks");

    private static readonly HashSet<LanguageType> Saved =
    [
        LanguageType.EN, LanguageType.DE, LanguageType.RU, LanguageType.AR, LanguageType.HI, LanguageType.TH,
        LanguageType.JA, LanguageType.KO,
    ];

    [Theory]
    [MemberData(nameof(TextFit.OwnLanguages), MemberType = typeof(TextFit))]
    public void Home_settings_statistics_a_question_and_game_over_fit_in_the_language(LanguageType language)
    {
        Launch(() =>
        {
            AsReturningPlayer();
            Store.SetInt(LanguageService.LanguageKey, (int)language);
            Store.SetInt("Money_Earned", 1_234_567);
            // no video to offer, so a wrong answer ends the game at once
            GameSettings.Current.AdsRewardedReady = false;
        });
        Assert.True(RunUntilScreen("Home"));
        Host.StepSeconds(1);
        while (Dialogs?.CurrentDialog != null)
        {
            Dialogs.Hide();
            Host.StepSeconds(0.5);
        }

        Look(language, "home", Host.Tree.ScreenRoot);

        Host.Tap(Host.Get("SettingButton"));
        Host.StepSeconds(1);
        Look(language, "settings", Dialogs!.CurrentDialog!.Node);
        Dialogs.Hide();
        Host.StepSeconds(0.5);

        Host.Tap(Host.Get("StatsButton"));
        Host.StepSeconds(1);
        Look(language, "stats", Dialogs.CurrentDialog!.Node);
        Dialogs.Hide();
        Host.StepSeconds(0.5);

        Host.Tap(Host.Get("PlayButton"));
        Assert.True(RunUntilScreen("Game", 3));
        Store.SetInt("Levea_Take_Money_Guide", 1);
        Host.StepSeconds(1.5);
        var panel = Host.Tree.FindObjectsOfType<GamePanel>().Single();
        Look(language, "question", panel.Node);

        Host.Tap(panel.answers.First(a => !a.correct).rt);
        Assert.True(Host.RunUntil(() => OpenDialog == "GameOverDialog", 10), $"{language}: no game-over dialog");
        Host.StepSeconds(3);
        Look(language, "game-over", Dialogs.CurrentDialog!.Node);
    }

    private void Look(LanguageType language, string what, Node root)
    {
        if (Saved.Contains(language))
        {
            Host.RenderToPng(Path.Combine(Looks, $"{what}-{language}.png".ToLowerInvariant()));
        }

        TextFit.AssertEveryTextFits(Host.Tree, root, $"{language} {what}");
    }
}

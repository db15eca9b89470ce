/*
 * Follows the take-money guide from its trigger to its dismissal, then checks the conditions under
 * which it is offered. The first test plays up to the second question, leaves the guide in one of
 * three ways and plays a second game to show that it stays away. The second test sets the grade,
 * the earnings and the stored keys by hand and calls GuideDialog.Open itself. The stored guide key
 * carries the "once ever" rule from one game to the next.
 */
using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Quiz;
using Sagora.Quiz.Dialogs;
using Sagora.Tests.Core;

namespace Sagora.Tests.Quiz.Dialogs;

/// <summary>The take-money guide: once ever, on the second question, for a player who has never won money.</summary>
[Collection(GameStateCollection.Name)]
public sealed class GuideDialogTests : EndDialogTest
{
    private readonly List<string> _events = [];

    public GuideDialogTests()
    {
        // The base constructor has already marked the guide as seen, which would keep it from
        // opening in these tests.
        Store.DeleteKey(GuideDialog.GuideKey);
        ShareEvent.OnGuidePresent += () => _events.Add("present");
        ShareEvent.OnGuideDismiss += () => _events.Add("dismiss");
    }

    [Theory]
    [InlineData("back key", null)]
    [InlineData("back button", "BackDialog")]
    [InlineData("got it", null)]
    public void The_guide_shows_once_ever_over_the_second_question_with_the_back_button_lifted_above_its_mask(string how, string? next)
    {
        StartGame();
        Host.StepSeconds(1);
        Assert.Null(OpenDialog);
        Assert.False(Store.HasKey(GuideDialog.GuideKey));

        ClimbOneStep();
        // The key is written before the dialog is on screen, so the guide counts as seen from the
        // moment it is due.
        Assert.Equal(1, Store.GetInt(GuideDialog.GuideKey));
        Assert.Null(OpenDialog);
        Host.StepSeconds(0.35);
        var guide = Open<GuideDialog>();
        Assert.True(ShareClass.isGuide);
        Assert.Equal(["present"], _events);
        Assert.True(Panel.backRt.IsLayer, "the back button is drawn above the mask");
        Host.StepSeconds(0.3);

        switch (how)
        {
            case "back key":
                Host.Back();
                break;
            case "back button":
                Host.Tap(Panel.backRt);
                break;
            default:
                Host.PressKey(HostKey.Enter);
                break;
        }

        Host.StepSeconds(0.4);
        Assert.Equal(next, OpenDialog);
        Assert.False(guide.Node.Active);
        Assert.False(ShareClass.isGuide);
        Assert.Equal(["present", "dismiss"], _events);
        Assert.False(Panel.backRt.IsLayer);
        // Tapping the back button closed the guide and opened the back dialog, which has to go
        // before an answer can be chosen.
        if (next != null)
        {
            Host.Back();
            Host.StepSeconds(0.4);
        }

        // the game is lost with nothing won, a new one climbs to its second question: no guide this time
        Choose(WrongAnswer);
        Host.StepSeconds(0.6);
        Host.PressKey(HostKey.Enter);
        Host.StepSeconds(0.4);
        // With nothing earned, money cannot be what keeps the guide away from the next second
        // question; the stored key is.
        Assert.Equal(0, GameData.MoneyEarned);
        ClimbOneStep();
        Host.StepSeconds(1);
        Assert.Null(OpenDialog);
        Assert.Equal(["present", "dismiss"], _events);
    }

    /// <summary>
    /// The first row is the one case that opens the guide. Each other row changes a single value of
    /// it, so each condition is shown to block the guide by itself.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0, 0, true)]
    [InlineData(2, false, 0, 0, false)]
    [InlineData(0, false, 0, 0, false)]
    [InlineData(1, true, 0, 0, false)]
    [InlineData(1, false, 500, 0, false)]
    [InlineData(1, false, 0, 1, false)]
    public void The_guide_is_offered_only_on_the_second_question_to_a_player_who_has_never_won_nor_seen_it(int grade, bool seen, int moneyEarned, int errorMoneyUser, bool opens)
    {
        StartGame();
        if (seen)
        {
            Store.SetInt(GuideDialog.GuideKey, 1);
        }

        GameData.MoneyEarned = moneyEarned;
        Store.SetInt(Experiments.ErrorMoneyUserKey, errorMoneyUser);
        ShareClass.grade = grade;
        GuideDialog.Open();
        Host.StepSeconds(0.4);

        Assert.Equal(opens ? "GuideDialog" : null, OpenDialog);
        // A refused offer must not write the key, or a player who was never shown the guide would
        // count as having seen it.
        Assert.Equal(opens || seen, Store.HasKey(GuideDialog.GuideKey));
    }
}

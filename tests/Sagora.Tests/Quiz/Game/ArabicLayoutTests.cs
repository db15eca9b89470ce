using Sagora.Core;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Tests.Core;

namespace Sagora.Tests.Quiz.Game;

/// <summary>
/// The classic game in Arabic on the real screen, drawn to "looks/" to be looked at: the layout mirrored, the
/// question and answers shaped, right-aligned and inside their places, and the ladder's prizes on the left.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class ArabicLayoutTests : GameScreenTest
{
    private static readonly string Looks = Path.Combine(AppContext.BaseDirectory, "looks");

    private static float Middle => ShareClass.screenSize.X / 2;

    [Theory]
    [InlineData(LanguageType.AR)]
    [InlineData(LanguageType.EN)]
    public void The_question_view_reads_from_the_right_in_arabic(LanguageType language)
    {
        Store.SetInt(LanguageService.LanguageKey, (int)language);
        StartGame();
        Host.StepSeconds(1);
        Host.RenderToPng(Path.Combine(Looks, $"question-{language}.png".ToLowerInvariant()));

        bool arabic = language == LanguageType.AR;
        Assert.Equal(arabic, Panel.backRt.WorldCenter.X > Middle);
        Assert.Equal(arabic, Host.Get("LadderButton").WorldCenter.X < Middle);
        Assert.Equal(arabic, Host.Get("Bank").WorldCenter.X > Middle);
        AssertApart(Host.Get("Bank"), Panel.backRt, Panel.collect, Host.Get("LadderButton"));
        if (!arabic)
        {
            return;
        }

        Assert.EndsWith(" $", Panel.money.Text);

        AssertShapedAndInside(Panel.questionText);
        foreach (var answer in Panel.answers)
        {
            Assert.Equal(HorizontalAlign.Right, answer.text.HAlign);
            Assert.Equal(-Answer.TextOffset, answer.textRt.AnchoredPosition.X);
            Assert.True(answer.flags[1].Active && !answer.flags[0].Active);
            AssertShapedAndInside(answer.text);
        }
    }

    [Fact]
    public void The_ladder_puts_the_prizes_on_the_left_and_the_numbers_on_the_right()
    {
        Store.SetInt(LanguageService.LanguageKey, (int)LanguageType.AR);
        StartGame();
        GameManager.Instance!.OnBonusBtnClick();
        Host.StepSeconds(1);
        Host.RenderToPng(Path.Combine(Looks, "ladder-ar.png"));

        foreach (var step in Ladder.bonuses)
        {
            Assert.Equal(HorizontalAlign.Left, step.money.HAlign);
            Assert.Equal(HorizontalAlign.Right, step.level.HAlign);
            Assert.True(step.money.WorldCenter.X < Middle && step.level.WorldCenter.X > Middle, $"step {step.index + 1}");
            Assert.EndsWith(" $", step.money.Text);
        }
    }

    // every one of the top row's buttons on the screen, and no two covering one another
    private static void AssertApart(params Engine.Scene.Node[] nodes)
    {
        for (int i = 0; i < nodes.Length; i++)
        {
            var bounds = nodes[i].CanvasBounds;
            Assert.True(bounds.Left >= 0 && bounds.Right <= ShareClass.screenSize.X, $"{nodes[i].Name} lies at {bounds}");
            for (int j = i + 1; j < nodes.Length; j++)
            {
                Assert.False(nodes[i].CanvasBounds.IntersectsWith(nodes[j].CanvasBounds), $"{nodes[i].Name} covers {nodes[j].Name}");
            }
        }
    }

    // every glyph drawn by a shipped or machine font, and no line wider or the block taller than the label
    private static void AssertShapedAndInside(Label label)
    {
        Assert.False(Toolkit.HaveArabicLetter(label.Text), $"'{label.Text}' still holds unshaped letters");
        Assert.Equal(0, label.TextBlock.MissingGlyphCount);
        var need = label.PreferredSize;
        var room = label.Size;
        Assert.True(need.X <= room.X + 0.5f && need.Y <= room.Y + 0.5f, $"'{label.VisibleText}' needs {need}, has {room}");
    }
}

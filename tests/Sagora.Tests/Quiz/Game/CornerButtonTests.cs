/*
 * Checks where the back and ladder buttons are anchored in a left-to-right and a right-to-left
 * language, then that the whole top row fits without overlaps. The language is set before
 * StartGame, so the screen is built for it.
 */
using System.Numerics;
using Sagora.Localization;
using Sagora.Tests.Core;

namespace Sagora.Tests.Quiz.Game;

/// <summary>The two corner buttons of the game screen swap sides for a right-to-left script.</summary>
[Collection(GameStateCollection.Name)]
public sealed class CornerButtonTests : GameScreenTest
{
    /// <summary>
    /// A corner of 0 is the left edge and 1 the right, and x points inward from it: 75 from the
    /// left in English, -75 from the right in Arabic.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.EN, 0f, 75f, 1f, -75f)]
    [InlineData(LanguageType.AR, 1f, -75f, 0f, 75f)]
    public void The_back_button_starts_the_line_and_the_ladder_button_ends_it(LanguageType language, float backCorner, float backX, float ladderCorner, float ladderX)
    {
        LanguageService.Instance.CurrentLanguage = (int)language;
        StartGame();
        var back = Host.Get("BackButton");
        var ladder = Host.Get("LadderButton");

        Assert.Equal(new Vector2(backCorner, 1), back.AnchorMin);
        Assert.Equal(new Vector2(backX, back.AnchoredPosition.Y), back.AnchoredPosition);
        Assert.Equal(new Vector2(ladderCorner, 1), ladder.AnchorMin);
        Assert.Equal(new Vector2(ladderX, back.AnchoredPosition.Y), ladder.AnchoredPosition);

        // all of the top row stays on the canvas, the star beside the ladder button, nothing over anything else
        Host.Tree.UpdateLayout();
        var row = new[] { back, ladder, Host.Get("FavouriteButton"), Host.Get("Bank") }.Select(n => n.CanvasBounds).ToList();
        // A left edge of at most 1080 minus the width keeps the right edge within 1080 as well.
        Assert.All(row, r => Assert.InRange(r.Left, 0, 1080 - r.Width));
        Assert.Equal(language == LanguageType.AR, row[0].Left > row[1].Left);
        Assert.Equal(language == LanguageType.AR, row[2].Left < row[0].Left);
        for (int i = 0; i < row.Count; i++)
        {
            // Starting at i + 1 compares each pair once, six pairs for the four items.
            for (int j = i + 1; j < row.Count; j++)
            {
                Assert.False(row[i].IntersectsWith(row[j]), $"top-row items {i} and {j} overlap");
            }
        }
    }
}

using Sagora.Core;
using Sagora.Shell.Menus;
using Sagora.Tests.Core;
using Sagora.Tests.Quiz.Game;

namespace Sagora.Tests.Shell.Menus;

/// <summary>The rating request as the classic game asks for it: when a new game starts.</summary>
[Collection(GameStateCollection.Name)]
public sealed class RateOfferTests : GameScreenTest
{
    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void Starting_the_sixth_game_offers_the_rating_a_moment_later(int playedBefore, bool offered)
    {
        GameData.GamesPlayed = playedBefore;
        StartGame();
        Assert.Null(Dialogs.CurrentDialog);

        Host.StepSeconds(0.4);
        Assert.Equal(playedBefore + 1, GameData.GamesPlayed);
        Assert.Equal(offered, Dialogs.CurrentDialog is RateDialog);
    }
}

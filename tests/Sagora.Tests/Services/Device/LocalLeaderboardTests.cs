/*
 * Checks that the leaderboard keeps one best score per player in Store, sorted from the highest
 * down, and copes with stored text it cannot fully read. Submit changes the board and Load reads
 * it back, so the tests compare their results rather than the stored JSON.
 */
using Sagora.Services;
using Sagora.Services.Device;
using Sagora.Tests.Core;

namespace Sagora.Tests.Services.Device;

[Collection(GameStateCollection.Name)]
public sealed class LocalLeaderboardTests : GameTest
{
    [Fact]
    public void Each_player_keeps_their_best_score_best_first_across_launches()
    {
        Assert.True(LocalLeaderboard.Submit("ada", 500));
        Assert.True(LocalLeaderboard.Submit("bob", 900));
        // Submit answers true only for a new player or a better score; a lower or equal one gives
        // false.
        Assert.False(LocalLeaderboard.Submit("ada", 300));
        Assert.False(LocalLeaderboard.Submit("bob", 900));
        Assert.True(LocalLeaderboard.Submit("cy", 900));
        // Three billion does not fit a 32-bit int, so scores have to be kept as long.
        Assert.True(LocalLeaderboard.Submit("ada", 3_000_000_000));

        Restart();

        // Bob and cy tie at 900, and bob stays ahead.
        Assert.Equal(
            [new LeaderboardEntry("ada", 3_000_000_000), new LeaderboardEntry("bob", 900), new LeaderboardEntry("cy", 900)],
            LocalLeaderboard.Load());
        Assert.Equal("Leaderboard_" + GameSettings.Current.LeaderboardId, LocalLeaderboard.StoreKey);
    }

    /// <summary>
    /// Broken or non-array text yields an empty board. In the last row the array is sound and just
    /// the malformed elements are dropped, so ada remains.
    /// </summary>
    [Theory]
    [InlineData("not json at all", 0)]
    [InlineData("{\"name\":\"ada\",\"score\":5}", 0)]
    [InlineData("[{\"name\":\"ada\",\"score\":5", 0)]
    [InlineData("[{\"name\":\"ada\",\"score\":5},{\"name\":3,\"score\":1},{\"name\":\"bob\",\"score\":\"lots\"},7,null]", 1)]
    public void A_stored_board_that_cannot_be_read_is_logged_and_what_is_readable_is_kept(string stored, int readable)
    {
        Store.SetString(LocalLeaderboard.StoreKey, stored);

        var entries = LocalLeaderboard.Load();

        Assert.Equal(readable, entries.Count);
        Assert.NotEmpty(LinesStartingWith("Leaderboard: "));

        // the next report starts the board afresh instead of failing on it
        Assert.True(LocalLeaderboard.Submit("cy", 40));
        Assert.Equal(readable + 1, LocalLeaderboard.Load().Count);
    }
}

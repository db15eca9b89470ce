/*
 * Drives the sign-in of GameServicesManager and its effect on input, the local leaderboard and the
 * log. Authenticate is replaced by a task that the test completes itself, so the waiting state can
 * be examined for as long as needed. Login locks input through ShareClass.closeIO, and a later
 * Host.Step takes up the answer, unlocks and, on success, reports the money earned. The store key
 * for automatic sign-in is checked along the way.
 */
using Sagora.Core;
using Sagora.Engine.Scene;
using Sagora.Services.Device;
using Sagora.Shell.Dialogs;
using Sagora.Tests.Core;
using Sagora.Tests.Shell.Dialogs;

namespace Sagora.Tests.Services.Device;

[Collection(GameStateCollection.Name)]
public sealed class GameServicesTests : ShellTest
{
    // the platform's answer, held back until the test gives it
    private readonly TaskCompletionSource<string> _answer = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public GameServicesTests()
    {
        // The lambda returns the same pending task on each call, so one answer settles any sign-in
        // that waits for it.
        GameServicesManager.Authenticate = () => _answer.Task;
    }

    private static GameServicesManager Services => GameServicesManager.Instance!;

    /// <summary>
    /// The log is where a report leaves a countable trace; the board alone would not show a
    /// repeated report of the same score.
    /// </summary>
    private List<string> Reports => LogLines.Lines.Select(l => l.Message).Where(m => m.StartsWith("Game services: score", StringComparison.Ordinal)).ToList();

    [Fact]
    public void While_a_sign_in_waits_taps_and_the_back_key_do_nothing_and_its_answer_unlocks_and_signs_in()
    {
        var dialogs = DialogManager.AddTo(Screen);
        // The board is opened before the sign-in so that there is a dialog which the back key and
        // the taps would otherwise close.
        Services.ShowLeaderboard();
        Host.StepSeconds(0.5);
        var board = Assert.IsType<LeaderboardDialog>(dialogs.CurrentDialog);
        int called = 0;

        Services.Login(() => called++);
        Host.Step(3);
        Host.Back();
        Host.Tap(board.Node.FindDescendant("PrimaryButton")!);
        Host.Tap(board.Node.FindDescendant("CloseButton")!);

        Assert.True(ShareClass.closeIO);
        Assert.True(Services.IsSigningIn);
        Assert.False(Services.IsSignedIn);
        Assert.False(board.IsHiding);
        Assert.Equal(0, called);
        Assert.False(Store.HasKey(GameServicesManager.AutoSignInKey));

        // Continuations run asynchronously, so setting the result does not run them inside this
        // call; the asserts follow a step of the host.
        _answer.SetResult("ada");
        Host.Step();

        Assert.False(ShareClass.closeIO);
        Assert.Equal("ada", Services.PlayerName);
        Assert.Equal(1, called);
        Assert.Equal(1, Store.GetInt(GameServicesManager.AutoSignInKey, 0));
        // Further frames would reveal a callback that is kept and run again.
        Host.Step(5);
        Assert.Equal(1, called);

        // The same key that did nothing during the wait now closes the board, so the lock is
        // really gone.
        Host.Back();
        Assert.True(board.IsHiding);
    }

    [Fact]
    public void Money_earned_while_signed_out_is_not_reported_and_the_sign_in_reports_the_total_once()
    {
        _ = Services;
        GameData.MoneyEarned += 500;
        GameData.MoneyEarned += 1000;
        Assert.Empty(LocalLeaderboard.Load());
        Assert.Empty(Reports);

        Services.Login(null);
        // The second call comes while the first still waits, yet a single report of 500 + 1000 =
        // 1500 may follow.
        Services.Login(null);
        _answer.SetResult("ada");
        Host.Step(3);

        Assert.Equal([new LeaderboardEntry("ada", 1500)], LocalLeaderboard.Load());
        Assert.Single(Reports);

        // Once signed in, a change of the total is reported at once, without a frame in between:
        // 1500 + 2000 = 3500.
        GameData.MoneyEarned += 2000;
        Assert.Equal([new LeaderboardEntry("ada", 3500)], LocalLeaderboard.Load());
        Assert.Equal(2, Reports.Count);
    }

    [Theory]
    [InlineData("error")]
    [InlineData("no player")]
    [InlineData("cancelled")]
    [InlineData("throws")]
    public void A_failed_sign_in_only_unlocks_input(string failure)
    {
        if (failure == "throws")
        {
            // Here the delegate itself throws and no task exists, unlike the "error" case, where
            // the task fails.
            GameServicesManager.Authenticate = () => throw new InvalidOperationException("no platform");
        }

        int called = 0;
        Services.Login(() => called++);
        // Input is locked even when the platform threw straight away; the unlocking is checked
        // after the next step.
        Assert.True(ShareClass.closeIO);
        switch (failure)
        {
            case "error":
                _answer.SetException(new IOException("offline"));
                break;
            case "no player":
                // A blank name counts as no player, so a task that completes can still be a failed
                // sign-in.
                _answer.SetResult(" ");
                break;
            case "cancelled":
                _answer.SetCanceled();
                break;
        }

        Host.Step();
        // Money earned after the failure must stay off the board, which shows that the player
        // still counts as signed out.
        GameData.MoneyEarned += 700;

        Assert.False(ShareClass.closeIO);
        Assert.False(Services.IsSignedIn);
        Assert.Equal(0, called);
        Assert.False(Store.HasKey(GameServicesManager.AutoSignInKey));
        Assert.Empty(LocalLeaderboard.Load());
        Assert.Contains(LogLines.Lines, l => l.Message.StartsWith("Game services: sign-in failed", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_stand_in_the_desktop_user_is_signed_in_from_another_thread()
    {
        GameServicesManager.ResetPlatform();
        GameData.MoneyEarned = 25_000;

        Services.Login(null);

        // The answer arrives from another thread at no fixed frame, so the test steps until it is
        // there.
        Assert.True(StepUntil(() => Services.IsSignedIn));
        string expected = string.IsNullOrWhiteSpace(Environment.UserName) ? GameServicesManager.DefaultPlayerName : Environment.UserName;
        Assert.Equal([new LeaderboardEntry(expected, 25_000)], LocalLeaderboard.Load());
        Assert.False(ShareClass.closeIO);
    }
}

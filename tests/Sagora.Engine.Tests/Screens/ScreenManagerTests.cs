/*
 * Exercises switching screens, directly and in the background, and what becomes of the old
 * screen's nodes and event handlers. Every test screen ends its build with a Subscriber, which
 * joins the class-level Raised event in Awake and leaves it in OnDestroy. HandlerCount therefore
 * tells how many built screens have been woken and not yet destroyed, and the tests expect 1 after
 * a clean switch.
 */
using System.Collections;
using Sagora.Engine.Scene;
using Sagora.Engine.Screens;
using Sagora.Engine.Widgets;

namespace Sagora.Engine.Tests.Screens;

public class ScreenManagerTests : EngineTest
{
    private readonly ScreenManager _screens;

    public ScreenManagerTests()
    {
        _screens = Host.Loop.Screens;
        _screens.Register("Home", () => new TestScreen("HomeTitle"));
        // Three steps make the build yield three times before the title is added, so a background
        // load has pauses to spread over frames.
        _screens.Register("Game", () => new TestScreen("GameTitle", steps: 3));
    }

    // a class-level event that screen components subscribe to, as the game's event bus is
    private static event Action? Raised;

    /// <summary>
    /// An event without handlers is null, hence the fallback to 0.
    /// </summary>
    private static int HandlerCount => Raised?.GetInvocationList().Length ?? 0;

    [Fact]
    public void Switching_screens_destroys_the_old_nodes_and_removes_their_handlers()
    {
        Assert.True(_screens.LoadScreen("Home"));
        var homeTitle = Host.Get("HomeTitle");
        Assert.Equal(1, HandlerCount);

        _screens.LoadScreen("Game");

        Assert.Equal("Game", _screens.ActiveScreenName);
        Assert.True(homeTitle.IsDestroyed);
        Assert.Null(Host.Find("HomeTitle"));
        Assert.NotNull(Host.Find("GameTitle"));
        // Home's handler left and Game's joined; 2 would mean that the old component was never
        // destroyed.
        Assert.Equal(1, HandlerCount);
    }

    [Fact]
    public void A_node_moved_to_the_persistent_root_survives_a_switch()
    {
        _screens.LoadScreen("Home");
        var keeper = Host.Tree.ScreenRoot.AddChild(new Node("Keeper"));
        Host.Tree.DontDestroyOnLoad(keeper);

        _screens.LoadScreen("Game");

        Assert.False(keeper.IsDestroyed);
        Assert.Same(keeper, Host.Find("Keeper"));
    }

    [Fact]
    public void A_background_load_builds_over_frames_and_waits_for_activation()
    {
        _screens.LoadScreen("Home");
        var operation = _screens.LoadScreenInBackground("Game");

        // Ten frames are more than the three yields need, so what still holds the load at 0.9 is
        // the missing permission to activate.
        Host.Step(10);
        Assert.Equal(0.9f, operation.Progress);
        Assert.False(operation.IsDone);
        Assert.Equal("Home", _screens.ActiveScreenName);
        Assert.Null(Host.Find("GameTitle"));

        // built but not woken: the game screen's components have not subscribed yet
        Assert.Equal(1, HandlerCount);

        operation.AllowActivation = true;
        Assert.True(Host.RunUntil(() => operation.IsDone, 1));
        Assert.Equal(1f, operation.Progress);
        Assert.Equal("Game", _screens.ActiveScreenName);
        Assert.NotNull(Host.Find("GameTitle"));
        Assert.Equal(1, HandlerCount);
    }

    [Fact]
    public void A_direct_load_replaces_a_pending_background_load()
    {
        _screens.LoadScreen("Home");
        var operation = _screens.LoadScreenInBackground("Game", allowActivation: false);
        Host.Step(5);

        _screens.LoadScreen("Home");
        // These extra frames give the replaced load a chance to activate after all, which would
        // show as Game being active.
        Host.Step(5);

        Assert.True(operation.Failed);
        Assert.Equal("Home", _screens.ActiveScreenName);
        Assert.Equal(1, HandlerCount);
    }

    [Fact]
    public void An_unknown_screen_is_logged_and_nothing_changes()
    {
        _screens.LoadScreen("Home");

        Assert.False(_screens.LoadScreen("Nowhere"));
        Assert.True(_screens.LoadScreenInBackground("Nowhere").Failed);

        Assert.Equal("Home", _screens.ActiveScreenName);
        // One message from each of the two load calls.
        Assert.Equal(2, LogSink.Count("Screen 'Nowhere' is not registered"));
    }

    protected override void Dispose(bool disposing)
    {
        // The event outlives the test instance, so a handler left here would be counted by the
        // next test. Removing a handler from an event that is already null does nothing, so a
        // later OnDestroy can still run.
        Raised = null;
        base.Dispose(disposing);
    }

    private sealed class TestScreen(string title, int steps = 1) : Screen
    {
        /// <summary>
        /// Makes a test fail if a load, direct or in the background, goes through Build instead of
        /// BuildSteps.
        /// </summary>
        protected override void Build() => throw new InvalidOperationException("built by steps");

        protected internal override IEnumerator BuildSteps()
        {
            for (int i = 0; i < steps; i++)
            {
                Root.AddChild(new Label($"Part{i}", "part"));
                yield return null;
            }

            // Added after the last yield, so the title exists only once the build has run to its
            // end.
            Root.AddChild(new Label(title, title)).AddComponent(new Subscriber());
        }
    }

    private sealed class Subscriber : Component
    {
        protected internal override void Awake() => Raised += OnRaised;

        /// <summary>
        /// The handler is static, so all subscribers add equal delegates; removal takes out just
        /// one of them, which keeps the count right.
        /// </summary>
        protected internal override void OnDestroy() => Raised -= OnRaised;

        private static void OnRaised()
        {
        }
    }
}

using Sagora.Core;
using Sagora.Engine.Platform;
using Sagora.Engine.Scene;

namespace Sagora.Tests.Core;

[Collection(GameStateCollection.Name)]
public sealed class SingletonTests : GameTest
{
    [Fact]
    public void Plain_singleton_is_one_object_even_under_concurrent_first_use_until_a_reset()
    {
        var seen = new Counter[16];
        Parallel.For(0, seen.Length, i => seen[i] = Counter.Instance);

        Assert.All(seen, s => Assert.Same(seen[0], s));
        Assert.Equal(1, Counter.Created);

        StaticState.ResetAll();
        Assert.NotSame(seen[0], Counter.Instance);
    }

    [Fact]
    public void A_failing_constructor_passes_its_error_on_and_the_next_use_tries_again()
    {
        Fragile.FailNext = true;
        Assert.Throws<InvalidOperationException>(() => Fragile.Instance);

        Assert.NotNull(Fragile.Instance);
    }

    [Fact]
    public void Mono_singleton_made_on_demand_gets_its_own_node_and_survives_screen_changes_while_playing()
    {
        var tree = new SceneTree { IsPlaying = true };
        SceneTree.Current = tree;

        var first = Manager.Instance!;

        Assert.Equal("(singleton) " + typeof(Manager).FullName, first.Node.Name);
        Assert.Same(tree.PersistentRoot, first.Node.Parent);
        tree.ReplaceScreenRoot();
        Assert.Same(first, Manager.Instance);
    }

    [Fact]
    public void Mono_singleton_outside_play_or_with_isGolbal_off_lives_in_the_screen()
    {
        var tree = new SceneTree { IsPlaying = true };
        SceneTree.Current = tree;
        MonoSingleton<Manager>.isGolbal = false;

        var first = Manager.Instance!;
        Assert.Same(tree.ScreenRoot, first.Node.Parent);

        tree.ReplaceScreenRoot(); // its node is destroyed with the screen: the next use makes another
        var second = Manager.Instance!;
        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void Mono_singleton_takes_the_one_placed_in_the_scene_and_warns_about_a_second()
    {
        var tree = new SceneTree();
        SceneTree.Current = tree;
        var placed = tree.ScreenRoot.AddChild(new Node("controller")).AddComponent<Manager>();
        tree.ScreenRoot.AddChild(new Node("stray")).AddComponent<Manager>();

        Assert.Same(placed, Manager.Instance);
#if DEBUG // the warning is for development builds only
        Assert.Single(LinesStartingWith("[Singleton] Manager should never be more than 1 in scene!"));
#endif
    }

    [Fact]
    public void Mono_singleton_hands_out_nothing_once_the_application_quits()
    {
        SceneTree.Current = new SceneTree();
        var manager = Manager.Instance!;

        manager.Quit();

        Assert.True(MonoSingleton<Manager>.ApplicationIsQuitting);
        Assert.Null(Manager.Instance);
#if DEBUG // the warning is for development builds only
        Assert.Single(LinesStartingWith($"[Singleton] {typeof(Manager).FullName} already destroyed on application quit. Won't create again - returning null."));
#endif

        StaticState.ResetAll(); // a fresh run may have one again
        Assert.False(MonoSingleton<Manager>.ApplicationIsQuitting);
    }

    private sealed class Counter : Singleton<Counter>
    {
        private static int _created;

        public Counter()
        {
            Interlocked.Increment(ref _created);
            Thread.Sleep(20); // widens the window in which a second thread could slip in
        }

        public static int Created => _created;
    }

    private sealed class Fragile : Singleton<Fragile>
    {
        public Fragile()
        {
            if (FailNext)
            {
                FailNext = false;
                throw new InvalidOperationException("not yet");
            }
        }

        public static bool FailNext { get; set; }
    }

    private sealed class Manager : MonoSingleton<Manager>
    {
        public void Quit() => OnApplicationQuit();
    }
}

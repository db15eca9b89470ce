using System.Collections;
using Sagora.Engine.Platform;
using Sagora.Engine.Scene;
using Sagora.Engine.Timing;

namespace Sagora.Engine.Screens;

/// <summary>
/// Switches screens by name. Each name is registered with a factory; loading a screen builds a fresh root
/// (hidden, so its components wake only when it is shown), then replaces the current screen's root, which is
/// destroyed with everything under it. One background load can be pending at a time; a newer load replaces it.
/// </summary>
public sealed class ScreenManager
{
    private readonly Dictionary<string, Func<Screen>> _factories = new(StringComparer.Ordinal);
    private readonly SceneTree _tree;
    private readonly CoroutineRunner _runner;
    private PendingLoad? _pending;

    public ScreenManager(SceneTree tree, CoroutineRunner runner)
    {
        _tree = tree;
        _runner = runner;
    }

    /// <summary>The name of the screen shown now, or null before the first one.</summary>
    public string? ActiveScreenName { get; private set; }

    public Screen? ActiveScreen { get; private set; }

    /// <summary>The background load waiting to be shown, if any.</summary>
    public ScreenLoadOperation? PendingOperation => _pending?.Operation;

    /// <summary>Raised after a screen was shown, with its name.</summary>
    public event Action<string>? ScreenChanged;

    /// <summary>Registers (or replaces) the factory of the screen called <paramref name="name"/>.</summary>
    public void Register(string name, Func<Screen> factory) => _factories[name] = factory;

    public bool IsRegistered(string name) => _factories.ContainsKey(name);

    /// <summary>Shows the screen called <paramref name="name"/> now: built, then swapped in. False (and a log line) for an unknown name.</summary>
    public bool LoadScreen(string name)
    {
        if (!_factories.TryGetValue(name, out var factory))
        {
            Services.Log.Error($"Screen '{name}' is not registered");
            return false;
        }

        CancelPending();
        var (root, screen) = Create(name, factory);
        var steps = screen.BuildSteps();
        while (steps.MoveNext())
        {
        }

        Activate(root, screen);
        return true;
    }

    /// <summary>
    /// Starts building the screen called <paramref name="name"/> from the next frame on, one build step per frame,
    /// and shows it once built and <see cref="ScreenLoadOperation.AllowActivation"/> is true.
    /// </summary>
    public ScreenLoadOperation LoadScreenInBackground(string name, bool allowActivation = false)
    {
        var operation = new ScreenLoadOperation(name, allowActivation);
        if (!_factories.TryGetValue(name, out var factory))
        {
            Services.Log.Error($"Screen '{name}' is not registered");
            operation.Failed = true;
            operation.IsDone = true;
            return operation;
        }

        CancelPending();
        var (root, screen) = Create(name, factory);
        var pending = new PendingLoad(operation, root, screen);
        _pending = pending;
        pending.Step = _runner.Start(Drive(pending));
        return operation;
    }

    private static (Node Root, Screen Screen) Create(string name, Func<Screen> factory)
    {
        // built hidden and detached: nothing of it wakes, updates or draws before it is shown
        var root = SceneTree.CreateRoot(name);
        root.Active = false;
        var screen = factory();
        screen.Name = name;
        root.AddComponent(screen);
        return (root, screen);
    }

    private IEnumerator Drive(PendingLoad pending)
    {
        var operation = pending.Operation;

        // "in the background": the build starts on a later frame than the request
        yield return null;
        var steps = pending.Screen.BuildSteps();
        int done = 0;
        while (steps.MoveNext())
        {
            done++;
            operation.Progress = 0.9f * done / (done + 1f);
            yield return null;
        }

        operation.Progress = 0.9f;
        while (!operation.AllowActivation)
        {
            yield return null;
        }

        _pending = null;
        Activate(pending.Root, pending.Screen);
        operation.Progress = 1f;
        operation.IsDone = true;
        operation.RaiseCompleted();
    }

    private void Activate(Node root, Screen screen)
    {
        var old = ActiveScreen;
        if (old is { IsDestroyed: false })
        {
            old.OnExit();
        }

        _tree.SetScreenRoot(root);
        ActiveScreen = screen;
        ActiveScreenName = screen.Name;
        root.Active = true;
        ScreenChanged?.Invoke(screen.Name);
    }

    private void CancelPending()
    {
        var pending = _pending;
        if (pending == null)
        {
            return;
        }

        _pending = null;
        pending.Step?.Stop();
        pending.Root.Destroy();
        pending.Operation.Failed = true;
        pending.Operation.IsDone = true;
        Services.Log.Info($"Background load of screen '{pending.Operation.ScreenName}' was replaced");
    }

    private sealed class PendingLoad(ScreenLoadOperation operation, Node root, Screen screen)
    {
        public ScreenLoadOperation Operation { get; } = operation;

        public Node Root { get; } = root;

        public Screen Screen { get; } = screen;

        public Coroutine? Step { get; set; }
    }
}

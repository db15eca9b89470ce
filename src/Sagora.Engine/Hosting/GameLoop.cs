using System.Numerics;
using System.Runtime.ExceptionServices;
using Sagora.Engine.Animation;
using Sagora.Engine.Input;
using Sagora.Engine.Platform;
using Sagora.Engine.Rendering;
using Sagora.Engine.Scene;
using Sagora.Engine.Screens;
using Sagora.Engine.Timing;
using SkiaSharp;

namespace Sagora.Engine.Hosting;

/// <summary>
/// The engine's frame loop, driven by a host through <see cref="IHostedGame"/>. Each <see cref="Tick"/>: the clock,
/// the input queued since the last frame, the registered per-frame handlers, every active component's update and
/// the widgets' own steps, tweens, waiting steps, late updates and late handlers, the layout, then the steps that
/// wait for the end of the frame. <see cref="Render"/> letterboxes the canvas into the window.
/// </summary>
public sealed class GameLoop : IHostedGame, IDisposable
{
    /// <summary>The longest step one frame may take; a stall (a debugger, a slow load) does not jump the game ahead further.</summary>
    public const float MaxDeltaSeconds = 0.25f;

    private readonly List<Component> _frameComponents = [];
    private readonly List<Node> _frameTickers = [];
    private readonly List<Action> _frameHandlers = [];
    private readonly List<Action> _lateFrameHandlers = [];
    private readonly SceneRenderer _renderer = new();
    private long _renderedVersion = -1;
    private bool _quitNotified;
    private int _lastRenderWidth;
    private int _lastRenderHeight;

    public GameLoop()
        : this(SceneTree.DefaultCanvasSize)
    {
    }

    public GameLoop(Vector2 canvasSize)
    {
        Tree = new SceneTree { CanvasSize = canvasSize, IsPlaying = true };
        Input = new InputRouter(Tree);
        Screens = new ScreenManager(Tree, Tree.Coroutines);
        SceneTree.Current = Tree;
        Current = this;
        Tree.Tweens.ErrorSink = ReportError;
        Tree.Coroutines.ErrorSink = ReportError;
    }

    /// <summary>The loop the host drives now; null when none.</summary>
    public static GameLoop? Current { get; private set; }

    public SceneTree Tree { get; }

    public InputRouter Input { get; }

    public ScreenManager Screens { get; }

    public TweenManager Tweens => Tree.Tweens;

    public CoroutineRunner Coroutines => Tree.Coroutines;

    public Vector2 CanvasSize => Tree.CanvasSize;

    /// <summary>The frames per second the game asks its host for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The colour of the bars beside a letterboxed canvas.</summary>
    public SKColor BarColor { get; set; } = new(0x05, 0x06, 0x0F);

    /// <summary>The colour the canvas is cleared to before the scene is drawn.</summary>
    public SKColor ClearColor { get; set; } = SKColors.Black;

    /// <summary>False (the default): game time stands still while the application is paused.</summary>
    public bool RunInBackground { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>
    /// True: an exception thrown by a component, tween or waiting step is logged and that one piece stops, the rest
    /// of the frame goes on. False (the test host's choice) lets it propagate.
    /// </summary>
    public bool CatchExceptions { get; set; } = true;

    public bool NeedsRedraw => Tree.VisualVersion != _renderedVersion;

    public bool QuitRequested { get; private set; }

    public int FrameHandlerCount => _frameHandlers.Count;

    public int LateFrameHandlerCount => _lateFrameHandlers.Count;

    /// <summary>The renderer's shared caches (shadows and paints), for diagnostics.</summary>
    public RenderResources RenderResources => _renderer.Resources;

    /// <summary>Adds a per-frame handler of a long-lived object, run before the components' updates, in the order added.</summary>
    public void AddFrameHandler(Action handler) => _frameHandlers.Add(handler);

    public void RemoveFrameHandler(Action handler) => _frameHandlers.Remove(handler);

    /// <summary>Adds a late per-frame handler, run after the components' late updates, in the order added.</summary>
    public void AddLateFrameHandler(Action handler) => _lateFrameHandlers.Add(handler);

    public void RemoveLateFrameHandler(Action handler) => _lateFrameHandlers.Remove(handler);

    /// <summary>The game asks to end; the host then calls <see cref="Quit"/> and closes.</summary>
    public void RequestQuit() => QuitRequested = true;

    public void Tick(double deltaSeconds)
    {
        float delta = (float)Math.Clamp(deltaSeconds, 0, MaxDeltaSeconds);
        Time.Advance(delta, IsPaused && !RunInBackground);
        Tree.Coroutines.BeginFrame();

        Input.Flush();
        Input.PublishFrameState();

        RunHandlers(_frameHandlers, "frame handler");

        _frameComponents.Clear();
        _frameTickers.Clear();
        Tree.PersistentRoot.CollectForFrame(_frameComponents, _frameTickers);
        Tree.ScreenRoot.CollectForFrame(_frameComponents, _frameTickers);
        for (int i = 0; i < _frameComponents.Count; i++)
        {
            var component = _frameComponents[i];
            if (!IsLive(component))
            {
                continue;
            }

            if (!component.Started)
            {
                component.Started = true;
                Guard(component, static c => c.Start());
                if (!IsLive(component))
                {
                    continue;
                }
            }

            Guard(component, static c => c.Update());
        }

        for (int i = 0; i < _frameTickers.Count; i++)
        {
            var node = _frameTickers[i];
            if (!node.IsDestroyed && node.ActiveInHierarchy)
            {
                node.OnFrameUpdate(Time.DeltaTime, Time.UnscaledDeltaTime);
            }
        }

        Tree.Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        Tree.Coroutines.RunFramePass();

        for (int i = 0; i < _frameComponents.Count; i++)
        {
            var component = _frameComponents[i];
            if (IsLive(component) && component.Started)
            {
                Guard(component, static c => c.LateUpdate());
            }
        }

        RunHandlers(_lateFrameHandlers, "late frame handler");

        Tree.UpdateLayout();
        Tree.Coroutines.RunEndOfFramePass();

        _frameComponents.Clear();
        _frameTickers.Clear();
    }

    public void Render(SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        _lastRenderWidth = pixelWidth;
        _lastRenderHeight = pixelHeight;
        var box = Letterbox.Fit(CanvasSize, pixelWidth, pixelHeight);
        canvas.Clear(BarColor);
        if (box.Scale <= 0)
        {
            _renderedVersion = Tree.VisualVersion;
            return;
        }

        int restore = canvas.Save();
        canvas.Translate(box.OffsetX, box.OffsetY);
        canvas.Scale(box.Scale);
        var area = new SKRect(0, 0, CanvasSize.X, CanvasSize.Y);
        canvas.ClipRect(area);
        canvas.DrawColor(ClearColor);
        _renderer.Draw(canvas, Tree, box.Scale);
        canvas.RestoreToCount(restore);

        // layout done while drawing is not a visible change of its own
        _renderedVersion = Tree.VisualVersion;
    }

    /// <summary>Saves the current frame as a PNG at the size the host last drew (the canvas size before that).</summary>
    public void CaptureScreenshot(string path)
    {
        int width = _lastRenderWidth > 0 ? _lastRenderWidth : (int)CanvasSize.X;
        int height = _lastRenderHeight > 0 ? _lastRenderHeight : (int)CanvasSize.Y;
        OffscreenRenderer.SavePng(this, path, width, height);
    }

    public void PointerDown(Vector2 canvasPosition) => Input.EnqueuePointer(InputKind.Down, canvasPosition);

    public void PointerMove(Vector2 canvasPosition) => Input.EnqueuePointer(InputKind.Move, canvasPosition);

    public void PointerUp(Vector2 canvasPosition) => Input.EnqueuePointer(InputKind.Up, canvasPosition);

    public void Wheel(Vector2 canvasPosition, float notches) => Input.EnqueuePointer(InputKind.Wheel, canvasPosition, notches);

    /// <summary>Routes the key at once (after the input queued before it), so the host learns whether the game used it.</summary>
    public bool KeyDown(HostKey key, HostKeyModifiers modifiers) => Input.RouteKey(key, modifiers);

    public void TextInput(string text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            Input.EnqueueText(text);
        }
    }

    public void Back() => Input.EnqueueBack();

    public void Pause()
    {
        if (IsPaused)
        {
            return;
        }

        IsPaused = true;
        NotifyPause(true);
    }

    public void Resume()
    {
        if (!IsPaused)
        {
            return;
        }

        IsPaused = false;
        NotifyPause(false);
    }

    public void Quit()
    {
        QuitRequested = true;
        if (_quitNotified)
        {
            return;
        }

        _quitNotified = true;
        foreach (var component in Tree.FindObjectsOfType<Component>())
        {
            if (component.IsAwake)
            {
                Guard(component, static c => c.OnApplicationQuit());
            }
        }
    }

    public void Dispose()
    {
        _renderer.Dispose();
        if (Current == this)
        {
            Current = null;
        }

        if (SceneTree.Current == Tree)
        {
            SceneTree.Current = null;
        }
    }

    [StaticReset]
    internal static void ResetCurrent()
    {
        Current = null;
    }

    private static bool IsLive(Component component) =>
        !component.IsDestroyed && component.Enabled && component.Node.ActiveInHierarchy;

    private void NotifyPause(bool paused)
    {
        foreach (var component in Tree.FindObjectsOfType<Component>())
        {
            if (component.IsAwake)
            {
                if (paused)
                {
                    Guard(component, static c => c.OnApplicationPause(true));
                }
                else
                {
                    Guard(component, static c => c.OnApplicationPause(false));
                }
            }
        }
    }

    private void Guard(Component component, Action<Component> hook)
    {
        if (!CatchExceptions)
        {
            hook(component);
            return;
        }

        try
        {
            hook(component);
        }
        catch (Exception e)
        {
            ReportError(e, $"{component.GetType().Name} on '{(component.IsDestroyed ? "?" : component.Node.Name)}'");
        }
    }

    private void RunHandlers(List<Action> handlers, string what)
    {
        // handlers added during the pass run from the next frame
        int count = handlers.Count;
        for (int i = 0; i < count && i < handlers.Count; i++)
        {
            if (!CatchExceptions)
            {
                handlers[i]();
                continue;
            }

            try
            {
                handlers[i]();
            }
            catch (Exception e)
            {
                ReportError(e, what);
            }
        }
    }

    private void ReportError(Exception e, string where)
    {
        if (!CatchExceptions)
        {
            ExceptionDispatchInfo.Capture(e).Throw();
        }

        Services.Log.Error($"Exception in {where}: {e.GetType().Name}: {e.Message}");
    }
}

using System.Numerics;
using Sagora.Engine.Hosting;
using Sagora.Engine.Platform;
using Sagora.Engine.Rendering;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;

namespace Sagora.Engine.Testing;

/// <summary>
/// Runs the real <see cref="GameLoop"/> without a window, on a clock that advances a fixed 1/60 s per frame rather
/// than with the wall. Tests step it, find nodes by name, type or shown text, tap them through the real input
/// routing, press keys, type, go back, read labels and save PNGs drawn by the real renderer. Every class-level
/// state is reset when a host is made, so no test sees another's leftovers.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The fixed length of one frame.</summary>
    public const double FrameSeconds = 1.0 / 60.0;

    public HeadlessHost()
        : this(SceneTree.DefaultCanvasSize)
    {
    }

    public HeadlessHost(Vector2 canvasSize)
    {
        StaticState.ResetAll();
        Loop = new GameLoop(canvasSize) { CatchExceptions = false };
    }

    public GameLoop Loop { get; }

    public SceneTree Tree => Loop.Tree;

    /// <summary>Frames stepped so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Seconds of (fake) time stepped so far.</summary>
    public double Seconds => Frames * FrameSeconds;

    /// <summary>Runs <paramref name="frames"/> frames of 1/60 s each.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Loop.Tick(FrameSeconds);
            Frames++;
        }
    }

    /// <summary>Runs as many 1/60 s frames as make up <paramref name="seconds"/> (rounded to the nearest frame, at least one).</summary>
    public void StepSeconds(double seconds) => Step(Math.Max(1, (int)Math.Round(seconds / FrameSeconds)));

    /// <summary>Steps frames until <paramref name="condition"/> holds; false if it did not within <paramref name="timeoutSeconds"/> of fake time.</summary>
    public bool RunUntil(Func<bool> condition, double timeoutSeconds = 10)
    {
        int limit = Math.Max(1, (int)Math.Ceiling(timeoutSeconds / FrameSeconds));
        for (int i = 0; i < limit; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>The first active node called <paramref name="name"/> (screen first, then persistent), or null.</summary>
    public Node? Find(string name) =>
        FindIn(Tree.ScreenRoot, n => n.Name == name) ?? FindIn(Tree.PersistentRoot, n => n.Name == name);

    /// <summary>The first active node called <paramref name="name"/>; fails the test when there is none.</summary>
    public Node Get(string name) => Find(name) ?? throw new InvalidOperationException($"No active node named '{name}'.");

    /// <summary>The first active node of type <typeparamref name="T"/> (matching <paramref name="match"/>), or null.</summary>
    public T? FindByType<T>(Func<T, bool>? match = null)
        where T : Node =>
        (T?)(FindIn(Tree.ScreenRoot, n => n is T t && (match == null || match(t)))
            ?? FindIn(Tree.PersistentRoot, n => n is T t && (match == null || match(t))));

    /// <summary>Every active node of type <typeparamref name="T"/>, screen first.</summary>
    public List<T> FindAllByType<T>()
        where T : Node
    {
        var found = new List<T>();
        Collect(Tree.ScreenRoot, found);
        Collect(Tree.PersistentRoot, found);
        return found;
    }

    /// <summary>The first active label that shows exactly <paramref name="text"/> (colour tags left out), or null.</summary>
    public Label? FindByText(string text) => FindByType<Label>(l => l.VisibleText == text);

    /// <summary>What <paramref name="node"/> shows: a label's text without tags, or that of the first label under it (a button's caption).</summary>
    public string ReadLabel(Node node)
    {
        var label = node as Label ?? node.FindDescendant<Label>();
        return label?.VisibleText ?? throw new InvalidOperationException($"{node} has no label.");
    }

    /// <summary>Presses and releases at the centre of <paramref name="node"/>, a frame apart, through the real input routing.</summary>
    public void Tap(Node node)
    {
        Tree.UpdateLayout();
        TapAt(node.WorldCenter);
    }

    /// <summary>Presses and releases at a canvas point (origin top-left, y downwards).</summary>
    public void TapAt(Vector2 canvasPoint)
    {
        Loop.PointerMove(canvasPoint);
        Loop.PointerDown(canvasPoint);
        Step();
        Loop.PointerUp(canvasPoint);
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/> frames, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Loop.PointerDown(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            Loop.PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }

        Loop.PointerUp(to);
        Step();
    }

    /// <summary>Presses a key (routed at once, as the window does) and runs one frame; returns whether the game used it.</summary>
    public bool PressKey(HostKey key, HostKeyModifiers modifiers = HostKeyModifiers.None)
    {
        bool used = Loop.KeyDown(key, modifiers);
        Step();
        return used;
    }

    /// <summary>Types committed text, as an input method delivers it, and runs one frame.</summary>
    public void TypeText(string text)
    {
        Loop.TextInput(text);
        Step();
    }

    /// <summary>The platform back action, then one frame.</summary>
    public void Back()
    {
        Loop.Back();
        Step();
    }

    /// <summary>Draws the current frame with the real renderer and saves it as a PNG (the canvas size unless given).</summary>
    public void RenderToPng(string path, int? pixelWidth = null, int? pixelHeight = null)
    {
        int width = pixelWidth ?? (int)Loop.CanvasSize.X;
        int height = pixelHeight ?? (int)Loop.CanvasSize.Y;
        OffscreenRenderer.SavePng(Loop, path, width, height);
    }

    /// <summary>Draws the current frame into a new offscreen surface the caller reads pixels from.</summary>
    public OffscreenRenderer Render(int? pixelWidth = null, int? pixelHeight = null)
    {
        var renderer = new OffscreenRenderer(pixelWidth ?? (int)Loop.CanvasSize.X, pixelHeight ?? (int)Loop.CanvasSize.Y);
        renderer.Render(Loop);
        return renderer;
    }

    public void Dispose()
    {
        Loop.Dispose();
    }

    private static Node? FindIn(Node node, Func<Node, bool> match)
    {
        if (!node.Active || node.IsDestroyed)
        {
            return null;
        }

        if (match(node))
        {
            return node;
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindIn(children[i], match);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static void Collect<T>(Node node, List<T> found)
        where T : Node
    {
        if (!node.Active || node.IsDestroyed)
        {
            return;
        }

        if (node is T typed)
        {
            found.Add(typed);
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Collect(children[i], found);
        }
    }
}

using System.Numerics;
using SkiaSharp;

namespace Sagora.Engine.Hosting;

/// <summary>Keys the host passes on. Letters and digits arrive as text through <see cref="IHostedGame.TextInput"/> as well.</summary>
public enum HostKey
{
    Unknown,
    Escape,
    Enter,
    Space,
    Backspace,
    Delete,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

[Flags]
public enum HostKeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}

/// <summary>
/// What a host (the desktop window, the headless runner, the test kit) drives: time, input and drawing.
/// All calls come from the one main thread. Positions are in canvas units (1080 × 1920), already mapped
/// from window pixels by the host's letterbox.
/// </summary>
public interface IHostedGame
{
    /// <summary>The canvas the game is laid out on.</summary>
    Vector2 CanvasSize { get; }

    /// <summary>True when something changed since the last <see cref="Render"/>; a host may skip drawing otherwise.</summary>
    bool NeedsRedraw { get; }

    /// <summary>True once the game asked to quit.</summary>
    bool QuitRequested { get; }

    /// <summary>Runs one frame: input queued since the last frame, the per-frame passes, tweens, waiting steps, the late passes.</summary>
    void Tick(double deltaSeconds);

    /// <summary>Draws the canvas scaled to fit <paramref name="pixelWidth"/> × <paramref name="pixelHeight"/>, centred, with bars.</summary>
    void Render(SKCanvas canvas, int pixelWidth, int pixelHeight);

    void PointerDown(Vector2 canvasPosition);

    void PointerMove(Vector2 canvasPosition);

    void PointerUp(Vector2 canvasPosition);

    /// <summary>Wheel scroll at a position, in notches; positive scrolls content up (towards its start).</summary>
    void Wheel(Vector2 canvasPosition, float notches);

    /// <summary>A key press; returns true when the game used it.</summary>
    bool KeyDown(HostKey key, HostKeyModifiers modifiers);

    /// <summary>Committed text from the keyboard or an input method.</summary>
    void TextInput(string text);

    /// <summary>The platform's back action (Esc on the desktop).</summary>
    void Back();

    /// <summary>The application lost focus (or was minimised).</summary>
    void Pause();

    void Resume();

    /// <summary>The application is quitting: components get their quit hook once.</summary>
    void Quit();
}

/*
 * Runs a hosted game in an SDL window, from creating the window to saving its place at the end.
 * Open must succeed before Run, and Dispose comes last. Run alternates between waiting for events
 * and ticking the game on a schedule; Handle turns events into game calls, and Present renders
 * into the CPU buffer and copies it to the screen through the texture. Handlers do not draw or
 * save themselves: they set _forceDraw, _placementChangedAt or _quit, and the loop acts on these
 * at its next turn.
 */
using System.Diagnostics;
using System.Drawing;
using System.Numerics;
using Sagora.Engine.Diagnostics;
using Sagora.Engine.Hosting;
using Sagora.Engine.Platform;
using Sagora.Engine.Rendering;
using SDL;

namespace Sagora.Desktop;

/// <summary>
/// The game in an SDL3 window: portrait, resizable, letterboxed, drawn by Skia on the CPU and uploaded into
/// a streaming texture once per drawn frame. Ticks run at 60 per second; between them the host sleeps in
/// SDL's event wait, and a frame the game does not need redrawn costs no drawing and no upload.
/// A <see cref="GameLoop"/> that asks for fewer frames per second gets fewer.
/// </summary>
internal sealed unsafe class SdlWindowHost : IDisposable
{
    // the most frames per second the host draws, whatever the game asks for
    private const int MaxFrameRate = 60;

    // a stall (a debugger, a dragged window) must not arrive in the game as one huge step
    private const double MaxStep = 0.1;

    // a move or resize is saved once it has been still this long, not on every event of a drag
    private static readonly TimeSpan SaveDelay = TimeSpan.FromMilliseconds(500);

    private readonly DesktopOptions _options;
    private readonly ILog _log;
    private readonly IKeyValueStore _store;
    private readonly StartupReport _startup;
    private readonly FrameBuffer _buffer = new();
    private readonly FrameProbe _probe = new();
    /// <summary>
    /// SDL owns the memory behind these three pointers; null means not created, which lets Dispose
    /// clean up after an Open that stopped halfway.
    /// </summary>
    private SDL_Window* _window;
    private SDL_Renderer* _renderer;
    private SDL_Texture* _texture;
    /// <summary>
    /// Set at the start of Run; UpdateLayout and Handle dereference it, so neither may be called
    /// earlier.
    /// </summary>
    private IHostedGame? _game;
    /// <summary>
    /// Used here only to map the pointer onto the canvas; drawing gets the full buffer size
    /// instead.
    /// </summary>
    private Letterbox _letterbox;
    private float _pixelDensity = 1f;
    /// <summary>
    /// Starts true so that the first visible frame is drawn even if the game does not ask for it;
    /// only Present clears it.
    /// </summary>
    private bool _forceDraw = true;
    private bool _paused;
    private bool _quit;
    /// <summary>
    /// Stopwatch timestamp of the latest move or resize not yet saved, or -1 when nothing is
    /// waiting.
    /// </summary>
    private long _placementChangedAt = -1;

    public SdlWindowHost(DesktopOptions options, ILog log, IKeyValueStore store, StartupReport startup)
    {
        _options = options;
        _log = log;
        _store = store;
        _startup = startup;
    }

    /// <summary>Opens the window; false (with an error line) when there is no display to open it on.</summary>
    public bool Open(string? titleNote)
    {
        SDL3.SDL_SetAppMetadata("Sagora", "1.0", "org.sagora.Sagora");
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            _log.Error($"Cannot start the window system ({SDL3.SDL_GetError()}); run with --headless where there is no display");
            return false;
        }

        var (size, position) = WindowPlacement.Load(_store);
        // Needs the video subsystem started above, since UsableDisplays asks SDL for the displays
        // connected now, which may differ from those present when the place was saved.
        var place = WindowPlacement.Clamp(size, position, UsableDisplays());
        string title = titleNote == null ? "Sagora" : $"Sagora ({titleNote})";
        // Created hidden so that the position, icon and renderer are in place before
        // SDL_ShowWindow. With high pixel density the size given here is in window units, and the
        // pixel size may be larger.
        _window = SDL3.SDL_CreateWindow(title, place.Width, place.Height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (_window == null)
        {
            _log.Error($"Cannot open the window ({SDL3.SDL_GetError()})");
            return false;
        }

        SDL3.SDL_SetWindowMinimumSize(_window, WindowPlacement.MinimumSize.Width, WindowPlacement.MinimumSize.Height);
        SDL3.SDL_SetWindowPosition(_window, place.X, place.Y);
        WindowIcon.Apply(_window);

        // A null name lets SDL choose the render driver.
        _renderer = SDL3.SDL_CreateRenderer(_window, (byte*)null);
        if (_renderer == null)
        {
            _log.Error($"Cannot draw into the window ({SDL3.SDL_GetError()})");
            return false;
        }

        // vsync where the driver has it; the 60-per-second schedule below caps the rate either way
        SDL3.SDL_SetRenderVSync(_renderer, 1);
        SDL3.SDL_ShowWindow(_window);
        // SDL3 sends text input events only after this call; without it the game would get key
        // presses but no typed text.
        SDL3.SDL_StartTextInput(_window);
        _log.Info($"Window {place.Width}×{place.Height} at {place.X},{place.Y} on \"{SDL3.SDL_GetCurrentVideoDriver()}\", drawing with \"{SDL3.SDL_GetRendererName(_renderer)}\"");
        return true;
    }

    /// <summary>
    /// Blocks until the game or the player quits and returns the process exit code: 1 only when a
    /// requested screenshot could not be saved, otherwise 0.
    /// </summary>
    public int Run(IHostedGame game)
    {
        _game = game;
        // Input can be handled before the first frame is drawn, and ToCanvas needs the letterbox
        // and pixel density by then.
        UpdateLayout();
        int frame = 0;
        long nextFrame = Stopwatch.GetTimestamp();
        long lastTick = nextFrame;
        SDL_Event e;
        while (!_quit)
        {
            long now = Stopwatch.GetTimestamp();
            if (now < nextFrame)
            {
                // wait for input or the next frame, whichever comes first; input goes to the game's queue at once
                int waitMs = (int)Math.Ceiling((nextFrame - now) * 1000.0 / Stopwatch.Frequency);
                // The wait is rounded up to whole milliseconds, so 0.3 ms left waits up to 1 ms
                // instead of spinning on a zero timeout. One event is handled per wake-up, then
                // the clock is checked again.
                if (SDL3.SDL_WaitEventTimeout(&e, waitMs))
                {
                    Handle(ref e);
                }

                continue;
            }

            // never try to catch up on missed frames: one tick with the real elapsed time covers them
            nextFrame = Math.Max(nextFrame + FrameTicks(game), now);
            // Empties the queue so that the tick sees the input that has arrived. When frames run
            // late the wait above is skipped, and this is where events get handled.
            while (SDL3.SDL_PollEvent(&e))
            {
                Handle(ref e);
            }

            if (_quit)
            {
                break;
            }

            _probe.BeginFrame();
            // After a stall of 2 s the game gets a step of 0.1 s; lastTick still moves to now, so
            // the other 1.9 s are dropped rather than spread over later ticks.
            double step = Math.Min(MaxStep, (now - lastTick) / (double)Stopwatch.Frequency);
            lastTick = now;
            game.Tick(step);
            // The game keeps ticking while hidden. A forced draw that is skipped here stays
            // pending, because _forceDraw is cleared only in Present.
            if ((game.NeedsRedraw || _forceDraw) && IsVisible())
            {
                Present(game);
            }

            _probe.EndFrame();
            frame++;
            SavePlacementWhenSettled(now);
            // The frame limit counts ticks, including those that drew nothing.
            if (game.QuitRequested || (_options.Frames is { } frames && frame >= frames))
            {
                _quit = true;
            }
        }

        game.Quit();
        // Saves at once, without the settling delay, so a move made just before closing is kept.
        // The window must still exist, so this cannot wait for Dispose.
        SavePlacement();
        bool saved = _options.Screenshot == null || _buffer.SavePng(_options.Screenshot, _log);
        if (_options.Probe)
        {
            Console.WriteLine($"Frame probe: {_probe.Result()}");
        }

        return saved ? 0 : 1;
    }

    /// <summary>
    /// Releases in reverse order of creation: the texture belongs to the renderer, and the renderer
    /// to the window.
    /// </summary>
    public void Dispose()
    {
        if (_texture != null)
        {
            SDL3.SDL_DestroyTexture(_texture);
            _texture = null;
        }

        _buffer.Dispose();
        if (_renderer != null)
        {
            SDL3.SDL_DestroyRenderer(_renderer);
            _renderer = null;
        }

        if (_window != null)
        {
            SDL3.SDL_StopTextInput(_window);
            SDL3.SDL_DestroyWindow(_window);
            _window = null;
        }

        SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS);
    }

    /// <summary>Reads the window's pixel size: the buffer, the letterbox and the pointer mapping follow it.</summary>
    private void UpdateLayout()
    {
        int width, height, windowWidth, windowHeight;
        SDL3.SDL_GetWindowSizeInPixels(_window, &width, &height);
        SDL3.SDL_GetWindowSize(_window, &windowWidth, &windowHeight);
        // Pixels per window unit: 900 pixels across a window 450 units wide gives 2. A width of
        // zero falls back to 1 instead of dividing by zero.
        _pixelDensity = windowWidth > 0 ? (float)width / windowWidth : 1f;
        _letterbox = Letterbox.Fit(_game!.CanvasSize, width, height);
        // Resize must stay on the left of the || so that it runs on every call. The null test
        // covers the first layout, when no texture exists yet.
        if (_buffer.Resize(width, height) || _texture == null)
        {
            if (_texture != null)
            {
                SDL3.SDL_DestroyTexture(_texture);
            }

            _texture = SDL3.SDL_CreateTexture(_renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING, _buffer.Width, _buffer.Height);
        }
    }

    private void Present(IHostedGame game)
    {
        // Repeated for each drawn frame so that the buffer and texture match the window's current
        // size; the canvas is fetched afterwards because this call can resize the buffer.
        UpdateLayout();
        var canvas = _buffer.Surface!.Canvas;
        game.Render(canvas, _buffer.Width, _buffer.Height);
        // Skia must finish its drawing before the pixels are read for the upload.
        canvas.Flush();
        SDL3.SDL_UpdateTexture(_texture, null, _buffer.Pixels, _buffer.RowBytes);
        SDL3.SDL_RenderClear(_renderer);
        SDL3.SDL_RenderTexture(_renderer, _texture, null, null);
        SDL3.SDL_RenderPresent(_renderer);
        _forceDraw = false;
        _startup.FramePresented("presented");
    }

    private void Handle(ref SDL_Event e)
    {
        var game = _game!;
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                _quit = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // The flag pairs each Pause with one Resume even if SDL repeats a focus event. It
                // does not stop the loop: Tick is still called while paused.
                if (!_paused)
                {
                    _paused = true;
                    game.Pause();
                }

                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                if (_paused)
                {
                    _paused = false;
                    game.Resume();
                }

                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_MOVED:
                // Each event of a drag restarts the delay, so the place is saved once the window
                // has rested.
                _placementChangedAt = Stopwatch.GetTimestamp();
                _forceDraw = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN:
            case SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                _forceDraw = true;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                game.PointerMove(ToCanvas(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                game.PointerDown(ToCanvas(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                game.PointerUp(ToCanvas(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // SDL negates the values when the direction is flipped, as with natural scrolling;
                // negating again gives the game one sign convention.
                float notches = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                game.Wheel(ToCanvas(e.wheel.mouse_x, e.wheel.mouse_y), notches);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                HandleKey(game, e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                string? text = e.text.GetText();
                if (!string.IsNullOrEmpty(text))
                {
                    game.TextInput(text);
                }

                break;
        }
    }

    private void HandleKey(IHostedGame game, SDL_KeyboardEvent key)
    {
        var hostKey = KeyMap.ToHostKey(key.key);
        var modifiers = KeyMap.ToModifiers(key.mod);
        // The host keeps F11 and Alt+Enter for full screen and returns before the game can see
        // them. Repeats are swallowed too, or holding the key would keep toggling.
        if (hostKey == HostKey.F11 || (hostKey == HostKey.Enter && modifiers.HasFlag(HostKeyModifiers.Alt)))
        {
            if (!key.repeat)
            {
                // Reads the window's own state instead of a remembered one, so the toggle stays
                // right when the window manager changed it.
                bool fullscreen = (SDL3.SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
                SDL3.SDL_SetWindowFullscreen(_window, !fullscreen);
            }

            return;
        }

        if (key.repeat && !KeyMap.Repeats(hostKey))
        {
            return;
        }

        // Escape reaches the game as Back, not as a KeyDown.
        if (hostKey == HostKey.Escape)
        {
            game.Back();
        }
        else if (hostKey != HostKey.Unknown)
        {
            game.KeyDown(hostKey, modifiers);
        }
    }

    private static long FrameTicks(IHostedGame game)
    {
        // The lower bound also keeps the division valid: a target of 0 becomes 1, 30 stays 30 and
        // 120 becomes 60. With a 10 MHz stopwatch, 60 frames per second means 166,666 ticks apart.
        int rate = game is GameLoop loop ? Math.Clamp(loop.TargetFrameRate, 1, MaxFrameRate) : MaxFrameRate;
        return Stopwatch.Frequency / rate;
    }

    // a minimised or covered window is not drawn; the exposure that shows it again forces a frame
    private bool IsVisible() => (SDL3.SDL_GetWindowFlags(_window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) == 0;

    /// <summary>
    /// Mouse events come in window units but the letterbox was fitted in pixels: at density 2, x =
    /// 100 becomes pixel 200 before it is mapped.
    /// </summary>
    private Vector2 ToCanvas(float windowX, float windowY) => _letterbox.ToCanvas(new Vector2(windowX, windowY) * _pixelDensity);

    private void SavePlacementWhenSettled(long now)
    {
        if (_placementChangedAt >= 0 && Stopwatch.GetElapsedTime(_placementChangedAt, now) >= SaveDelay)
        {
            SavePlacement();
        }
    }

    private void SavePlacement()
    {
        // Cleared before the early return, so a change made in full screen is dropped and not
        // tried again every frame.
        _placementChangedAt = -1;
        if (_window == null || (SDL3.SDL_GetWindowFlags(_window) & (SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MINIMIZED)) != 0)
        {
            // full screen and minimised are not places to come back to: keep the last windowed one
            return;
        }

        int x, y, width, height;
        SDL3.SDL_GetWindowPosition(_window, &x, &y);
        SDL3.SDL_GetWindowSize(_window, &width, &height);
        var place = new Rectangle(x, y, width, height);
        var (savedSize, savedPosition) = WindowPlacement.Load(_store);
        // Skips the store write when the window is where it was last saved.
        if (savedSize != place.Size || savedPosition != place.Location)
        {
            WindowPlacement.Save(_store, place);
        }
    }

    private static List<Rectangle> UsableDisplays()
    {
        var result = new List<Rectangle>();
        var primary = SDL3.SDL_GetPrimaryDisplay();
        int count;
        var displays = SDL3.SDL_GetDisplays(&count);
        if (displays == null)
        {
            // With no display list the result is empty, so WindowPlacement.Clamp has to accept an
            // empty list.
            return result;
        }

        for (int i = 0; i < count; i++)
        {
            SDL_Rect r;
            if (SDL3.SDL_GetDisplayUsableBounds(displays[i], &r))
            {
                var rect = new Rectangle(r.x, r.y, r.w, r.h);
                // the primary display first: a window that fits nowhere goes there
                if (displays[i] == primary)
                {
                    result.Insert(0, rect);
                }
                else
                {
                    result.Add(rect);
                }
            }
        }

        // SDL hands the array over to the caller; the bounds have been copied into rectangles by
        // now.
        SDL3.SDL_free(displays);
        return result;
    }
}

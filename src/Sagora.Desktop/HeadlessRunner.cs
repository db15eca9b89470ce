using Sagora.Engine.Diagnostics;
using Sagora.Engine.Hosting;
using Sagora.Engine.Platform;

namespace Sagora.Desktop;

/// <summary>
/// Runs the game without a window on a fixed 1/60 s step: the same ticks and the same drawing into the
/// same kind of buffer as the window, so a screenshot shows what a player would see.
/// </summary>
internal sealed class HeadlessRunner
{
    public const double Step = 1.0 / 60.0;

    private readonly DesktopOptions _options;
    private readonly ILog _log;
    private readonly StartupReport _startup;

    public HeadlessRunner(DesktopOptions options, ILog log, StartupReport startup)
    {
        _options = options;
        _log = log;
        _startup = startup;
    }

    /// <summary>Game time so far, for the silent audio device.</summary>
    public TimeSpan GameTime { get; private set; }

    public int Run(IHostedGame game)
    {
        int frames = _options.Frames ?? DesktopOptions.DefaultHeadlessFrames;
        var size = WindowPlacement.DefaultSize;
        using var buffer = new FrameBuffer();
        buffer.Resize(size.Width, size.Height);
        var probe = new FrameProbe();
        _log.Info($"Running headless for {frames} frames at {size.Width}×{size.Height}");

        int frame = 0;
        bool everDrawn = false;
        for (; frame < frames && !game.QuitRequested; frame++)
        {
            probe.BeginFrame();
            game.Tick(Step);
            GameTime += TimeSpan.FromSeconds(Step);
            // the last frame is always drawn, so a screenshot is never stale or empty
            bool draw = game.NeedsRedraw || !everDrawn || frame == frames - 1;
            if (draw)
            {
                var canvas = buffer.Surface!.Canvas;
                game.Render(canvas, buffer.Width, buffer.Height);
                canvas.Flush();
                everDrawn = true;
                _startup.FramePresented("drawn");
            }

            probe.EndFrame();
        }

        game.Quit();
        _log.Info($"Headless run ended after {frame} frames");
        bool saved = _options.Screenshot == null || buffer.SavePng(_options.Screenshot, _log);
        if (_options.Probe)
        {
            Console.WriteLine($"Frame probe: {probe.Result()}");
        }

        return saved ? 0 : 1;
    }
}

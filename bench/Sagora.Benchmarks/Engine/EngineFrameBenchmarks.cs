using BenchmarkDotNet.Attributes;
using Sagora.Engine.Diagnostics;
using Sagora.Engine.Hosting;
using Sagora.Engine.Rendering;

namespace Sagora.Benchmarks.Engine;

/// <summary>
/// One frame of the reference scene (tick and CPU-raster drawing) at the default window size and at the full
/// canvas. Before the runs, the frame probe measures 600 frames and prints mean, p50, p99 and bytes per frame;
/// on the still scene it also counts how many frames wanted drawing at all.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private GameLoop _loop = null!;
    private OffscreenRenderer _surface = null!;

    [Params(540, 1080)]
    public int Width { get; set; }

    [Params(true, false)]
    public bool Animated { get; set; }

    private int Height => Width * 16 / 9;

    [GlobalSetup]
    public void Setup()
    {
        _loop = ReferenceScene.Create(Animated);
        _surface = new OffscreenRenderer(Width, Height);

        var result = FrameProbe.Measure(_loop, _surface.Canvas, Width, Height, frames: 600, warmupFrames: 120);
        Console.WriteLine($"// FrameProbe {Width}x{Height} {(Animated ? "animated" : "still, drawn every frame")}: {result}");

        if (!Animated)
        {
            int wanted = 0;
            for (int i = 0; i < 600; i++)
            {
                _loop.Tick(1.0 / 60);
                if (_loop.NeedsRedraw)
                {
                    wanted++;
                    _loop.Render(_surface.Canvas, Width, Height);
                }
            }

            Console.WriteLine($"// Still scene {Width}x{Height}: {wanted} of 600 frames needed drawing");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _surface.Dispose();
        _loop.Dispose();
    }

    /// <summary>A frame as the window runs it: tick, and draw when something changed.</summary>
    [Benchmark]
    public void Frame()
    {
        _loop.Tick(1.0 / 60);
        if (_loop.NeedsRedraw)
        {
            _loop.Render(_surface.Canvas, Width, Height);
        }
    }

    /// <summary>A full redraw whether or not anything changed: the cost of drawing the scene.</summary>
    [Benchmark]
    public void FrameWithRedraw()
    {
        _loop.Tick(1.0 / 60);
        _loop.Render(_surface.Canvas, Width, Height);
    }
}

using System.Diagnostics;
using Sagora.Engine.Hosting;
using SkiaSharp;

namespace Sagora.Engine.Diagnostics;

/// <summary>
/// Measures frames: the time of each frame's work (tick and drawing) and the bytes the main thread allocated in it.
/// Records go into an array made up front, so measuring adds no allocation of its own. Used by the benchmarks and
/// by the desktop's --probe.
/// </summary>
public sealed class FrameProbe
{
    private readonly double[] _milliseconds;
    private readonly long[] _bytes;
    private int _count;
    private long _startTicks;
    private long _startBytes;
    private bool _inFrame;

    /// <param name="capacity">The most frames recorded; later frames are counted in nothing.</param>
    public FrameProbe(int capacity = 36_000)
    {
        _milliseconds = new double[Math.Max(1, capacity)];
        _bytes = new long[_milliseconds.Length];
    }

    public int Count => _count;

    /// <summary>
    /// Ticks and draws <paramref name="game"/> for <paramref name="warmupFrames"/> unmeasured and then
    /// <paramref name="frames"/> measured frames of <paramref name="deltaSeconds"/>, drawing every frame into
    /// <paramref name="canvas"/> at <paramref name="pixelWidth"/> × <paramref name="pixelHeight"/>.
    /// </summary>
    public static FrameProbeResult Measure(IHostedGame game, SKCanvas canvas, int pixelWidth, int pixelHeight, int frames, double deltaSeconds = 1.0 / 60.0, int warmupFrames = 60)
    {
        for (int i = 0; i < warmupFrames; i++)
        {
            game.Tick(deltaSeconds);
            game.Render(canvas, pixelWidth, pixelHeight);
        }

        var probe = new FrameProbe(frames);
        for (int i = 0; i < frames; i++)
        {
            probe.BeginFrame();
            game.Tick(deltaSeconds);
            game.Render(canvas, pixelWidth, pixelHeight);
            probe.EndFrame();
        }

        return probe.Result();
    }

    public void BeginFrame()
    {
        _inFrame = true;
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        _startTicks = Stopwatch.GetTimestamp();
    }

    public void EndFrame()
    {
        long endTicks = Stopwatch.GetTimestamp();
        long endBytes = GC.GetAllocatedBytesForCurrentThread();
        if (!_inFrame || _count >= _milliseconds.Length)
        {
            _inFrame = false;
            return;
        }

        _inFrame = false;
        _milliseconds[_count] = (endTicks - _startTicks) * 1000.0 / Stopwatch.Frequency;
        _bytes[_count] = endBytes - _startBytes;
        _count++;
    }

    public void Reset() => _count = 0;

    public FrameProbeResult Result()
    {
        if (_count == 0)
        {
            return default;
        }

        var sorted = new double[_count];
        Array.Copy(_milliseconds, sorted, _count);
        Array.Sort(sorted);
        double sum = 0;
        long bytes = 0;
        long maxBytes = 0;
        int allocatingFrames = 0;
        for (int i = 0; i < _count; i++)
        {
            sum += _milliseconds[i];
            bytes += _bytes[i];
            maxBytes = Math.Max(maxBytes, _bytes[i]);
            if (_bytes[i] > 0)
            {
                allocatingFrames++;
            }
        }

        return new FrameProbeResult(
            _count,
            sum / _count,
            Percentile(sorted, 0.50),
            Percentile(sorted, 0.99),
            sorted[^1],
            (double)bytes / _count,
            maxBytes,
            allocatingFrames);
    }

    private static double Percentile(double[] sorted, double p)
    {
        int index = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}

using System.Globalization;

namespace Sagora.Engine.Diagnostics;

/// <summary>What a <see cref="FrameProbe"/> measured.</summary>
/// <param name="Frames">Frames measured.</param>
/// <param name="MeanMilliseconds">Mean frame time.</param>
/// <param name="P50Milliseconds">Median frame time.</param>
/// <param name="P99Milliseconds">The frame time 99 % of frames stayed within.</param>
/// <param name="MaxMilliseconds">The slowest frame.</param>
/// <param name="BytesPerFrame">Mean bytes allocated per frame on the main thread.</param>
/// <param name="MaxBytesInFrame">The most bytes one frame allocated.</param>
/// <param name="AllocatingFrames">Frames that allocated anything.</param>
public readonly record struct FrameProbeResult(
    int Frames,
    double MeanMilliseconds,
    double P50Milliseconds,
    double P99Milliseconds,
    double MaxMilliseconds,
    double BytesPerFrame,
    long MaxBytesInFrame,
    int AllocatingFrames)
{
    /// <summary>One line: "frames 600, mean 2.41 ms, p50 2.30 ms, p99 4.02 ms, max 5.11 ms, 0 B/frame (max 0 B, 0 frames allocating)".</summary>
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"frames {Frames}, mean {MeanMilliseconds:0.00} ms, p50 {P50Milliseconds:0.00} ms, p99 {P99Milliseconds:0.00} ms, max {MaxMilliseconds:0.00} ms, {BytesPerFrame:0.#} B/frame (max {MaxBytesInFrame} B, {AllocatingFrames} frames allocating)");
}

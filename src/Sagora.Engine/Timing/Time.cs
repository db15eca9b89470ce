using Sagora.Engine.Platform;

namespace Sagora.Engine.Timing;

/// <summary>
/// The frame clock of the running game loop. Game time is scaled by <see cref="TimeScale"/> and stops while the
/// game is paused; unscaled time always runs. Values change once per frame, at its start.
/// </summary>
public static class Time
{
    /// <summary>Seconds of game time the current frame advanced by.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Seconds of wall time the current frame advanced by.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time in seconds since the loop started (the clock delayed calls and waits read).</summary>
    public static double TimeSinceStart { get; private set; }

    /// <summary>Unscaled time in seconds since the loop started.</summary>
    public static double UnscaledTimeSinceStart { get; private set; }

    /// <summary>Frames started so far; the first frame is 1.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Multiplier of game time: 0 freezes it, 1 is normal.</summary>
    public static float TimeScale { get; set; } = 1f;

    internal static void Advance(float unscaledDelta, bool frozen)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTimeSinceStart += unscaledDelta;
        DeltaTime = frozen ? 0f : unscaledDelta * MathF.Max(0f, TimeScale);
        TimeSinceStart += DeltaTime;
    }

    [StaticReset]
    internal static void Reset()
    {
        DeltaTime = 0;
        UnscaledDeltaTime = 0;
        TimeSinceStart = 0;
        UnscaledTimeSinceStart = 0;
        FrameCount = 0;
        TimeScale = 1f;
    }
}

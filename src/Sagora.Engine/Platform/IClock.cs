namespace Sagora.Engine.Platform;

/// <summary>Wall-clock time. Game time (frame deltas) comes from the engine loop, not from here.</summary>
public interface IClock
{
    DateTime Now { get; }

    DateTime UtcNow { get; }
}

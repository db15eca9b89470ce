namespace Sagora.Engine.Timing;

/// <summary>The point of a frame at which a wait is checked.</summary>
internal enum WaitPhase
{
    /// <summary>The waiting-step pass after the per-frame updates and tweens.</summary>
    Frame,

    /// <summary>The end of the frame, after the late updates and the layout.</summary>
    EndOfFrame,
}

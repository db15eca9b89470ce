namespace Sagora.Engine.Animation;

/// <summary>How a rotation tween reads its target angle.</summary>
public enum RotateMode
{
    /// <summary>Turn the short way round to the target angle.</summary>
    Fast,

    /// <summary>Turn exactly from the current angle to the target, full turns included (−360 spins once).</summary>
    FastBeyond360,

    /// <summary>The value is added to the current angle.</summary>
    Add,
}

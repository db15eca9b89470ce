namespace Sagora.Engine.Input;

/// <summary>The kinds of queued host input.</summary>
internal enum InputKind
{
    Down,
    Move,
    Up,
    Wheel,
    Text,
    Back,
}

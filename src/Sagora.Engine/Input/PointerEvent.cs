using System.Numerics;

namespace Sagora.Engine.Input;

/// <summary>One pointer event as a node sees it. Positions are canvas points: origin top-left, y downwards.</summary>
/// <param name="Position">Where the pointer is now.</param>
/// <param name="PressPosition">Where the current press began (equal to <paramref name="Position"/> for a press itself).</param>
/// <param name="Delta">How far the pointer moved since the previous event of this press.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);

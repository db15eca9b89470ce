using System.Numerics;

namespace Sagora.Engine.Input;

/// <summary>One queued host event, routed at the start of the next frame.</summary>
internal readonly record struct InputEvent(InputKind Kind, Vector2 Position, float Notches, string? Text);

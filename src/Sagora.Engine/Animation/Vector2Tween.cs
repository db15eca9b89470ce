using System.Numerics;

namespace Sagora.Engine.Animation;

/// <summary>A tween of a 2-D value: anchored position, scale or size.</summary>
public sealed class Vector2Tween : Tween<Vector2>
{
    protected override Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + ((to - from) * t);
}

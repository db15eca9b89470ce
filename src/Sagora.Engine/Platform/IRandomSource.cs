namespace Sagora.Engine.Platform;

/// <summary>The engine's uniform random generator; tests seed it.</summary>
public interface IRandomSource
{
    /// <summary>A uniformly drawn integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>).</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A uniformly drawn float in [<paramref name="minInclusive"/>, <paramref name="maxInclusive"/>].</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A uniformly drawn float in [0, 1].</summary>
    float Value { get; }
}

/*
 * Draws integers and floats from one generator, so a seeded run repeats only if calls keep their
 * order.
 */
namespace Sagora.Engine.Platform;

/// <summary>Uniform random numbers from <see cref="System.Random"/>; a seed makes a run repeatable.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random _random;

    public SeededRandom()
    {
        _random = new Random();
    }

    public SeededRandom(int seed)
    {
        _random = new Random(seed);
    }

    public int Range(int minInclusive, int maxExclusive) => _random.Next(minInclusive, maxExclusive);

    /// <summary>
    /// A draw of 0.5 over 2 to 4 gives 3; rounding to float can reach the maximum.
    /// </summary>
    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)_random.NextDouble() * (maxInclusive - minInclusive);

    public float Value => (float)_random.NextDouble();
}

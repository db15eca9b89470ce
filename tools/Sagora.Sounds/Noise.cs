namespace Sagora.Sounds;

/// <summary>
/// Seeded white noise and random choices (SplitMix64): the same seed gives the same sequence on every
/// machine and runtime, which <see cref="Random"/> does not promise.
/// </summary>
internal sealed class Noise(ulong seed)
{
    private ulong _state = seed;

    /// <summary>Uniform in [0, 1).</summary>
    public double NextUnit()
    {
        _state += 0x9E3779B97F4A7C15UL;
        ulong z = _state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;

        // the top 53 bits fill a double's mantissa exactly
        return (z >> 11) * (1.0 / 9007199254740992.0);
    }

    /// <summary>Uniform in [-1, 1): one sample of white noise.</summary>
    public double NextSample() => (NextUnit() * 2.0) - 1.0;

    /// <summary>Uniform in [<paramref name="low"/>, <paramref name="high"/>).</summary>
    public double Range(double low, double high) => low + ((high - low) * NextUnit());
}

namespace Sagora.Sounds;

/// <summary>The instruments the clips are played on, each a small recipe of tones, FM and noise.</summary>
internal static class Voices
{
    // a saw-like spectrum, rolled off a little faster than 1/k so the top stays soft
    private static readonly double[] Warm = [1.0, 0.5, 0.32, 0.22, 0.15, 0.1, 0.07, 0.05];

    // odd partials only: the hollow, reedy spectrum of a square wave
    private static readonly double[] Hollow = [1.0, 0, 0.33, 0, 0.2, 0, 0.14, 0, 0.11, 0, 0.09, 0, 0.07, 0, 0.06, 0, 0.05, 0, 0.04, 0, 0.035];

    /// <summary>A glassy bell: inharmonic FM that starts bright and rings down.</summary>
    public static void Bell(Clip clip, double start, double hz, double gain, double ring = 0.8)
    {
        new FmTone { Hz = hz, Ratio = 3.5, Index = 1.6, IndexDecay = 6, Envelope = Envelope.Strike(0.002, ring), Hold = ring, Gain = gain }
            .Render(clip, start);
    }

    /// <summary>An electric-piano note: harmonic FM whose brightness fades as it rings.</summary>
    public static void Keys(Clip clip, double start, double hz, double gain, double ring = 1.0)
    {
        new FmTone { Hz = hz, Ratio = 1, Index = 1.8, IndexDecay = 3, IndexFloor = 0.2, Envelope = Envelope.Strike(0.004, ring, 4), Hold = ring, Gain = gain }
            .Render(clip, start);
        // the tine's faint ring an octave and a fifth up gives it its sheen
        new Tone { Hz = hz * 3, Partials = [1.0], Envelope = Envelope.Strike(0.002, ring * 0.25), Hold = ring, Gain = gain * 0.06 }
            .Render(clip, start);
    }

    /// <summary>A plucked string: a bright harmonic spectrum whose upper partials die first.</summary>
    public static void Pluck(Clip clip, double start, double hz, double gain, double ring = 0.6)
    {
        new Tone { Hz = hz, Partials = Warm, Damping = 9, Envelope = Envelope.Strike(0.002, ring), Hold = ring, Gain = gain }
            .Render(clip, start);
    }

    /// <summary>A wooden bar, marimba-like: partials stretched to about 1 : 3.9 : 8.</summary>
    public static void Wood(Clip clip, double start, double hz, double gain, double ring = 0.08)
    {
        new Tone { Hz = hz, Partials = [1.0, 0.35, 0.12], Inharmonicity = 0.7, Damping = 45, Envelope = Envelope.Strike(0.0008, ring), Hold = ring, Gain = gain }
            .Render(clip, start);
    }

    /// <summary>A soft sustained pad: two slightly detuned warm voices that swell in and out.</summary>
    public static void Pad(Clip clip, double start, double hz, double hold, double gain, double attack = 0.4, double release = 0.8)
    {
        var envelope = new Envelope(attack, 0.6, 0.8, release, 3);
        foreach (double cents in (ReadOnlySpan<double>)[-5.0, 5.0])
        {
            new Tone { Hz = hz * DetMath.Pow2(cents / 1200), Partials = Warm, Damping = 1.2, VibratoHz = 0.3, VibratoCents = 2, Envelope = envelope, Hold = hold, Gain = gain * 0.5 }
                .Render(clip, start);
        }
    }

    /// <summary>A brass note for fanfares: a warm spectrum with a quick swell and a player's vibrato.</summary>
    public static void Brass(Clip clip, double start, double hz, double hold, double gain)
    {
        new Tone
        {
            Hz = hz * 0.985, EndHz = hz, GlideSeconds = 0.03, Partials = Warm, Damping = 0.8, VibratoHz = 5.5, VibratoCents = 8,
            Envelope = new Envelope(0.025, 0.12, 0.75, 0.12, 3), Hold = hold, Gain = gain,
        }.Render(clip, start);
    }

    /// <summary>A reedy buzz: odd partials, held, with a sag in pitch.</summary>
    public static void Buzz(Clip clip, double start, double hz, double endHz, double hold, double gain)
    {
        new Tone
        {
            Hz = hz, EndHz = endHz, GlideSeconds = hold, Partials = Hollow, Damping = 2,
            Envelope = new Envelope(0.012, 0.1, 0.7, 0.12, 3), Hold = hold, Gain = gain,
        }.Render(clip, start);
    }

    /// <summary>A soft bass note: a round fundamental with a little second harmonic.</summary>
    public static void Bass(Clip clip, double start, double hz, double hold, double gain)
    {
        new Tone { Hz = hz, Partials = [1.0, 0.28, 0.08], Damping = 1.5, Envelope = new Envelope(0.012, 0.4, 0.6, 0.3, 3), Hold = hold, Gain = gain }
            .Render(clip, start);
    }

    /// <summary>A low drum hit: a sine that drops in pitch, with a dull burst of noise on the attack.</summary>
    public static void Thump(Clip clip, double start, double hz, double gain, ulong seed, double ring = 0.25)
    {
        new Tone { Hz = hz, EndHz = hz * 0.55, GlideSeconds = 0.12, Partials = [1.0, 0.15], Envelope = Envelope.Strike(0.002, ring, 4), Hold = ring, Gain = gain }
            .Render(clip, start);
        new NoiseBurst { Seed = seed, Shape = NoiseShape.LowPass, FromHz = 900, ToHz = 250, Q = 0.6, Envelope = Envelope.Strike(0.001, 0.07), Hold = 0.07, Gain = gain * 0.7 }
            .Render(clip, start);
    }

    /// <summary>A short bright tick of noise: a key's or a clock's click.</summary>
    public static void Tick(Clip clip, double start, double hz, double gain, ulong seed, double length = 0.012)
    {
        new NoiseBurst { Seed = seed, Shape = NoiseShape.BandPass, FromHz = hz, Q = 1.2, Envelope = Envelope.Strike(0.0004, length), Hold = length, Gain = gain }
            .Render(clip, start);
    }

    /// <summary>
    /// A shower of small metal pings — coins landing — scattered over <paramref name="length"/> seconds, thinning and
    /// fading as they go.
    /// </summary>
    public static void Coins(Clip clip, double start, double length, int count, double gain, ulong seed)
    {
        var random = new Noise(seed);
        for (int i = 0; i < count; i++)
        {
            double u = (i + random.NextUnit()) / count;
            // denser at the start, like a handful thrown down
            double at = start + (length * u * u);
            double hz = random.Range(2600, 4800);
            double level = gain * (1 - (0.6 * u)) * random.Range(0.6, 1.0);
            new FmTone { Hz = hz, Ratio = 1.414, Index = 2.2, IndexDecay = 25, Envelope = Envelope.Strike(0.0005, random.Range(0.12, 0.25), 6), Hold = 0.25, Gain = level }
                .Render(clip, at);
        }
    }

    /// <summary>An airy rush of noise whose band sweeps from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static void Whoosh(Clip clip, double start, double fromHz, double toHz, double attack, double release, double gain, ulong seed)
    {
        new NoiseBurst
        {
            Seed = seed, Shape = NoiseShape.BandPass, FromHz = fromHz, ToHz = toHz, Q = 0.9,
            Envelope = new Envelope(attack, 0.0, 1.0, release, 3), Hold = attack, Gain = gain,
        }.Render(clip, start);
    }
}

namespace Sagora.Sounds;

/// <summary>
/// An additive voice: a sum of sine partials over one phase, so a glide or vibrato moves them all together.
/// Partial <c>k</c> (counting from 1) sits at <c>k·f·√(1 + B·k²)</c> — B above zero stretches them like a
/// struck bar or bell — and fades faster than the fundamental by <see cref="Damping"/>·(k − 1) per second, as a
/// real string or bar loses its upper partials first.
/// Partials at or above the Nyquist frequency are left out, so nothing aliases.
/// </summary>
internal sealed record Tone
{
    public double Hz { get; init; } = 440;

    /// <summary>When above zero the pitch slides exponentially to this over <see cref="GlideSeconds"/>.</summary>
    public double EndHz { get; init; }

    public double GlideSeconds { get; init; } = 0.1;

    /// <summary>Amplitude of partial 1, 2, 3, …</summary>
    public double[] Partials { get; init; } = [1.0];

    /// <summary>Stretch of the partials (0 for a harmonic tone).</summary>
    public double Inharmonicity { get; init; }

    /// <summary>Extra decay per second of partial k, times (k - 1).</summary>
    public double Damping { get; init; }

    public double VibratoHz { get; init; }

    public double VibratoCents { get; init; }

    public Envelope Envelope { get; init; } = new(0.005, 0.2, 0.0, 0.05);

    public double Gain { get; init; } = 1.0;

    /// <summary>How long the note is held, before its release.</summary>
    public double Hold { get; init; } = 0.2;

    /// <summary>Mixes the note into <paramref name="clip"/> starting at <paramref name="start"/> seconds.</summary>
    public void Render(Clip clip, double start)
    {
        int first = Clip.Frames(start);
        double[] levels = Envelope.Levels(Hold, Gain);
        double nyquist = Clip.SampleRate / 2.0;
        var ratios = new double[Partials.Length];
        for (int k = 0; k < ratios.Length; k++)
        {
            int n = k + 1;
            ratios[k] = n * Math.Sqrt(1 + (Inharmonicity * n * n));
        }

        // the partials' extra decay, as a per-sample factor each, rather than an exponential per sample
        var amps = (double[])Partials.Clone();
        var fade = new double[Partials.Length];
        for (int k = 0; k < fade.Length; k++)
        {
            fade[k] = DetMath.Exp(-Damping * k / Clip.SampleRate);
        }

        var glide = new Glide(Hz, EndHz, GlideSeconds);
        double phase = 0;
        for (int i = 0; i < levels.Length; i++)
        {
            double t = (double)i / Clip.SampleRate;
            double level = levels[i];
            double hz = glide.Next();
            if (VibratoCents > 0)
            {
                // vibrato fades in over its first cycle, as a player's does
                double depth = VibratoCents * Math.Min(1, t * VibratoHz);
                hz *= DetMath.Pow2(depth / 1200 * DetMath.SinCycles(VibratoHz * t));
            }

            if (level != 0)
            {
                double sum = 0;
                for (int k = 0; k < ratios.Length && ratios[k] * hz < nyquist; k++)
                {
                    if (amps[k] != 0)
                    {
                        sum += amps[k] * DetMath.SinCycles(ratios[k] * phase);
                    }
                }

                clip.Add(first + i, sum * level);
            }

            phase += hz / Clip.SampleRate;
            for (int k = 1; k < amps.Length; k++)
            {
                amps[k] *= fade[k];
            }
        }
    }
}

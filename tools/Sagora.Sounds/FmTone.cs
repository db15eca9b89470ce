namespace Sagora.Sounds;

/// <summary>
/// Two-operator FM: a sine carrier whose phase a sine modulator pushes by <see cref="Index"/> radians. The index
/// falls over the note, so it starts bright and mellows — the bell and electric-piano sounds of the game.
/// </summary>
internal sealed record FmTone
{
    public double Hz { get; init; } = 440;

    /// <summary>Modulator frequency over carrier frequency; whole numbers sound harmonic, others bell-like.</summary>
    public double Ratio { get; init; } = 1.0;

    /// <summary>Modulation depth at the start of the note.</summary>
    public double Index { get; init; } = 2.0;

    /// <summary>How fast the depth falls, per second (exponential).</summary>
    public double IndexDecay { get; init; } = 3.0;

    /// <summary>Depth that remains however long the note rings.</summary>
    public double IndexFloor { get; init; }

    /// <summary>When above zero the pitch slides exponentially to this over <see cref="GlideSeconds"/>.</summary>
    public double EndHz { get; init; }

    public double GlideSeconds { get; init; } = 0.1;

    public Envelope Envelope { get; init; } = Envelope.Strike(0.003, 1.0);

    public double Gain { get; init; } = 1.0;

    public double Hold { get; init; } = 1.0;

    public void Render(Clip clip, double start)
    {
        int first = Clip.Frames(start);
        double[] levels = Envelope.Levels(Hold, Gain);
        var glide = new Glide(Hz, EndHz, GlideSeconds);

        // the depth falls to its floor exponentially: one multiplication a sample
        double depth = Index - IndexFloor;
        double depthStep = DetMath.Exp(-IndexDecay / Clip.SampleRate);
        double carrier = 0, modulator = 0;
        for (int i = 0; i < levels.Length; i++)
        {
            double hz = glide.Next();
            if (levels[i] != 0)
            {
                double push = (IndexFloor + depth) * DetMath.SinCycles(modulator) / DetMath.Tau;
                clip.Add(first + i, levels[i] * DetMath.SinCycles(carrier + push));
            }

            depth *= depthStep;
            carrier += hz / Clip.SampleRate;
            modulator += hz * Ratio / Clip.SampleRate;
        }
    }
}

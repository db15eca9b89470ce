namespace Sagora.Sounds;

/// <summary>Which output of the filter a <see cref="NoiseBurst"/> takes.</summary>
internal enum NoiseShape
{
    LowPass,
    BandPass,
    HighPass,
}

/// <summary>
/// Seeded white noise through a filter whose cut-off moves exponentially from <see cref="FromHz"/> to
/// <see cref="ToHz"/>: a thump, a tick, a whoosh or a shimmer, depending on the band and the envelope.
/// </summary>
internal sealed record NoiseBurst
{
    public ulong Seed { get; init; } = 1;

    public NoiseShape Shape { get; init; } = NoiseShape.BandPass;

    public double FromHz { get; init; } = 1000;

    /// <summary>The cut-off at the end of the hold; zero keeps <see cref="FromHz"/>.</summary>
    public double ToHz { get; init; }

    public double Q { get; init; } = 0.7;

    public Envelope Envelope { get; init; } = Envelope.Strike(0.001, 0.05);

    public double Gain { get; init; } = 1.0;

    public double Hold { get; init; } = 0.05;

    public void Render(Clip clip, double start)
    {
        var noise = new Noise(Seed);
        var filter = new StateVariableFilter();
        int first = Clip.Frames(start);
        double[] levels = Envelope.Levels(Hold, Gain);
        double to = ToHz > 0 ? ToHz : FromHz;
        double span = DetMath.Log(to / FromHz);
        double sweep = Math.Max(Envelope.Length(Hold), 1e-6);
        for (int i = 0; i < levels.Length; i++)
        {
            double t = (double)i / Clip.SampleRate;

            // retuning costs a tangent: every 16 samples is smooth enough for a sweep
            if ((i & 15) == 0)
            {
                filter.Tune(FromHz * DetMath.Exp(span * Math.Min(1, t / sweep)), Q);
            }

            filter.Process(noise.NextSample());
            double value = Shape switch
            {
                NoiseShape.LowPass => filter.Low,
                NoiseShape.HighPass => filter.High,
                _ => filter.Band,
            };
            clip.Add(first + i, value * levels[i]);
        }
    }
}

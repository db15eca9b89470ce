namespace Sagora.Sounds;

/// <summary>
/// Evens out the clips' loudness. The measure is a gated mean square over 400 ms blocks of the signal
/// weighted as the ear hears it (low bass counts less, presence more), in the manner of broadcast loudness
/// meters; a clip shorter than a block is one block. Each clip is brought to <see cref="TargetDb"/> on that
/// measure, and a soft limiter keeps every peak under <see cref="CeilingDb"/>.
/// </summary>
internal static class Loudness
{
    /// <summary>The loudness every clip is brought to, on <see cref="Measure"/>'s scale.</summary>
    public const double TargetDb = -18.0;

    /// <summary>No sample goes above this (−1 dBFS), so the 16-bit file never clips.</summary>
    public const double CeilingDb = -1.0;

    // the limiter leaves everything below this alone
    private const double KneeDb = -7.0;

    private const double BlockSeconds = 0.4;
    private const double StepSeconds = 0.1;

    /// <summary>What <see cref="Normalize"/> did to a clip.</summary>
    public readonly record struct Result(double LoudnessBefore, double LoudnessAfter, double GainDb, double PeakDb, double LimitedDb);

    /// <summary>The gated loudness of <paramref name="samples"/>, in dB of weighted mean square; −∞ for silence.</summary>
    public static double Measure(ReadOnlySpan<double> samples)
    {
        if (samples.Length == 0)
        {
            return double.NegativeInfinity;
        }

        var weighted = samples.ToArray();
        Biquad.HighPass(40, 0.5).ProcessInPlace(weighted);
        Biquad.HighShelf(1500, 4.0).ProcessInPlace(weighted);

        int block = Math.Min(Clip.Frames(BlockSeconds), weighted.Length);
        int step = Math.Max(1, Math.Min(Clip.Frames(StepSeconds), block));
        var powers = new List<double>();
        for (int at = 0; at + block <= weighted.Length; at += step)
        {
            double sum = 0;
            for (int i = at; i < at + block; i++)
            {
                sum += weighted[i] * weighted[i];
            }

            powers.Add(sum / block);
        }

        // silence (absolute gate) and the quiet tail (relative gate, 10 dB under the rest) do not dilute the figure
        double absolute = PowerOf(-70);
        double ungated = MeanAbove(powers, absolute);
        if (ungated == 0)
        {
            return double.NegativeInfinity;
        }

        double gated = MeanAbove(powers, ungated * PowerOf(-10));
        return DbOf(gated);
    }

    /// <summary>Brings <paramref name="clip"/> to <see cref="TargetDb"/>, limiting peaks softly into the ceiling.</summary>
    public static Result Normalize(Clip clip)
    {
        var original = (double[])clip.Samples.Clone();
        double before = Measure(original);
        if (double.IsNegativeInfinity(before))
        {
            return new Result(before, before, 0, double.NegativeInfinity, 0);
        }

        // limiting takes a little loudness away, so home in on the gain that lands on the target afterwards
        double gainDb = TargetDb - before;
        var work = new double[original.Length];
        double limited = 0, after = before;
        for (int pass = 0; pass < 8; pass++)
        {
            double gain = DetMath.DbToGain(gainDb);
            double rawPeak = 0;
            for (int i = 0; i < work.Length; i++)
            {
                double x = original[i] * gain;
                rawPeak = Math.Max(rawPeak, Math.Abs(x));
                work[i] = Limit(x);
            }

            after = Measure(work);
            limited = Math.Max(0, DetMath.GainToDb(rawPeak) - CeilingDb);
            double miss = TargetDb - after;
            if (Math.Abs(miss) < 0.01)
            {
                break;
            }

            gainDb += miss;
        }

        Array.Copy(work, clip.Samples, work.Length);
        double peak = 0;
        foreach (double x in work)
        {
            peak = Math.Max(peak, Math.Abs(x));
        }

        return new Result(before, after, gainDb, DetMath.GainToDb(peak), limited);
    }

    /// <summary>Unity below the knee; above it a tanh curve that meets the ceiling only at infinity.</summary>
    private static double Limit(double x)
    {
        double knee = DetMath.DbToGain(KneeDb);
        double ceiling = DetMath.DbToGain(CeilingDb);
        double magnitude = Math.Abs(x);
        if (magnitude <= knee)
        {
            return x;
        }

        double room = ceiling - knee;
        double shaped = knee + (room * DetMath.Tanh((magnitude - knee) / room));
        return x < 0 ? -shaped : shaped;
    }

    private static double MeanAbove(List<double> powers, double gate)
    {
        double sum = 0;
        int n = 0;
        foreach (double p in powers)
        {
            if (p > gate)
            {
                sum += p;
                n++;
            }
        }

        return n == 0 ? 0 : sum / n;
    }

    private static double PowerOf(double db) => DetMath.DbToGain(db) * DetMath.DbToGain(db);

    private static double DbOf(double power) => 10 * DetMath.Log(power) / DetMath.Log(10);
}

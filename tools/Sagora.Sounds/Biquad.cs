namespace Sagora.Sounds;

/// <summary>
/// A second-order filter section (direct form I) with the usual low-pass, high-pass, band-pass and shelf
/// shapes from their analogue prototypes by the bilinear transform.
/// </summary>
internal sealed class Biquad
{
    private readonly double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }

    public static Biquad LowPass(double hz, double q = 0.7071) => Make(hz, q, (cos, alpha) =>
        new Biquad((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha));

    public static Biquad HighPass(double hz, double q = 0.7071) => Make(hz, q, (cos, alpha) =>
        new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha));

    /// <summary>Band-pass with 0 dB at the centre.</summary>
    public static Biquad BandPass(double hz, double q) => Make(hz, q, (cos, alpha) =>
        new Biquad(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha));

    /// <summary>A high shelf of <paramref name="db"/> above <paramref name="hz"/>.</summary>
    public static Biquad HighShelf(double hz, double db, double q = 0.7071)
    {
        double a = DetMath.DbToGain(db / 2);
        double sqrtA2Alpha = 2 * Math.Sqrt(a);
        return Make(hz, q, (cos, alpha) => new Biquad(
            a * ((a + 1) + ((a - 1) * cos) + (sqrtA2Alpha * alpha)),
            -2 * a * ((a - 1) + ((a + 1) * cos)),
            a * ((a + 1) + ((a - 1) * cos) - (sqrtA2Alpha * alpha)),
            (a + 1) - ((a - 1) * cos) + (sqrtA2Alpha * alpha),
            2 * ((a - 1) - ((a + 1) * cos)),
            (a + 1) - ((a - 1) * cos) - (sqrtA2Alpha * alpha)));
    }

    public double Process(double x)
    {
        double y = (_b0 * x) + (_b1 * _x1) + (_b2 * _x2) - (_a1 * _y1) - (_a2 * _y2);
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    /// <summary>Filters <paramref name="samples"/> in place.</summary>
    public void ProcessInPlace(double[] samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = Process(samples[i]);
        }
    }

    private static Biquad Make(double hz, double q, Func<double, double, Biquad> build)
    {
        // keep the corner inside the band, so a recipe asking for too high a frequency stays stable
        double w0 = DetMath.Tau * Math.Min(hz, Clip.SampleRate * 0.49) / Clip.SampleRate;
        double cos = DetMath.Cos(w0);
        double alpha = DetMath.Sin(w0) / (2 * q);
        return build(cos, alpha);
    }
}

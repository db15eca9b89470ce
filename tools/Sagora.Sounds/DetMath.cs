namespace Sagora.Sounds;

/// <summary>
/// The few transcendental functions the synthesis needs, from additions, multiplications and divisions only.
/// The runtime's <see cref="Math.Sin(double)"/> and <see cref="Math.Exp(double)"/> come from the platform's C
/// library and may differ in the last bit between machines; these do not, so every machine writes the very
/// same bytes. Their error (below 1e-12) is far under what a 16-bit sample can show.
/// </summary>
internal static class DetMath
{
    public const double Tau = 2.0 * Math.PI;

    private const double Ln2 = 0.69314718055994530942;

    // 1/1!, -1/3!, 1/5!, … 1/17!: the next term is under 1e-13 on a quarter cycle
    private static readonly double[] SinCoefficients = BuildSinCoefficients();

    // 1/0!, 1/1!, … 1/14!: the next term is under 1e-17 for |r| ≤ ln2/2
    private static readonly double[] ExpCoefficients = BuildExpCoefficients();

    /// <summary>sin(2π·<paramref name="cycles"/>): the natural form for oscillators, whose phase counts cycles.</summary>
    public static double SinCycles(double cycles)
    {
        // Floor is exact, so the reduction to one cycle is too
        double p = cycles - Math.Floor(cycles);

        // fold into a quarter cycle, where the series converges fast: sin is odd about ½ and even about ¼
        double sign = 1.0;
        if (p >= 0.5)
        {
            p -= 0.5;
            sign = -1.0;
        }

        if (p > 0.25)
        {
            p = 0.5 - p;
        }

        return sign * SinSeries(p * Tau);
    }

    /// <summary>cos(2π·<paramref name="cycles"/>).</summary>
    public static double CosCycles(double cycles) => SinCycles(cycles + 0.25);

    public static double Sin(double radians) => SinCycles(radians / Tau);

    public static double Cos(double radians) => CosCycles(radians / Tau);

    /// <summary>e^x for the range sound needs (envelopes, pitch); very large or small results saturate.</summary>
    public static double Exp(double x)
    {
        if (x > 700.0)
        {
            return double.MaxValue;
        }

        if (x < -700.0)
        {
            return 0.0;
        }

        // e^x = 2^k · e^r with |r| ≤ ln2/2; ScaleB is an exact power-of-two scaling
        double k = Math.Round(x / Ln2);
        double r = x - (k * Ln2);
        double sum = 0.0;
        for (int i = ExpCoefficients.Length - 1; i >= 0; i--)
        {
            sum = (sum * r) + ExpCoefficients[i];
        }

        return Math.ScaleB(sum, (int)k);
    }

    /// <summary>2^x, for pitch ratios.</summary>
    public static double Pow2(double x) => Exp(x * Ln2);

    /// <summary>The natural logarithm of a positive number.</summary>
    public static double Log(double x)
    {
        if (x <= 0.0)
        {
            return double.NegativeInfinity;
        }

        // x = m · 2^e with m in [√½, √2); ln m from the fast atanh series of (m-1)/(m+1)
        int e = Math.ILogB(x);
        double m = Math.ScaleB(x, -e);
        if (m > 1.41421356237309504880)
        {
            m *= 0.5;
            e++;
        }

        double s = (m - 1.0) / (m + 1.0);
        double s2 = s * s;
        double term = s, sum = 0.0;
        for (int n = 1; n < 40; n += 2)
        {
            sum += term / n;
            term *= s2;
        }

        return (2.0 * sum) + (e * Ln2);
    }

    /// <summary>Decibels to a linear gain.</summary>
    public static double DbToGain(double db) => Exp(db * 0.11512925464970228420);

    /// <summary>A linear level in decibels.</summary>
    public static double GainToDb(double gain) => Log(gain) * 8.68588963806503655302;

    /// <summary>tanh, for soft saturation.</summary>
    public static double Tanh(double x)
    {
        if (x > 20.0)
        {
            return 1.0;
        }

        if (x < -20.0)
        {
            return -1.0;
        }

        double e = Exp(2.0 * x);
        return (e - 1.0) / (e + 1.0);
    }

    /// <summary>The frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double NoteHz(double midi) => 440.0 * Pow2((midi - 69.0) / 12.0);

    // Taylor series of sin on [-π/2, π/2], summed from the small end to keep the rounding low
    private static double SinSeries(double x)
    {
        double x2 = x * x;
        double sum = 0.0;
        for (int i = SinCoefficients.Length - 1; i >= 0; i--)
        {
            sum = (sum * x2) + SinCoefficients[i];
        }

        return sum * x;
    }

    private static double[] BuildSinCoefficients()
    {
        var c = new double[9];
        double factorial = 1.0;
        for (int i = 0; i < c.Length; i++)
        {
            int n = (2 * i) + 1;
            if (n > 1)
            {
                factorial *= (n - 1) * n;
            }

            c[i] = ((i & 1) == 0 ? 1.0 : -1.0) / factorial;
        }

        return c;
    }

    private static double[] BuildExpCoefficients()
    {
        var c = new double[15];
        double factorial = 1.0;
        for (int i = 0; i < c.Length; i++)
        {
            if (i > 1)
            {
                factorial *= i;
            }

            c[i] = 1.0 / factorial;
        }

        return c;
    }
}

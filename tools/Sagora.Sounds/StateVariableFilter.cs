namespace Sagora.Sounds;

/// <summary>
/// A trapezoidal state-variable filter: low-, band- and high-pass at once, and stable while its cut-off moves
/// every sample — which is what a whoosh or a sweep needs and a fixed biquad cannot do.
/// </summary>
internal sealed class StateVariableFilter
{
    private double _ic1, _ic2;
    private double _g, _k;

    public double Low { get; private set; }

    public double Band { get; private set; }

    public double High { get; private set; }

    /// <summary>Sets the cut-off (clamped inside the band) and resonance (0.5 is gentle, higher rings).</summary>
    public void Tune(double hz, double q)
    {
        double w = Math.PI * Math.Clamp(hz, 10, Clip.SampleRate * 0.45) / Clip.SampleRate;
        _g = DetMath.Sin(w) / DetMath.Cos(w);
        _k = 1 / Math.Max(q, 0.05);
    }

    public void Process(double x)
    {
        double a1 = 1 / (1 + (_g * (_g + _k)));
        double v3 = x - _ic2;
        double v1 = a1 * (_ic1 + (_g * v3));
        double v2 = _ic2 + (_g * v1);
        _ic1 = (2 * v1) - _ic1;
        _ic2 = (2 * v2) - _ic2;
        Low = v2;
        Band = v1;
        High = x - (_k * v1) - v2;
    }
}

namespace Sagora.Sounds;

/// <summary>A pitch that slides exponentially (evenly in musical steps) from one frequency to another, then stays.</summary>
internal struct Glide
{
    private readonly double _step;
    private readonly int _frames;
    private double _hz;
    private int _at;

    /// <summary>A slide from <paramref name="hz"/> to <paramref name="endHz"/> over <paramref name="seconds"/>; no slide when <paramref name="endHz"/> is not above zero.</summary>
    public Glide(double hz, double endHz, double seconds)
    {
        _hz = hz;
        _frames = endHz > 0 ? Math.Max(1, Clip.Frames(seconds)) : 0;
        _step = _frames > 0 ? DetMath.Exp(DetMath.Log(endHz / hz) / _frames) : 1;
    }

    /// <summary>The frequency of this sample; the next call gives the next sample's.</summary>
    public double Next()
    {
        double hz = _hz;
        if (_at < _frames)
        {
            _hz *= _step;
            _at++;
        }

        return hz;
    }
}

namespace Sagora.Sounds;

/// <summary>
/// A mono sound being built, in doubles at <see cref="SampleRate"/>. A looping clip wraps whatever sounds past its
/// end back onto its start, so a note that rings over the loop point carries on into the next pass: the loop has
/// no seam at all.
/// </summary>
internal sealed class Clip
{
    /// <summary>The game's mixer runs at this rate, so the clips need no resampling when they load.</summary>
    public const int SampleRate = 48_000;

    public Clip(double seconds, bool looping = false)
    {
        Samples = new double[Frames(seconds)];
        Looping = looping;
    }

    public double[] Samples { get; }

    public bool Looping { get; }

    public int Length => Samples.Length;

    public double Seconds => (double)Samples.Length / SampleRate;

    /// <summary>The number of samples in <paramref name="seconds"/>.</summary>
    public static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Mixes <paramref name="value"/> into sample <paramref name="index"/>; past the end it wraps on a loop and is dropped otherwise.</summary>
    public void Add(int index, double value)
    {
        if (Looping)
        {
            index %= Samples.Length;
            if (index < 0)
            {
                index += Samples.Length;
            }
        }
        else if ((uint)index >= (uint)Samples.Length)
        {
            return;
        }

        Samples[index] += value;
    }

    /// <summary>Multiplies every sample by <paramref name="gain"/>.</summary>
    public void Scale(double gain)
    {
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= gain;
        }
    }

    /// <summary>A short fade to zero at the very end, so a one-shot never stops on a step.</summary>
    public void FadeOutTail(double seconds = 0.005)
    {
        int n = Math.Min(Frames(seconds), Samples.Length);
        for (int i = 0; i < n; i++)
        {
            int index = Samples.Length - n + i;
            double t = (double)(n - 1 - i) / Math.Max(1, n - 1);
            Samples[index] *= t * t;
        }
    }
}

namespace Sagora.Sounds;

/// <summary>
/// Attack, decay to a sustain level, hold while the note is held, release. The attack is an S-curve and the
/// decay and release fall exponentially (<see cref="Curve"/> sets how fast), reaching their targets exactly,
/// so the level is continuous everywhere and a note never clicks on or off.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release, double Curve = 4.0)
{
    /// <summary>A struck sound: a quick rise, then a fall to silence over <paramref name="decay"/> seconds.</summary>
    public static Envelope Strike(double attack, double decay, double curve = 5.0) => new(attack, decay, 0.0, 0.02, curve);

    /// <summary>How long a note held for <paramref name="hold"/> seconds sounds, release included.</summary>
    public double Length(double hold) => Math.Min(hold, Attack + Decay + (Sustain > 0 ? double.PositiveInfinity : 0)) + Release;

    /// <summary>
    /// The level at every sample of a note held for <paramref name="hold"/> seconds, times <paramref name="gain"/>. The
    /// exponential segments advance by one multiplication a sample, which keeps long notes cheap.
    /// </summary>
    public double[] Levels(double hold, double gain)
    {
        var levels = new double[Clip.Frames(Length(hold))];
        int attackFrames = Math.Max(1, Clip.Frames(Attack));
        int holdFrames = Clip.Frames(hold);
        double floor = DetMath.Exp(-Curve);
        double decayStep = DetMath.Exp(-Curve / Math.Max(1, Decay * Clip.SampleRate));
        double releaseStep = DetMath.Exp(-Curve / Math.Max(1, Release * Clip.SampleRate));
        double decay = 1, release = 1, held = 0;
        for (int i = 0; i < levels.Length; i++)
        {
            double level;
            if (i < holdFrames)
            {
                if (i < attackFrames)
                {
                    level = 0.5 - (0.5 * DetMath.CosCycles(0.5 * i / attackFrames));
                }
                else
                {
                    level = Sustain + ((1 - Sustain) * Fall(decay, floor));
                    decay *= decayStep;
                }

                held = level;
            }
            else
            {
                level = held * Fall(release, floor);
                release *= releaseStep;
            }

            levels[i] = level * gain;
        }

        return levels;
    }

    // e^(-curve·u) mapped so that it runs from 1 at u = 0 to exactly 0 at u = 1 (and stays there)
    private static double Fall(double exponential, double floor) => Math.Max(0, (exponential - floor) / (1 - floor));
}

using static Sagora.Sounds.Pitch;

namespace Sagora.Sounds;

/// <summary>The sounds of asking and judging: the question's swell, right and wrong, the countdown's tick.</summary>
internal static class QuestionSounds
{
    /// <summary>A question appears: a suspended chord swells in on a rising rush of air and settles on a soft bell.</summary>
    public static Clip BeganAnswer()
    {
        var clip = new Clip(1.6);
        foreach (string note in (ReadOnlySpan<string>)["A2", "E3", "A3", "B3", "E4"])
        {
            Voices.Pad(clip, 0, Hz(note), hold: 0.75, gain: note == "A2" ? 0.22 : 0.14, attack: 0.55, release: 0.75);
        }

        Voices.Whoosh(clip, 0, 300, 3200, attack: 0.6, release: 0.35, gain: 0.18, seed: 21);
        Voices.Bell(clip, 0.55, Hz("E5"), 0.16, ring: 0.9);
        Voices.Bell(clip, 0.62, Hz("B5"), 0.1, ring: 0.8);
        return clip;
    }

    /// <summary>Right: two bright notes a fifth apart, over a glint of the major chord.</summary>
    public static Clip AnswerRight()
    {
        var clip = new Clip(0.95);
        Voices.Keys(clip, 0.0, Hz("C6"), 0.45, ring: 0.35);
        Voices.Keys(clip, 0.11, Hz("G6"), 0.5, ring: 0.75);
        Voices.Bell(clip, 0.11, Hz("G6"), 0.12, ring: 0.7);
        foreach (string note in (ReadOnlySpan<string>)["C5", "E5", "G5"])
        {
            Voices.Pluck(clip, 0.11, Hz(note), 0.12, ring: 0.6);
        }

        new NoiseBurst { Seed = 31, Shape = NoiseShape.HighPass, FromHz = 7000, Envelope = Envelope.Strike(0.005, 0.25), Hold = 0.25, Gain = 0.04 }
            .Render(clip, 0.11);
        return clip;
    }

    /// <summary>Wrong: a low, sagging buzz of two reeds a semitone apart, beating against each other.</summary>
    public static Clip AnswerWrong()
    {
        var clip = new Clip(0.72);
        Voices.Buzz(clip, 0, Hz("G2"), Hz("G2") * 0.94, hold: 0.5, gain: 0.5);
        Voices.Buzz(clip, 0, Hz("Ab2"), Hz("Ab2") * 0.94, hold: 0.5, gain: 0.4);
        Voices.Thump(clip, 0, 70, 0.35, seed: 32, ring: 0.2);
        return clip;
    }

    /// <summary>The last seconds of the countdown: a clock's tick with a small urgent beep; one plays every second.</summary>
    public static Clip Warning()
    {
        var clip = new Clip(0.32);
        new NoiseBurst { Seed = 33, Shape = NoiseShape.HighPass, FromHz = 3000, Envelope = Envelope.Strike(0.0003, 0.01), Hold = 0.01, Gain = 0.6 }
            .Render(clip, 0);
        Voices.Wood(clip, 0, Hz("B6"), 0.55, ring: 0.05);
        new Tone { Hz = Hz("B5"), Partials = [1.0, 0, 0.12], Envelope = Envelope.Strike(0.004, 0.22), Hold = 0.22, Gain = 0.28 }
            .Render(clip, 0.01);
        return clip;
    }

    /// <summary>A wrong daily answer: a gentle two-note "uh-oh", softer than the quiz's buzz.</summary>
    public static Clip WrongDaily()
    {
        var clip = new Clip(0.7);
        new Tone { Hz = Hz("Eb4"), Partials = [1.0, 0, 0.3, 0, 0.12, 0, 0.05], Damping = 4, Envelope = new Envelope(0.01, 0.1, 0.6, 0.08, 3), Hold = 0.17, Gain = 0.5 }
            .Render(clip, 0);
        new Tone { Hz = Hz("C4"), EndHz = Hz("C4") * 0.97, GlideSeconds = 0.3, Partials = [1.0, 0, 0.3, 0, 0.12, 0, 0.05], Damping = 4, Envelope = new Envelope(0.01, 0.15, 0.55, 0.15, 3), Hold = 0.3, Gain = 0.55 }
            .Render(clip, 0.2);
        return clip;
    }
}

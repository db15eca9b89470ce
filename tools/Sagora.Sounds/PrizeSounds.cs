using static Sagora.Sounds.Pitch;

namespace Sagora.Sounds;

/// <summary>Winning and opening: coins, fanfares, the bonus box and the rewards.</summary>
internal static class PrizeSounds
{
    /// <summary>A game won: a quick bright arpeggio, then a shower of coins.</summary>
    public static Clip Win()
    {
        var clip = new Clip(1.7);
        string[] notes = ["G5", "C6", "E6", "G6"];
        for (int i = 0; i < notes.Length; i++)
        {
            Voices.Keys(clip, i * 0.07, Hz(notes[i]), 0.35, ring: i == notes.Length - 1 ? 0.9 : 0.3);
            Voices.Bell(clip, i * 0.07, Hz(notes[i]), 0.08, ring: 0.4);
        }

        Voices.Coins(clip, 0.22, 1.0, 18, 0.22, seed: 41);
        return clip;
    }

    /// <summary>All fifteen right: a brass fanfare over a drum, a cymbal swell and a long rain of coins.</summary>
    public static Clip BigWin()
    {
        var clip = new Clip(3.5);

        // the call: three quick pick-up notes into the tonic
        const double beat = 0.13;
        for (int i = 0; i < 3; i++)
        {
            Voices.Brass(clip, i * beat, Hz("G4"), 0.07, 0.3);
        }

        double hit = 3 * beat;
        foreach (string note in (ReadOnlySpan<string>)["C4", "E4", "G4", "C5"])
        {
            Voices.Brass(clip, hit, Hz(note), 0.35, note == "C5" ? 0.3 : 0.18);
        }

        // and the answer, up to the high chord that holds
        double second = hit + 0.45;
        Voices.Brass(clip, second, Hz("E5"), 0.12, 0.28);
        double last = second + 0.16;
        foreach (string note in (ReadOnlySpan<string>)["C4", "G4", "C5", "E5", "G5"])
        {
            Voices.Brass(clip, last, Hz(note), 1.25, note == "G5" ? 0.3 : 0.16);
        }

        Voices.Thump(clip, hit, 82, 0.5, seed: 42, ring: 0.35);
        Voices.Thump(clip, last, 65, 0.6, seed: 43, ring: 0.6);
        new NoiseBurst { Seed = 44, Shape = NoiseShape.HighPass, FromHz = 5000, ToHz = 8000, Envelope = Envelope.Strike(0.01, 1.6, 4), Hold = 1.6, Gain = 0.1 }
            .Render(clip, last);
        Voices.Coins(clip, last + 0.1, 2.2, 40, 0.2, seed: 45);
        return clip;
    }

    /// <summary>The bonus box lands: a thump with a wooden knock, and a smaller bounce after.</summary>
    public static Clip BoxDrop()
    {
        var clip = new Clip(0.6);
        Voices.Thump(clip, 0, 95, 0.8, seed: 51);
        Voices.Wood(clip, 0, 330, 0.3, ring: 0.07);
        Voices.Thump(clip, 0.16, 105, 0.3, seed: 52, ring: 0.15);
        Voices.Wood(clip, 0.16, 350, 0.12, ring: 0.05);
        return clip;
    }

    /// <summary>The bonus box opens: a pop, then a glassy run of notes up and out.</summary>
    public static Clip BoxOpen()
    {
        var clip = new Clip(1.1);
        new Tone { Hz = 320, EndHz = 1100, GlideSeconds = 0.04, Partials = [1.0, 0.2], Envelope = Envelope.Strike(0.001, 0.07), Hold = 0.07, Gain = 0.7 }
            .Render(clip, 0);
        Voices.Tick(clip, 0, 1500, 0.5, seed: 53, length: 0.02);
        string[] run = ["C6", "E6", "G6", "C7", "E7", "G7"];
        for (int i = 0; i < run.Length; i++)
        {
            Voices.Bell(clip, 0.06 + (i * 0.05), Hz(run[i]), 0.2 - (0.02 * i), ring: 0.5);
        }

        new NoiseBurst { Seed = 54, Shape = NoiseShape.HighPass, FromHz = 6000, ToHz = 9000, Envelope = new Envelope(0.05, 0.4, 0, 0.05, 3), Hold = 0.45, Gain = 0.05 }
            .Render(clip, 0.06);
        return clip;
    }

    /// <summary>The daily word solved: a cheerful rising arpeggio that blooms into a held major chord.</summary>
    public static Clip DailyWin()
    {
        var clip = new Clip(2.0);
        string[] notes = ["C5", "E5", "G5", "C6", "E6"];
        for (int i = 0; i < notes.Length; i++)
        {
            Voices.Keys(clip, i * 0.09, Hz(notes[i]), 0.3, ring: 0.6);
            Voices.Bell(clip, i * 0.09, Hz(notes[i]) * 2, 0.05, ring: 0.4);
        }

        double bloom = notes.Length * 0.09;
        foreach (string note in (ReadOnlySpan<string>)["C4", "G4", "C5", "E5", "G5"])
        {
            Voices.Pad(clip, bloom - 0.1, Hz(note), hold: 0.7, gain: 0.12, attack: 0.15, release: 0.6);
        }

        Voices.Coins(clip, bloom, 0.8, 10, 0.12, seed: 61);
        return clip;
    }

    /// <summary>The month's reward opens: a harp sweeps up two octaves into a shimmering held chord.</summary>
    public static Clip OpenReward()
    {
        var clip = new Clip(2.3);
        string[] scale = ["G4", "A4", "B4", "D5", "E5", "G5", "A5", "B5", "D6", "E6", "G6"];
        for (int i = 0; i < scale.Length; i++)
        {
            Voices.Pluck(clip, i * 0.035, Hz(scale[i]), 0.22, ring: 0.9);
        }

        double held = scale.Length * 0.035;
        foreach (string note in (ReadOnlySpan<string>)["G3", "D4", "G4", "B4", "D5"])
        {
            Voices.Pad(clip, held - 0.2, Hz(note), hold: 0.9, gain: 0.12, attack: 0.3, release: 0.7);
        }

        Voices.Bell(clip, held, Hz("G6"), 0.12, ring: 1.2);
        Voices.Bell(clip, held + 0.08, Hz("D7"), 0.08, ring: 1.0);
        Voices.Coins(clip, held, 1.1, 12, 0.1, seed: 71);
        return clip;
    }
}

using static Sagora.Sounds.Pitch;

namespace Sagora.Sounds;

/// <summary>Taps and clicks: short, soft and high, so they never mask the game's other sounds.</summary>
internal static class InterfaceSounds
{
    /// <summary>A button: a glassy blip that drops a little in pitch, on a tiny tick of air.</summary>
    public static Clip Click()
    {
        var clip = new Clip(0.09);
        new FmTone { Hz = Hz("A6"), EndHz = Hz("F#6"), GlideSeconds = 0.03, Ratio = 2, Index = 1.2, IndexDecay = 40, Envelope = Envelope.Strike(0.001, 0.06), Hold = 0.06, Gain = 0.6 }
            .Render(clip, 0);
        Voices.Tick(clip, 0, 4200, 0.5, seed: 11);
        return clip;
    }

    /// <summary>An item in a list: a rounder wooden tock.</summary>
    public static Clip Item()
    {
        var clip = new Clip(0.13);
        Voices.Wood(clip, 0, Hz("E5"), 0.8, ring: 0.1);
        Voices.Wood(clip, 0, Hz("B5"), 0.25, ring: 0.06);
        Voices.Tick(clip, 0, 2600, 0.3, seed: 12, length: 0.008);
        return clip;
    }

    /// <summary>Play and next: a bright rising pair of notes that says "go".</summary>
    public static Clip Play()
    {
        var clip = new Clip(0.34);
        Voices.Keys(clip, 0.0, Hz("G5"), 0.5, ring: 0.12);
        Voices.Keys(clip, 0.07, Hz("D6"), 0.6, ring: 0.25);
        Voices.Bell(clip, 0.07, Hz("D7"), 0.08, ring: 0.2);
        Voices.Tick(clip, 0, 3500, 0.25, seed: 13, length: 0.006);
        return clip;
    }

    /// <summary>A letter key or blank of the daily puzzle: a soft key tap with a little body under it.</summary>
    public static Clip Move()
    {
        var clip = new Clip(0.07);
        new Tone { Hz = 1250, EndHz = 1000, GlideSeconds = 0.02, Envelope = Envelope.Strike(0.001, 0.035), Hold = 0.035, Gain = 0.45 }
            .Render(clip, 0);
        new Tone { Hz = 320, Partials = [1.0, 0.2], Envelope = Envelope.Strike(0.001, 0.03), Hold = 0.03, Gain = 0.35 }
            .Render(clip, 0);
        Voices.Tick(clip, 0, 3000, 0.4, seed: 14, length: 0.008);
        return clip;
    }
}

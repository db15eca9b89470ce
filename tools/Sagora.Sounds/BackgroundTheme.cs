using static Sagora.Sounds.Pitch;

namespace Sagora.Sounds;

/// <summary>
/// The background theme: eight bars at 80 beats a minute (24 s) in A minor — a pad, a soft bass, an electric piano
/// walking the chords in eighths, a glassy bell melody and a faint shaker. It is rendered into a looping
/// <see cref="Clip"/>, so whatever rings past bar eight sounds over bar one, exactly as it does when the game
/// loops the file: the loop point cannot be heard. Bar eight ends on the dominant, which leads back into bar one.
/// </summary>
internal static class BackgroundTheme
{
    private const double Beat = 0.75;
    private const double Bar = 4 * Beat;
    private const int Bars = 8;

    // per bar: the bass root, then the chord tones the pad holds and the piano walks (low to high)
    private static readonly (string Root, string[] Chord)[] Progression =
    [
        ("A2", ["A3", "C4", "E4", "G4", "B4"]),   // Am9
        ("F2", ["F3", "A3", "C4", "E4", "G4"]),   // Fmaj9
        ("C3", ["G3", "C4", "D4", "E4", "G4"]),   // Cadd9
        ("G2", ["G3", "B3", "D4", "E4", "G4"]),   // G6
        ("A2", ["A3", "C4", "E4", "G4", "B4"]),   // Am9
        ("F2", ["F3", "A3", "C4", "E4", "A4"]),   // Fmaj7
        ("D3", ["F3", "A3", "C4", "D4", "E4"]),   // Dm9
        ("E2", ["E3", "G#3", "B3", "D4", "E4"]),  // E7, leading back to Am
    ];

    // the bell melody: (bar, beat within the bar, note, length in beats)
    private static readonly (int Bar, double Beat, string Note, double Beats)[] Melody =
    [
        (0, 0, "E5", 1.5), (0, 1.5, "D5", 0.5), (0, 2, "C5", 2),
        (1, 0, "A4", 1), (1, 1, "C5", 1), (1, 2, "E5", 2),
        (2, 0, "D5", 1.5), (2, 1.5, "E5", 0.5), (2, 2, "G5", 2),
        (3, 0, "E5", 1), (3, 1, "D5", 1), (3, 2, "B4", 2),
        (4, 0, "C5", 1.5), (4, 1.5, "B4", 0.5), (4, 2, "A4", 2),
        (5, 0, "A4", 1), (5, 1, "C5", 1), (5, 2, "F5", 2),
        (6, 0, "E5", 1.5), (6, 1.5, "F5", 0.5), (6, 2, "E5", 1), (6, 3, "D5", 1),
        (7, 0, "B4", 2), (7, 2, "G#4", 2),
    ];

    // which chord tone each eighth of a bar plays: up, and back down
    private static readonly int[] Walk = [0, 2, 4, 3, 1, 3, 2, 4];

    /// <summary>The length of one pass of the loop, in seconds.</summary>
    public const double Seconds = Bars * Bar;

    public static Clip Render()
    {
        var clip = new Clip(Seconds, looping: true);
        var humanise = new Noise(81);
        for (int bar = 0; bar < Bars; bar++)
        {
            double at = bar * Bar;
            var (root, chord) = Progression[bar];

            // the pad is held across the bar and its release overlaps the next chord's swell
            for (int i = 0; i < chord.Length; i++)
            {
                Voices.Pad(clip, at, Hz(chord[i]), hold: Bar - 0.3, gain: 0.07, attack: 0.5, release: 0.9);
            }

            Voices.Bass(clip, at, Hz(root), hold: (2.5 * Beat) - 0.05, gain: 0.32);
            Voices.Bass(clip, at + (3 * Beat), Hz(root) * 1.5, hold: Beat - 0.1, gain: 0.2);

            for (int eighth = 0; eighth < 8; eighth++)
            {
                string note = chord[Walk[eighth]];
                double velocity = (eighth % 2 == 0 ? 0.15 : 0.11) * humanise.Range(0.85, 1.0);
                Voices.Keys(clip, at + (eighth * Beat / 2), Hz(note), velocity, ring: 0.9);

                // a faint shaker on the off-beats keeps the time without a drum
                new NoiseBurst { Seed = (ulong)(1000 + (bar * 8) + eighth), Shape = NoiseShape.BandPass, FromHz = 8000, Q = 0.8, Envelope = Envelope.Strike(0.008, 0.05), Hold = 0.05, Gain = eighth % 2 == 1 ? 0.035 : 0.015 }
                    .Render(clip, at + (eighth * Beat / 2));
            }
        }

        foreach (var (bar, beat, note, beats) in Melody)
        {
            double ring = Math.Min(2.4, (beats * Beat) + 0.6);
            Voices.Bell(clip, (bar * Bar) + (beat * Beat), Hz(note), 0.16, ring);
            // a soft sine under the bell carries the melody's line between the strikes
            new Tone { Hz = Hz(note), Partials = [1.0, 0.1], Envelope = new Envelope(0.08, 0.3, 0.5, 0.25, 3), Hold = (beats * Beat) - 0.1, Gain = 0.08 }
                .Render(clip, (bar * Bar) + (beat * Beat));
        }

        return clip;
    }
}

/*
 * Reads a note name as letter, accidentals and octave, turns it into a MIDI number and hands that
 * to DetMath for the frequency.
 */
namespace Sagora.Sounds;

/// <summary>Note names to frequencies, so the recipes read like music: "C5", "F#3", "Bb4" (A4 = 440 Hz).</summary>
internal static class Pitch
{
    public static double Hz(string note) => DetMath.NoteHz(Midi(note));

    public static int Midi(string note)
    {
        int semitone = char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"Not a note: {note}"),
        };

        int at = 1;
        while (at < note.Length && note[at] is '#' or 'b')
        {
            semitone += note[at] == '#' ? 1 : -1;
            at++;
        }

        int octave = int.Parse(note.AsSpan(at), System.Globalization.CultureInfo.InvariantCulture);
        // Octave -1 starts at MIDI 0, so C4 is 60; Bb4 gives 60 + 10 = 70, and Cb4 gives 59, the
        // same as B3.
        return ((octave + 1) * 12) + semitone;
    }
}

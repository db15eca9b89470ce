/*
 * Builds the whole WAV in memory: a 44-byte header, then two little-endian bytes per sample,
 * returned for the caller to write to disk.
 */
using System.Buffers.Binary;

namespace Sagora.Sounds;

/// <summary>Writes a clip as a 16-bit PCM mono WAV: the one format the game's decoder takes.</summary>
internal static class WavFile
{
    public static byte[] Encode(Clip clip)
    {
        const int channels = 1, bits = 16;
        int dataBytes = clip.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own tag and this field, 8 bytes, so it is 44 - 8 = 36 plus
        // the samples.
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(36 + dataBytes));
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        // Length of the format fields that follow, up to offset 36; the 1 after it marks
        // uncompressed PCM.
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], channels);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], Clip.SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], Clip.SampleRate * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], bits);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)dataBytes);
        for (int i = 0; i < clip.Length; i++)
        {
            // round to nearest; the limiter already keeps every sample well inside the range
            double scaled = Math.Round(clip.Samples[i] * 32767.0);
            // Clamping comes before the cast because a double outside the range of short has no
            // dependable result; 1.0 becomes 32767 and -1.0 becomes -32767.
            short sample = (short)Math.Clamp(scaled, -32768, 32767);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + (i * 2))..], sample);
        }

        return bytes;
    }
}

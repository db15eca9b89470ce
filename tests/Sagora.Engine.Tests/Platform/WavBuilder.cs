/*
 * Builds WAV files in memory: Tone computes the samples of a sine wave and Pcm16 wraps samples in
 * the RIFF headers.
 */
using System.Buffers.Binary;

namespace Sagora.Engine.Tests.Platform;

/// <summary>Writes small RIFF WAVE files for the audio tests.</summary>
public static class WavBuilder
{
    /// <summary>
    /// The bits and format arguments change only the header fields; the samples are written as
    /// 16-bit values whatever they say.
    /// </summary>
    public static byte[] Pcm16(int channels, int rate, short[] samples, int bits = 16, ushort format = 1, bool oddChunkFirst = false)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // Placeholder for the RIFF size, filled in at the end when the total length is known.
        writer.Write(0);
        writer.Write("WAVE"u8);
        if (oddChunkFirst)
        {
            // a three-byte chunk, padded to four, before the format chunk
            writer.Write("LIST"u8);
            // The size field holds the unpadded length, 3, although four bytes follow, because
            // RIFF chunks start on even offsets.
            writer.Write(3);
            writer.Write(new byte[] { 1, 2, 3, 0 });
        }

        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write(format);
        writer.Write((ushort)channels);
        writer.Write(rate);
        // Bytes per second, then bytes per frame: mono 16-bit at 22,050 gives 44,100 and 2.
        writer.Write(rate * channels * bits / 8);
        writer.Write((ushort)(channels * bits / 8));
        writer.Write((ushort)bits);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        foreach (short sample in samples)
        {
            writer.Write(sample);
        }

        byte[] bytes = stream.ToArray();
        // The size leaves out the first 8 bytes: two samples make 48 bytes, so 40 is stored.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    /// <summary>A mono tone of <paramref name="seconds"/> at <paramref name="rate"/>.</summary>
    public static byte[] Tone(double seconds, int rate = 22_050)
    {
        var samples = new short[(int)(seconds * rate)];
        for (int i = 0; i < samples.Length; i++)
        {
            // A 440 Hz sine with a peak of 8000, well inside the range of a short.
            samples[i] = (short)(8000 * Math.Sin(i * 2 * Math.PI * 440 / rate));
        }

        return Pcm16(1, rate, samples);
    }
}

using System.Buffers.Binary;

namespace Sagora.Engine.Platform;

/// <summary>
/// Reads 16-bit PCM WAV files and converts them once to the mixer's format (32-bit float, stereo,
/// <see cref="AudioMixer.SampleRate"/>), so playing a clip is only a copy.
/// </summary>
internal static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Interleaved stereo samples at the mixer's rate, or null with the reason in <paramref name="error"/>.</summary>
    public static float[]? Decode(ReadOnlySpan<byte> wav, out string? error)
    {
        error = null;
        if (wav.Length < 12 || !wav[..4].SequenceEqual("RIFF"u8) || !wav.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            error = "not a RIFF WAVE file";
            return null;
        }

        int channels = 0, rate = 0, bits = 0;
        ushort format = 0;
        ReadOnlySpan<byte> data = default;
        bool haveFormat = false, haveData = false;
        int at = 12;
        while (at + 8 <= wav.Length)
        {
            var id = wav.Slice(at, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(wav.Slice(at + 4, 4));
            int body = at + 8;
            // a writer that streamed the file may leave the size too large; take what is there
            int length = (int)Math.Min(size, wav.Length - body);
            if (id.SequenceEqual("fmt "u8) && length >= 16)
            {
                var fmt = wav.Slice(body, length);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                if (format == FormatExtensible && length >= 26)
                {
                    // the sub-format GUID starts with the real format tag
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
                }

                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                data = wav.Slice(body, length);
                haveData = true;
            }

            // chunks are padded to an even size
            at = (int)Math.Min(wav.Length, body + size + (size & 1));
        }

        if (!haveFormat || !haveData)
        {
            error = haveFormat ? "no data chunk" : "no format chunk";
            return null;
        }

        if (format != FormatPcm || bits != 16)
        {
            error = $"only 16-bit PCM is supported (format {format}, {bits} bits)";
            return null;
        }

        if (channels < 1 || rate < 1000 || rate > 384_000)
        {
            error = $"bad format: {channels} channels at {rate} Hz";
            return null;
        }

        int frames = data.Length / (2 * channels);
        var stereo = new float[frames * 2];
        for (int i = 0; i < frames; i++)
        {
            var frame = data.Slice(i * 2 * channels);
            float left = BinaryPrimitives.ReadInt16LittleEndian(frame) / 32768f;
            // mono plays on both sides; more than two channels keep the front pair
            float right = channels == 1 ? left : BinaryPrimitives.ReadInt16LittleEndian(frame[2..]) / 32768f;
            stereo[i * 2] = left;
            stereo[(i * 2) + 1] = right;
        }

        return rate == AudioMixer.SampleRate ? stereo : Resample(stereo, rate, AudioMixer.SampleRate);
    }

    /// <summary>Linear interpolation: plenty for interface sounds, and done once per clip.</summary>
    private static float[] Resample(float[] stereo, int from, int to)
    {
        int inFrames = stereo.Length / 2;
        int outFrames = (int)((long)inFrames * to / from);
        var output = new float[outFrames * 2];
        double step = (double)from / to;
        for (int i = 0; i < outFrames; i++)
        {
            double position = i * step;
            int index = (int)position;
            float t = (float)(position - index);
            int next = Math.Min(index + 1, inFrames - 1);
            output[i * 2] = stereo[index * 2] + ((stereo[next * 2] - stereo[index * 2]) * t);
            output[(i * 2) + 1] = stereo[(index * 2) + 1] + ((stereo[(next * 2) + 1] - stereo[(index * 2) + 1]) * t);
        }

        return output;
    }
}

namespace Sagora.Engine.Platform;

/// <summary>
/// Mixes the game's channels in software into stereo floats. The sound card's thread pulls with
/// <see cref="Mix"/>; without a sound card <see cref="Advance"/> moves the channels on by the time that
/// passed, so a clip is "playing" for exactly its length either way.
/// </summary>
internal sealed class AudioMixer
{
    public const int SampleRate = 48_000;
    public const int ChannelCount = 2;

    private readonly object _gate = new();
    private readonly List<MixerChannel> _channels = [];

    public MixerChannel AddChannel(string name)
    {
        lock (_gate)
        {
            var channel = new MixerChannel(this, name);
            _channels.Add(channel);
            return channel;
        }
    }

    /// <summary>Fills <paramref name="output"/> (interleaved stereo) with the sum of the playing channels.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        int frames = output.Length / ChannelCount;
        lock (_gate)
        {
            for (int c = 0; c < _channels.Count; c++)
            {
                var channel = _channels[c];
                float gain = channel.Mute ? 0f : channel.Volume;
                int written = 0;
                while (written < frames && channel.Clip is { } clip)
                {
                    int take = (int)Math.Min(frames - written, clip.Frames - channel.Position);
                    if (gain > 0f)
                    {
                        var source = clip.Samples.AsSpan((int)(channel.Position * ChannelCount), take * ChannelCount);
                        var target = output.Slice(written * ChannelCount, take * ChannelCount);
                        for (int i = 0; i < source.Length; i++)
                        {
                            target[i] += source[i] * gain;
                        }
                    }

                    written += take;
                    Step(channel, take);
                }
            }
        }

        // channels may sum past full scale; clip rather than wrap
        for (int i = 0; i < output.Length; i++)
        {
            output[i] = Math.Clamp(output[i], -1f, 1f);
        }
    }

    /// <summary>Moves every channel on by <paramref name="frames"/> without producing sound.</summary>
    public void Advance(long frames)
    {
        lock (_gate)
        {
            for (int c = 0; c < _channels.Count; c++)
            {
                var channel = _channels[c];
                if (channel.Clip is not { } clip)
                {
                    continue;
                }

                if (channel.Loop)
                {
                    channel.Position = (channel.Position + frames) % clip.Frames;
                }
                else
                {
                    Step(channel, Math.Min(frames, clip.Frames - channel.Position));
                }
            }
        }
    }

    internal object Gate => _gate;

    private static void Step(MixerChannel channel, long frames)
    {
        var clip = channel.Clip!;
        channel.Position += frames;
        if (channel.Position < clip.Frames)
        {
            return;
        }

        if (channel.Loop && clip.Frames > 0)
        {
            channel.Position %= clip.Frames;
        }
        else
        {
            channel.Clip = null;
            channel.Position = 0;
        }
    }
}

using Sagora.Engine.Platform;

namespace Sagora.Tests.Shell;

/// <summary>
/// Wraps a real audio device and writes down what the game asks of it — which clips it loads, which channels it
/// opens and what each plays — while the real device does the work: clips decode from the shipped files and a
/// channel plays exactly as long as its clip.
/// </summary>
public sealed class RecordingAudioDevice(IAudioDevice inner) : IAudioDevice
{
    /// <summary>Every clip path asked for, in order, repeats included.</summary>
    public List<string> Lookups { get; } = [];

    public List<Channel> Channels { get; } = [];

    /// <summary>Every play on every channel, in order.</summary>
    public List<(string Channel, string Clip, bool Loop)> Plays { get; } = [];

    public bool IsSilent => inner.IsSilent;

    public IAudioClip? LoadClip(string path)
    {
        Lookups.Add(path);
        return inner.LoadClip(path);
    }

    public IAudioChannel OpenChannel(string name)
    {
        var channel = new Channel(this, name, inner.OpenChannel(name));
        Channels.Add(channel);
        return channel;
    }

    /// <summary>The channel opened under <paramref name="name"/>.</summary>
    public Channel Named(string name) => Channels.Single(c => c.Name == name);

    public sealed class Channel(RecordingAudioDevice device, string name, IAudioChannel inner) : IAudioChannel
    {
        public string Name { get; } = name;

        /// <summary>The clip this channel was last told to play, until it is stopped.</summary>
        public string? LastClip { get; private set; }

        public bool IsPlaying => inner.IsPlaying;

        public float Volume
        {
            get => inner.Volume;
            set => inner.Volume = value;
        }

        public bool Mute
        {
            get => inner.Mute;
            set => inner.Mute = value;
        }

        public void Play(IAudioClip clip, bool loop = false)
        {
            device.Plays.Add((Name, clip.Name, loop));
            LastClip = clip.Name;
            inner.Play(clip, loop);
        }

        public void Stop()
        {
            LastClip = null;
            inner.Stop();
        }
    }
}

namespace Sagora.Engine.Platform;

/// <summary>One channel of the <see cref="AudioMixer"/>. Its state is guarded by the mixer's lock, which the sound card's thread takes too.</summary>
internal sealed class MixerChannel : IAudioChannel
{
    private readonly AudioMixer _mixer;
    private float _volume = 1f;

    public MixerChannel(AudioMixer mixer, string name)
    {
        _mixer = mixer;
        Name = name;
    }

    public string Name { get; }

    /// <summary>Called before every query or command, so a clock-driven silent mixer is current.</summary>
    public Action? BeforeUse { get; set; }

    public bool IsPlaying
    {
        get
        {
            BeforeUse?.Invoke();
            lock (_mixer.Gate)
            {
                return Clip != null;
            }
        }
    }

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Mute { get; set; }

    // mixer state: read and written under the mixer's lock
    internal PcmClip? Clip { get; set; }

    internal long Position { get; set; }

    internal bool Loop { get; set; }

    public void Play(IAudioClip clip, bool loop = false)
    {
        BeforeUse?.Invoke();
        if (clip is not PcmClip pcm)
        {
            throw new ArgumentException($"The clip {clip.Name} was not loaded by this audio device.", nameof(clip));
        }

        lock (_mixer.Gate)
        {
            // an empty clip is over before it starts; looping it would spin the mixer
            Clip = pcm.Frames > 0 ? pcm : null;
            Position = 0;
            Loop = loop;
        }
    }

    public void Stop()
    {
        BeforeUse?.Invoke();
        lock (_mixer.Gate)
        {
            Clip = null;
            Position = 0;
        }
    }
}

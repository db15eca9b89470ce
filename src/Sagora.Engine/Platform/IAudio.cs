namespace Sagora.Engine.Platform;

/// <summary>A decoded sound, ready to play on any channel.</summary>
public interface IAudioClip
{
    string Name { get; }

    TimeSpan Length { get; }
}

/// <summary>One playback channel: plays one clip at a time, once or looping.</summary>
public interface IAudioChannel
{
    bool IsPlaying { get; }

    /// <summary>0..1.</summary>
    float Volume { get; set; }

    bool Mute { get; set; }

    void Play(IAudioClip clip, bool loop = false);

    void Stop();
}

/// <summary>The sound output. On a machine without an audio device it is silent but behaves the same.</summary>
public interface IAudioDevice
{
    bool IsSilent { get; }

    /// <summary>Decodes the WAV resource at <paramref name="path"/>, or null when there is none.</summary>
    IAudioClip? LoadClip(string path);

    IAudioChannel OpenChannel(string name);
}

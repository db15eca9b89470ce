using Sagora.Core;
using Sagora.Engine.Platform;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Shell;

/// <summary>
/// Plays the game's sound effects by clip name ("AudioClip/" + name) on four channels: game effects, encouragement,
/// overlapping one-shots and interface clicks. Every play does nothing while the profile's <c>Sound</c> is off.
/// Clips are loaded on first use and kept; a name without a clip is remembered as missing and never looked up again.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: clipForName
public sealed class SoundManager : MonoSingleton<SoundManager>
{
    /// <summary>The resource folder of the clips.</summary>
    public const string ClipFolder = "AudioClip/";

    /// <summary>How many one-shots can sound at once; a further one takes over the one that started first.</summary>
    public const int OneShotVoices = 4;

    // null for a name that has no clip, so it is not looked up again
    private readonly Dictionary<string, IAudioClip?> _soundDictionary = new(StringComparer.Ordinal);

    /// <summary>Game effects: one clip at a time, volume 1.</summary>
    public IAudioChannel audioSourceEffect = OpenChannel("effects");

    /// <summary>Encouragement effects: one clip at a time.</summary>
    public IAudioChannel encourageEffect = OpenChannel("encourage");

    /// <summary>Overlapping one-shots: a small pool of channels that acts as one.</summary>
    public IAudioChannel shotSource = new OneShotPool(OneShotVoices);

    private IAudioChannel? _uiAudioSource;

    /// <summary>The clip of that name, loaded on first use; null when the game has no such clip.</summary>
    public IAudioClip? clipForName(string name)
    {
        if (_soundDictionary.TryGetValue(name, out var known))
        {
            return known;
        }

        var clip = PlatformServices.Audio.LoadClip(ClipFolder + name);
        if (clip == null)
        {
            PlatformServices.Log.Warning($"No sound clip {ClipFolder}{name}; it stays silent");
        }

        _soundDictionary[name] = clip;
        return clip;
    }

    /// <summary>Plays on the effects channel, replacing what it plays.</summary>
    public void PlayAudioEffect(string audioEffectName, bool loop = false)
    {
        if (GameData.Sound)
        {
            PlayOn(audioSourceEffect, audioEffectName, loop);
        }
    }

    /// <summary>Plays on the encouragement channel, replacing what it plays.</summary>
    public void PlayEncourageEffect(string audioEffectName)
    {
        if (GameData.Sound)
        {
            PlayOn(encourageEffect, audioEffectName, loop: false);
        }
    }

    /// <summary>Stops the effects channel, whether sound is on or off.</summary>
    public void StopAudioEffect()
    {
        audioSourceEffect.Stop();
    }

    /// <summary>Plays on the one-shot channel without stopping the one-shots already sounding there.</summary>
    public void PlayOneShot(string name)
    {
        if (GameData.Sound && clipForName(name) is { } clip)
        {
            shotSource.Play(clip);
        }
    }

    /// <summary>Plays the click of a button kind on the interface channel.</summary>
    public void PlayUISoundEffect(UIAFX afxType)
    {
        string name = afxType switch
        {
            UIAFX.item_click => "item",
            UIAFX.play_click or UIAFX.next_click => "play",
            _ => "click",
        };
        PlayUIAudio(name);
    }

    /// <summary>Plays a clip on the interface channel, replacing what it plays.</summary>
    public void PlayUIAudio(string name)
    {
        if (GameData.Sound)
        {
            PlayOn(UiChannel(), name, loop: false);
        }
    }

    // every channel plays at full volume; the clips themselves are evened out in loudness
    private static IAudioChannel OpenChannel(string name)
    {
        var channel = PlatformServices.Audio.OpenChannel(name);
        channel.Volume = 1f;
        return channel;
    }

    // made on first use, silent and not looping until something plays on it
    private IAudioChannel UiChannel() => _uiAudioSource ??= OpenChannel("interface");

    private void PlayOn(IAudioChannel channel, string name, bool loop)
    {
        // a missing clip still replaces what the channel played: it was meant to take its place
        if (clipForName(name) is { } clip)
        {
            channel.Play(clip, loop);
        }
        else
        {
            channel.Stop();
        }
    }

    /// <summary>
    /// One "channel" for sounds that overlap: each play takes a quiet voice, or, when all are busy, the one that
    /// started first. Voices are opened as the overlap needs them.
    /// </summary>
    private sealed class OneShotPool(int size) : IAudioChannel
    {
        private readonly List<IAudioChannel> _voices = [OpenChannel("oneshot-1")];
        private readonly List<long> _startedAt = [0];
        private long _plays;
        private float _volume = 1f;
        private bool _mute;

        public bool IsPlaying => _voices.Exists(v => v.IsPlaying);

        public float Volume
        {
            get => _volume;
            set
            {
                _volume = value;
                _voices.ForEach(v => v.Volume = value);
            }
        }

        public bool Mute
        {
            get => _mute;
            set
            {
                _mute = value;
                _voices.ForEach(v => v.Mute = value);
            }
        }

        public void Play(IAudioClip clip, bool loop = false)
        {
            int voice = PickVoice();
            _startedAt[voice] = ++_plays;
            _voices[voice].Play(clip, loop);
        }

        public void Stop() => _voices.ForEach(v => v.Stop());

        private int PickVoice()
        {
            for (int i = 0; i < _voices.Count; i++)
            {
                if (!_voices[i].IsPlaying)
                {
                    return i;
                }
            }

            if (_voices.Count < size)
            {
                var channel = OpenChannel($"oneshot-{_voices.Count + 1}");
                channel.Volume = _volume;
                channel.Mute = _mute;
                _voices.Add(channel);
                _startedAt.Add(0);
                return _voices.Count - 1;
            }

            int oldest = 0;
            for (int i = 1; i < _voices.Count; i++)
            {
                if (_startedAt[i] < _startedAt[oldest])
                {
                    oldest = i;
                }
            }

            return oldest;
        }
    }
}
#pragma warning restore IDE1006

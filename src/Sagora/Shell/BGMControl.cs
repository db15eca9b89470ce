using Sagora.Core;
using Sagora.Engine.Platform;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Shell;

/// <summary>
/// The background music: "AudioClip/background_music" looping on its own channel. Screens call
/// <see cref="TryPlayBGM"/> when they start; the settings' music switch reaches <see cref="OnMusicSettingChange"/>
/// through the event bus, so the music follows the profile's <c>Music</c> at once.
/// </summary>
public sealed class BGMControl : MonoSingleton<BGMControl>
{
    /// <summary>The clip the music channel plays.</summary>
    public const string MusicClip = "background_music";

    /// <summary>
    /// Half volume (about −6 dB). Every clip file is made equally loud, the theme included; played under the game it
    /// should be a bed beneath the effects, not a sound competing with them.
    /// </summary>
    public const float MusicVolume = 0.5f;

    /// <summary>The music channel; opened on start unless a screen has given the component one.</summary>
    public IAudioChannel? audioSource;

    private IAudioClip? _clip;
    private bool _clipLookedUp;
    private bool _subscribed;

    /// <summary>If <c>Music</c> is on: play the background music, looping, on the music channel.</summary>
    public void TryPlayBGM()
    {
        if (!GameData.Music)
        {
            return;
        }

        var channel = Channel();

        // every screen asks on its way in: music that already plays goes on rather than starting over
        if (channel.IsPlaying)
        {
            return;
        }

        Play(channel);
    }

    /// <summary>The music switch changed: start the music if it is now on, else stop it if it plays.</summary>
    public void OnMusicSettingChange()
    {
        var channel = Channel();
        if (GameData.Music)
        {
            Play(channel);
        }
        else if (channel.IsPlaying)
        {
            channel.Stop();
        }
    }

    protected override void Start()
    {
        Channel();

        // for the life of the application: the music player outlives every screen
        ShareEvent.OnMusicSettingChange += OnMusicSettingChange;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        // a player that is gone must not answer the switch, nor leave its music sounding under its successor's
        if (_subscribed)
        {
            ShareEvent.OnMusicSettingChange -= OnMusicSettingChange;
            _subscribed = false;
        }

        audioSource?.Stop();
    }

    private IAudioChannel Channel()
    {
        if (audioSource == null)
        {
            audioSource = PlatformServices.Audio.OpenChannel("music");
            audioSource.Volume = MusicVolume;
        }

        return audioSource;
    }

    private void Play(IAudioChannel channel)
    {
        if (!_clipLookedUp)
        {
            _clipLookedUp = true;
            _clip = PlatformServices.Audio.LoadClip(SoundManager.ClipFolder + MusicClip);
            if (_clip == null)
            {
                PlatformServices.Log.Warning($"No sound clip {SoundManager.ClipFolder}{MusicClip}; there is no music");
            }
        }

        // always looping: music switched on before any screen asked for it loops as well
        if (_clip != null)
        {
            channel.Play(_clip, loop: true);
        }
    }
}

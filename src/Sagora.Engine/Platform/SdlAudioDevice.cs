using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;

namespace Sagora.Engine.Platform;

/// <summary>
/// Sound through SDL3: one output stream on the default playback device, fed from the software
/// <see cref="AudioMixer"/> on SDL's audio thread. Without a sound card it falls back to SDL's "dummy"
/// driver, and if even that cannot start, to a mixer driven by the clock; in both cases nothing is heard
/// but channels play, loop and end exactly as they would with sound.
/// </summary>
public sealed unsafe class SdlAudioDevice : IAudioDevice, IDisposable
{
    private readonly IResources _resources;
    private readonly ILog _log;
    private readonly AudioMixer _mixer = new();
    private readonly Dictionary<string, PcmClip?> _clips = new(StringComparer.Ordinal);
    private readonly Func<TimeSpan>? _clock;
    private SDL_AudioStream* _stream;
    private GCHandle _self;
    private float[] _buffer = new float[4096];
    private TimeSpan? _lastAdvance;
    private bool _subsystemUp;

    private SdlAudioDevice(IResources resources, ILog log, Func<TimeSpan>? clock)
    {
        _resources = resources;
        _log = log;
        _clock = clock;
    }

    public bool IsSilent { get; private set; }

    /// <summary>The SDL audio driver in use ("pulseaudio", "alsa", "dummy"), or null when SDL audio could not start.</summary>
    public string? Driver { get; private set; }

    /// <summary>Opens the default playback device, falling back to silence with one log line when there is none.</summary>
    public static SdlAudioDevice Open(IResources resources, ILog log)
    {
        var device = new SdlAudioDevice(resources, log, null);
        device.Start();
        return device;
    }

    /// <summary>A device that never touches SDL: channels follow <paramref name="clock"/>, for hosts that run on game time.</summary>
    public static SdlAudioDevice Silent(IResources resources, ILog log, Func<TimeSpan> clock) =>
        new(resources, log, clock) { IsSilent = true };

    public IAudioClip? LoadClip(string path)
    {
        if (_clips.TryGetValue(path, out var cached))
        {
            return cached;
        }

        PcmClip? clip = null;
        byte[]? bytes = _resources.LoadBytes(path);
        if (bytes != null)
        {
            float[]? samples = WavDecoder.Decode(bytes, out string? error);
            if (samples == null)
            {
                _log.Warning($"Cannot decode the sound {path}: {error}");
            }
            else
            {
                clip = new PcmClip(path, samples);
            }
        }

        _clips[path] = clip;
        return clip;
    }

    public IAudioChannel OpenChannel(string name)
    {
        var channel = _mixer.AddChannel(name);
        if (_stream == null)
        {
            channel.BeforeUse = AdvanceByClock;
        }

        return channel;
    }

    public void Dispose()
    {
        if (_stream != null)
        {
            SDL3.SDL_DestroyAudioStream(_stream);
            _stream = null;
        }

        if (_self.IsAllocated)
        {
            _self.Free();
        }

        if (_subsystemUp)
        {
            SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            _subsystemUp = false;
        }
    }

    private void Start()
    {
        _self = GCHandle.Alloc(this);
        string? problem = TryOpen();
        if (problem != null)
        {
            // no sound card: SDL does not fall back by itself, so ask for its silent driver, over whatever
            // SDL_AUDIODRIVER named
            SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_AUDIO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
            string? second = TryOpen();
            IsSilent = true;
            _log.Warning(second == null
                ? $"No audio device ({problem}); sound is silent"
                : $"No audio device ({problem}; {second}); sound is silent");
            return;
        }

        IsSilent = Driver == "dummy";
        _log.Info(IsSilent ? "Audio uses the \"dummy\" driver; sound is silent" : $"Audio on the \"{Driver}\" driver");
    }

    /// <summary>Starts SDL audio and the output stream; null when it works, else what went wrong.</summary>
    private string? TryOpen()
    {
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return SDL3.SDL_GetError() ?? "unknown error";
        }

        // the mixer's own sample format: 32-bit float, its channel count and rate
        var mixerFormat = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = AudioMixer.ChannelCount, freq = AudioMixer.SampleRate };
        var stream = SDL3.SDL_OpenAudioDeviceStream(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &mixerFormat, &Feed, GCHandle.ToIntPtr(_self));
        if (stream == null)
        {
            string error = SDL3.SDL_GetError() ?? "unknown error";
            SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return error;
        }

        // the device starts paused
        SDL3.SDL_ResumeAudioStreamDevice(stream);
        _stream = stream;
        _subsystemUp = true;
        Driver = SDL3.SDL_GetCurrentAudioDriver();
        return null;
    }

    private void AdvanceByClock()
    {
        var now = _clock?.Invoke() ?? Stopwatch.GetElapsedTime(0);
        if (_lastAdvance is not { } last)
        {
            _lastAdvance = now;
            return;
        }

        long frames = (long)((now - last).TotalSeconds * AudioMixer.SampleRate);
        if (frames > 0)
        {
            _mixer.Advance(frames);
            // whole frames only, so rounding never drifts
            _lastAdvance = last + TimeSpan.FromSeconds((double)frames / AudioMixer.SampleRate);
        }
    }

    // called on SDL's audio thread whenever the device wants more sound; must never throw into native code
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(IntPtr userdata, SDL_AudioStream* stream, int additionalAmount, int totalAmount)
    {
        try
        {
            if (additionalAmount <= 0 || GCHandle.FromIntPtr(userdata).Target is not SdlAudioDevice device)
            {
                return;
            }

            int floats = additionalAmount / sizeof(float);
            floats -= floats % AudioMixer.ChannelCount;
            if (device._buffer.Length < floats)
            {
                device._buffer = new float[floats];
            }

            var buffer = device._buffer.AsSpan(0, floats);
            device._mixer.Mix(buffer);
            fixed (float* samples = buffer)
            {
                SDL3.SDL_PutAudioStreamData(stream, (IntPtr)samples, floats * sizeof(float));
            }
        }
        catch (Exception)
        {
            // nothing sensible to do on the audio thread: this slice stays silent
        }
    }
}

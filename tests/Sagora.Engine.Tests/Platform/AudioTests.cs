/*
 * Covers sound from bytes to playback: WavDecoder turns a wave file into stereo floats at 48 kHz,
 * AudioMixer sums channels into an output buffer, and SdlAudioDevice loads clips and opens
 * channels. Clips come from an in-memory resource set filled in the constructor, and warnings land
 * in a memory log sink. The silent device takes its time from a function, so most tests need no
 * waiting; the fallback test runs in real time through SDL's dummy driver.
 */
using System.Diagnostics;
using Sagora.Engine.Platform;
using SDL;

namespace Sagora.Engine.Tests.Platform;

public sealed class AudioTests
{
    private readonly MemoryLogSink _sink = new();
    private readonly Log _log = new();
    private readonly MemoryResources _resources = new();

    public AudioTests()
    {
        _log.AddSink(_sink);
        _resources.Files["AudioClip/Right"] = WavBuilder.Tone(0.5);
        _resources.Files["AudioClip/Short"] = WavBuilder.Tone(0.2, rate: 48_000);
        // Carries the RIFF and WAVE tags but no format or sample data, so it is found and then
        // fails to decode.
        _resources.Files["AudioClip/Broken"] = "RIFF....WAVEjunk"u8.ToArray();
    }

    [Fact]
    public void A_stereo_file_at_the_mixer_rate_decodes_sample_for_sample()
    {
        // Includes both ends of the 16-bit range: dividing by 32768 maps -32768 to exactly -1 and
        // 32767 to just under 1.
        short[] samples = [0, 16384, -32768, 32767, 100, -100];
        float[]? decoded = WavDecoder.Decode(WavBuilder.Pcm16(2, 48_000, samples, oddChunkFirst: true), out string? error);

        Assert.Null(error);
        Assert.Equal(samples.Select(s => s / 32768f), decoded!);
    }

    [Fact]
    public void Mono_at_another_rate_becomes_stereo_of_the_same_length_in_time()
    {
        float[]? decoded = WavDecoder.Decode(WavBuilder.Pcm16(1, 24_000, [1000, 2000, 3000, 4000]), out _);

        // 4 frames at 24 kHz = 8 frames at 48 kHz, each on both sides, halfway values in between
        Assert.Equal(16, decoded!.Length);
        // Samples are interleaved, so frame n starts at index 2n. Index 2 is the left side of
        // frame 1, midway between 1000 and 2000; index 4 is frame 2, the second source sample.
        Assert.Equal(1000 / 32768f, decoded[0]);
        Assert.Equal(decoded[0], decoded[1]);
        Assert.Equal(1500 / 32768f, decoded[2], 6);
        Assert.Equal(2000 / 32768f, decoded[4], 6);
    }

    /// <summary>
    /// Each entry fails at a different check or value. The last is cut to 36 bytes, which keeps the
    /// RIFF header and format chunk and loses the data chunk.
    /// </summary>
    public static TheoryData<byte[], string> BadFiles => new()
    {
        { "not a wave file at all"u8.ToArray(), "not a RIFF WAVE file" },
        { WavBuilder.Pcm16(1, 22_050, [1, 2], bits: 8), "only 16-bit PCM" },
        { WavBuilder.Pcm16(1, 22_050, [1, 2], format: 3), "only 16-bit PCM" },
        { WavBuilder.Pcm16(0, 22_050, [1, 2]), "bad format" },
        { WavBuilder.Pcm16(1, 22_050, [1, 2])[..36], "no data chunk" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Files_it_cannot_play_are_refused_with_a_reason(byte[] wav, string reason)
    {
        Assert.Null(WavDecoder.Decode(wav, out string? error));
        Assert.StartsWith(reason, error);
    }

    [Fact]
    public void The_mixer_sums_channels_with_volume_and_mute_and_loops()
    {
        var mixer = new AudioMixer();
        var clip = new PcmClip("three frames", [0.1f, 0.1f, 0.2f, 0.2f, 0.3f, 0.3f]);
        var music = mixer.AddChannel("music");
        var effect = mixer.AddChannel("effect");
        var muted = mixer.AddChannel("muted");
        music.Volume = 0.5f;
        music.Play(clip, loop: true);
        effect.Play(clip);
        muted.Mute = true;
        muted.Play(clip);

        // Ten floats are five stereo frames, two more than the clip has, so the loop must wrap and
        // the others must run out.
        var output = new float[10];
        mixer.Mix(output);

        // The first frame is 0.1 x 0.5 from the music plus 0.1 from the effect. From the fourth
        // frame on the looping music is alone, at half volume: 0.05, then 0.1. The muted channel
        // adds nothing.
        float[] expected = [0.15f, 0.15f, 0.3f, 0.3f, 0.45f, 0.45f, 0.05f, 0.05f, 0.1f, 0.1f];
        Assert.Equal(expected, output, (a, b) => Math.Abs(a - b) < 1e-6);
        Assert.True(music.IsPlaying);
        Assert.False(effect.IsPlaying);
        // A muted channel still moves through its clip, so it has ended like the audible one.
        Assert.False(muted.IsPlaying);
    }

    [Fact]
    public void A_silent_device_on_game_time_plays_each_clip_for_its_length()
    {
        // The device reads this variable through the lambda, so assigning to it is what moves the
        // sound clock.
        var now = TimeSpan.Zero;
        using var device = SdlAudioDevice.Silent(_resources, _log, () => now);
        var clip = device.LoadClip("AudioClip/Right")!;
        var effect = device.OpenChannel("effect");
        var music = device.OpenChannel("music");
        Assert.Equal(0.5, clip.Length.TotalSeconds, 3);

        effect.Play(clip);
        music.Play(clip, loop: true);
        // The clip lasts 0.5 s, so the two checks stand 0.05 s before and after its end.
        now = TimeSpan.FromSeconds(0.45);
        Assert.True(effect.IsPlaying);
        now = TimeSpan.FromSeconds(0.55);
        Assert.False(effect.IsPlaying);
        now = TimeSpan.FromSeconds(60);
        Assert.True(music.IsPlaying);
        music.Stop();
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void Clips_load_once_and_bad_or_missing_ones_give_null()
    {
        using var device = SdlAudioDevice.Silent(_resources, _log, () => TimeSpan.Zero);

        Assert.Same(device.LoadClip("AudioClip/Right"), device.LoadClip("AudioClip/Right"));
        Assert.Null(device.LoadClip("AudioClip/Missing"));
        Assert.Null(device.LoadClip("AudioClip/Broken"));
        // The second failed load gives null again without a second warning, as the single log line
        // shows.
        Assert.Null(device.LoadClip("AudioClip/Broken"));
        Assert.Single(_sink.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Cannot decode the sound AudioClip/Broken"));
    }

    [Fact]
    public void Without_a_sound_card_the_device_falls_back_to_silence_and_keeps_time()
    {
        // a driver that does not exist fails the way a machine without a sound card does
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_AUDIO_DRIVER, "no-such-driver", SDL_HintPriority.SDL_HINT_OVERRIDE);
        // The driver hint holds for the whole process; the finally block resets it so that it does
        // not reach code run later.
        try
        {
            using var device = SdlAudioDevice.Open(_resources, _log);

            Assert.True(device.IsSilent);
            Assert.Equal("dummy", device.Driver);
            Assert.Single(_sink.Lines);
            Assert.StartsWith("No audio device", _sink.Lines[0].Message);

            var channel = device.OpenChannel("effect");
            var looping = device.OpenChannel("music");
            channel.Play(device.LoadClip("AudioClip/Short")!);
            looping.Play(device.LoadClip("AudioClip/Short")!, loop: true);
            Assert.True(channel.IsPlaying);
            var watch = Stopwatch.StartNew();
            // The time limit makes a channel that does not end fail the check below instead of
            // hanging the run.
            while (channel.IsPlaying && watch.Elapsed < TimeSpan.FromSeconds(10))
            {
                Thread.Sleep(10);
            }

            // SDL's silent driver pulls sound at the real rate: the clip lasts about its length
            Assert.False(channel.IsPlaying);
            // The clip is 0.2 s long. The lower bound catches a device that drops the sound at
            // once, the upper one leaves room for a busy machine.
            Assert.InRange(watch.Elapsed, TimeSpan.FromSeconds(0.1), TimeSpan.FromSeconds(5));
            Assert.True(looping.IsPlaying);
        }
        finally
        {
            SDL3.SDL_ResetHint(SDL3.SDL_HINT_AUDIO_DRIVER);
        }
    }

    private sealed class MemoryResources : IResources
    {
        public Dictionary<string, byte[]> Files { get; } = [];

        public byte[]? LoadBytes(string path) => Files.GetValueOrDefault(path);

        public string? LoadText(string path) => Files.TryGetValue(path, out var bytes) ? System.Text.Encoding.UTF8.GetString(bytes) : null;

        /// <summary>
        /// The added slash keeps a folder from matching another whose name merely starts the same
        /// way.
        /// </summary>
        public IReadOnlyList<string> List(string folder) => [.. Files.Keys.Where(k => k.StartsWith(folder + "/", StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
    }
}

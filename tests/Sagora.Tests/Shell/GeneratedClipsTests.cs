/*
 * Checks the sound files kept in the repository in three ways: the format and level of each clip,
 * the loop point of the background theme, and whether running the generator again gives the same
 * bytes. The first two read samples through a small WAV parser in this class. The last starts the
 * generator as a separate process, writes into a temporary folder and compares file names before
 * contents.
 */
using System.Buffers.Binary;
using System.Diagnostics;

namespace Sagora.Tests.Shell;

/// <summary>The committed clips: every one the game names, in the one format the game decodes, and exactly what their generator writes.</summary>
public sealed class GeneratedClipsTests
{
    // 16-bit full scale at −1 dBFS: the ceiling the generator limits every clip to
    private const int Ceiling = 29205;

    private static readonly string Repository = RepositoryFolder.Find();

    private static readonly string CommittedFolder = Path.Combine(Repository, "src", "Sagora", "Assets", "AudioClip");

    /// <summary>Every clip the game plays.</summary>
    public static TheoryData<string> GameClips => new(
        "click", "item", "play", "began_answer", "answer_right", "answer_wrong", "warning", "win", "big_win",
        "boxDrop", "boxOpen", "move", "WrongDaily", "DailyWin", "OpenReward", "background_music");

    [Theory]
    [MemberData(nameof(GameClips))]
    public void Each_clip_is_mono_16_bit_pcm_at_the_mixer_rate_and_peaks_under_the_ceiling(string name)
    {
        // A name without a file fails here with an exception from the read, so this theory also
        // proves that every listed clip exists.
        var (channels, rate, bits, samples) = ReadWav(File.ReadAllBytes(Path.Combine(CommittedFolder, name + ".wav")));

        Assert.Equal((1, 48_000, 16), (channels, rate, bits));
        Assert.NotEmpty(samples);
        // The cast matters: Math.Abs on a short throws for -32768, which has no positive
        // counterpart. The lower bound of 1000 rejects a clip that is almost silent.
        Assert.InRange(samples.Max(s => Math.Abs((int)s)), 1000, Ceiling);
        if (name != "background_music")
        {
            // a one-shot starts and ends on silence, so it never clicks on or off
            Assert.Equal(0, samples[0]);
            Assert.Equal(0, samples[^1]);
        }
    }

    [Fact]
    public void The_background_theme_is_long_enough_and_loops_without_a_seam()
    {
        var (_, rate, _, samples) = ReadWav(File.ReadAllBytes(Path.Combine(CommittedFolder, "background_music.wav")));
        Assert.InRange(samples.Length / (double)rate, 20, 40);

        // across the loop point, value and slope change no more than they do from one sample to the next elsewhere
        double meanStep = 0, meanBend = 0;
        // Both ends are left out because the bend needs a neighbour on each side. That leaves
        // Length - 2 positions, the number both sums are divided by.
        for (int i = 1; i < samples.Length - 1; i++)
        {
            meanStep += Math.Abs(samples[i + 1] - samples[i]);
            // The second difference, zero on a straight line: 10, 12, 14 gives 14 - 24 + 10 = 0,
            // while 10, 12, 10 gives -4.
            meanBend += Math.Abs(samples[i + 1] - (2 * samples[i]) + samples[i - 1]);
        }

        meanStep /= samples.Length - 2;
        meanBend /= samples.Length - 2;
        int seamStep = Math.Abs(samples[0] - samples[^1]);
        // Treats the first sample as the one that follows the last, as a looping player does, and
        // measures the bend at the last sample.
        int seamBend = Math.Abs(samples[0] - (2 * samples[^1]) + samples[^2]);
        Assert.True(seamStep <= 3 * meanStep, $"step {seamStep} across the loop point; {meanStep:F0} on average");
        Assert.True(seamBend <= 3 * meanBend, $"bend {seamBend} across the loop point; {meanBend:F0} on average");
    }

    [Fact]
    public void The_generator_writes_exactly_the_committed_clips()
    {
        string work = Directory.CreateTempSubdirectory("sagora-sounds-").FullName;
        try
        {
            string output = Path.Combine(work, "out");
            // The build output goes to the temporary folder too, so the run leaves no build files
            // in the repository and everything is deleted together.
            RunGenerator(output, Path.Combine(work, "build"));

            // The order of a directory listing is not guaranteed, so both lists are sorted the
            // same way before they are compared.
            var committed = Directory.GetFiles(CommittedFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
            var generated = Directory.GetFiles(output).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
            // A clip missing on either side fails here, so the loop below can open each name in
            // both folders.
            Assert.Equal(generated, committed);
            foreach (string? file in generated)
            {
                Assert.True(
                    File.ReadAllBytes(Path.Combine(output, file!)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(CommittedFolder, file!))),
                    $"{file} differs from what its generator writes: run tools/Sagora.Sounds and commit its output");
            }
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private static void RunGenerator(string output, string artifacts)
    {
        // The dotnet command line sets this variable to its own executable, which keeps the
        // generator on the same SDK. If it is unset or empty, dotnet is looked up on the path.
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            WorkingDirectory = Repository,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Arguments after the lone "--" go to the generator and not to dotnet. Passing them as a
        // list leaves quoting to the platform, so folders with spaces work.
        foreach (string arg in (string[])["run", "--project", Path.Combine("tools", "Sagora.Sounds", "Sagora.Sounds.csproj"), "--artifacts-path", artifacts, "--disable-build-servers", "--", output])
        {
            start.ArgumentList.Add(arg);
        }

        // the test host's own build settings must not leak into the generator's build
        foreach (string key in start.Environment.Keys.Where(k => k.StartsWith("MSBuild", StringComparison.OrdinalIgnoreCase)).ToList())
        {
            // The keys were copied with ToList, so nothing is removed from the collection being
            // enumerated.
            start.Environment.Remove(key);
        }

        using var process = Process.Start(start)!;
        // Both streams are read while the process runs. If one were left unread its pipe could
        // fill up, block the generator and end in the timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            // dotnet run starts further processes, which would live on if only the first were
            // killed.
            process.Kill(entireProcessTree: true);
            Assert.Fail("The sound generator did not finish in five minutes.");
        }

        // The message is built even on success, so both results are always awaited; they complete
        // once the streams are closed.
        Assert.True(process.ExitCode == 0, $"The sound generator failed ({process.ExitCode}):\n{stdout.Result}\n{stderr.Result}");
    }

    /// <summary>
    /// Walks the chunks of a RIFF file and returns the format fields with the samples. Chunks of
    /// other kinds are skipped, and a file without a data chunk throws.
    /// </summary>
    private static (int Channels, int Rate, int Bits, short[] Samples) ReadWav(byte[] wav)
    {
        Assert.True(wav.AsSpan(0, 4).SequenceEqual("RIFF"u8) && wav.AsSpan(8, 4).SequenceEqual("WAVE"u8));
        int channels = 0, rate = 0, bits = 0;
        short[]? samples = null;
        // The first 12 bytes are the RIFF header. Each chunk then has a four-byte name, a
        // four-byte size and its body; fewer than 8 bytes left cannot hold another chunk header.
        for (int at = 12; at + 8 <= wav.Length;)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(at + 4));
            var body = wav.AsSpan(at + 8, size);
            // The last field read ends at byte 16, so a shorter format chunk is passed over and
            // the values stay zero.
            if (body.Length >= 16 && wav.AsSpan(at, 4).SequenceEqual("fmt "u8))
            {
                // Format tag 1 is plain PCM; a compressed or floating-point file stops here.
                Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(body));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
            }
            else if (wav.AsSpan(at, 4).SequenceEqual("data"u8))
            {
                // Takes two bytes for a sample whatever the format chunk says; the caller compares
                // the bit depth with 16.
                samples = new short[size / 2];
                for (int i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]);
                }
            }

            // Chunks are padded to an even length and the size leaves the padding out: a body of 5
            // bytes advances 8 + 5 + 1 = 14.
            at += 8 + size + (size & 1);
        }

        return (channels, rate, bits, samples ?? throw new InvalidDataException("no data chunk"));
    }
}

using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using ICSharpCode.SharpZipLib.Zip;
using Sagora.Engine.Platform;
using Sagora.Quiz;
using Sagora.Services;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Benchmarks.Quiz;

/// <summary>
/// Loading the fifteen English level archives the build packed into the question bank (decrypt, decode,
/// parse), against only reading the same entries' bytes out of the same archives. The Ratio column is what
/// decoding and parsing add on top of the archive work the game cannot avoid.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Config))]
public class QuestionBankLoadBenchmark
{
    private readonly Dictionary<int, List<Question>> _bank = [];
    private string[] _paths = [];

    [GlobalSetup]
    public void Setup()
    {
        StaticState.ResetAll();
        PlatformServices.Store = SqliteKeyValueStore.InMemory();
        PlatformServices.Resources = new FileResources(Path.Combine(AppContext.BaseDirectory, "Assets"), PlatformServices.Log);
        _paths = Enumerable.Range(1, QuestionManager.GradeCount)
            .Select(n => string.Format(CultureInfo.InvariantCulture, QuestionManager.ClassicPathFormat, "en", n))
            .ToArray();
        if (LoadIntoBank() < QuestionManager.GradeCount)
        {
            throw new InvalidOperationException("The English level archives are missing; build the benchmarks first.");
        }
    }

    [Benchmark(Baseline = true)]
    public long ReadEntryBytes()
    {
        long total = 0;
        byte[] buffer = new byte[16 * 1024];
        foreach (string path in _paths)
        {
            byte[] archive = PlatformServices.Resources.LoadBytes(path)!;
            using var zip = new ZipFile(new MemoryStream(archive)) { Password = GameSettings.Current.LevelArchivePassword };
            using var entry = zip.GetInputStream(zip[0]);
            int read;
            while ((read = entry.Read(buffer, 0, buffer.Length)) > 0)
            {
                total += read;
            }
        }

        return total;
    }

    [Benchmark]
    public int LoadIntoBank()
    {
        QuestionManager.Instance.LoadQuestions(_bank, "en", QuestionManager.ClassicPathFormat);
        int total = 0;
        foreach (var grade in _bank.Values)
        {
            total += grade.Count;
        }

        return total;
    }

    private sealed class Config : ManualConfig
    {
        public Config()
        {
            // in-process: no generated project to build; each invocation loads all fifteen archives
            AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance)
                .WithWarmupCount(3).WithIterationCount(15).WithInvocationCount(4).WithUnrollFactor(1));
        }
    }
}

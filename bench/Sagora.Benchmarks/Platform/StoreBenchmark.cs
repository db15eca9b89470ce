/*
 * Times the same sequence of 10,000 key-value operations through SqliteKeyValueStore and through
 * hand-written SQLite commands. Setup opens two separate database files in one temporary folder
 * and prepares the raw commands once; the benchmark methods then only change parameter values and
 * execute. Both loops choose the operation and key from the loop index alone, so any change to one
 * must be mirrored in the other or the ratio loses its meaning. Rows stay in the databases between
 * invocations, so later runs mostly update existing keys. Cleanup closes everything before it
 * deletes the folder.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Microsoft.Data.Sqlite;
using Sagora.Engine.Platform;

namespace Sagora.Benchmarks.Platform;

/// <summary>
/// The player's store against the plainest use of Microsoft.Data.Sqlite with the same pragmas (WAL,
/// synchronous=NORMAL, one autocommit upsert per write, prepared commands reused): 10,000 profile reads and
/// writes in the mix the game makes. The Ratio column is the store's cost over the raw one.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Config))]
public class StoreBenchmark
{
    /// <summary>
    /// Serves both as the loop bound and as OperationsPerInvoke, so the reported time and
    /// allocation are per single read or write, not per loop.
    /// </summary>
    private const int Operations = 10_000;

    // the profile's keys, as the game reads and writes them during play
    private static readonly string[] IntKeys = ["Money", "Questions_Answered", "Correct_Answers", "Prop_1", "Diffility_Index_3", "Splash_Time"];
    private static readonly string[] StringKeys = ["Right_3_0", "Daily_Level_Save_0", "Daily_Sign_In_Time"];

    /// <summary>
    /// The empty text and null! values only last until Setup runs, which BenchmarkDotNet does
    /// before it calls a benchmark method.
    /// </summary>
    private string _folder = "";
    private SqliteKeyValueStore _store = null!;
    private SqliteConnection _raw = null!;
    private SqliteCommand _rawUpsert = null!;
    private SqliteCommand _rawSelect = null!;
    private SqliteParameter _upsertKey = null!;
    private SqliteParameter _upsertType = null!;
    private SqliteParameter _upsertValue = null!;
    private SqliteParameter _selectKey = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("sagora-bench-").FullName;
        _store = SqliteKeyValueStore.Open(Path.Combine(_folder, "store.db"), new Log());

        // With pooling off, disposing the connection really closes the file, which lets Cleanup
        // delete the folder. Default Timeout is in seconds, while busy_timeout below is in
        // milliseconds.
        _raw = new SqliteConnection($"Data Source={Path.Combine(_folder, "raw.db")};Pooling=False;Default Timeout=5");
        _raw.Open();
        using (var setup = _raw.CreateCommand())
        {
            // The value column has no declared type, so SQLite keeps integers and text as they
            // were bound instead of converting them.
            setup.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA busy_timeout = 5000; "
                + "CREATE TABLE kv (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID";
            setup.ExecuteNonQuery();
        }

        _rawUpsert = _raw.CreateCommand();
        _rawUpsert.CommandText = "INSERT INTO kv(key, type, value) VALUES($k, $t, $v) ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";
        _upsertKey = _rawUpsert.Parameters.Add("$k", SqliteType.Text);
        _upsertType = _rawUpsert.Parameters.Add("$t", SqliteType.Integer);
        // The declared Blob type does not turn the values into blobs: the provider binds an int as
        // an integer and a string as text, which the type checks in RawSqlite rely on.
        _upsertValue = _rawUpsert.Parameters.Add("$v", SqliteType.Blob);
        _rawUpsert.Prepare();
        _rawSelect = _raw.CreateCommand();
        _rawSelect.CommandText = "SELECT value FROM kv WHERE key = $k";
        _selectKey = _rawSelect.Parameters.Add("$k", SqliteType.Text);
        _rawSelect.Prepare();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The connections must be closed before the folder goes, because Windows refuses to delete
        // open files.
        _store.Dispose();
        _rawUpsert.Dispose();
        _rawSelect.Dispose();
        _raw.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Operations)]
    public long RawSqlite()
    {
        long sum = 0;
        for (int i = 0; i < Operations; i++)
        {
            // Each case gets a quarter of the loop, 2,500 operations, which makes 5,000 writes and
            // 5,000 reads. For example, i = 5 gives case 1 and StringKeys[5 % 3],
            // "Daily_Sign_In_Time".
            switch (i % 4)
            {
                case 0:
                    _upsertKey.Value = IntKeys[i % IntKeys.Length];
                    _upsertType.Value = 0;
                    _upsertValue.Value = i;
                    _rawUpsert.ExecuteNonQuery();
                    break;
                case 1:
                    _upsertKey.Value = StringKeys[i % StringKeys.Length];
                    _upsertType.Value = 2;
                    _upsertValue.Value = "12;40;77";
                    _rawUpsert.ExecuteNonQuery();
                    break;
                case 2:
                    _selectKey.Value = IntKeys[i % IntKeys.Length];
                    // SQLite integers come back as long even though an int was written. A missing
                    // key gives null and adds 0: on a new database i = 2 reads "Correct_Answers",
                    // which is first written at i = 8.
                    sum += _rawSelect.ExecuteScalar() is long value ? value : 0;
                    break;
                default:
                    _selectKey.Value = StringKeys[i % StringKeys.Length];
                    sum += _rawSelect.ExecuteScalar() is string text ? text.Length : 0;
                    break;
            }
        }

        // Returning the sum hands the read results to BenchmarkDotNet, so the JIT cannot drop them
        // as unused.
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Operations)]
    public long Store()
    {
        long sum = 0;
        for (int i = 0; i < Operations; i++)
        {
            // Same cases, keys and values as in RawSqlite; keep the two switches in step.
            switch (i % 4)
            {
                case 0:
                    _store.SetInt(IntKeys[i % IntKeys.Length], i);
                    break;
                case 1:
                    _store.SetString(StringKeys[i % StringKeys.Length], "12;40;77");
                    break;
                case 2:
                    sum += _store.GetInt(IntKeys[i % IntKeys.Length]);
                    break;
                default:
                    sum += _store.GetString(StringKeys[i % StringKeys.Length]).Length;
                    break;
            }
        }

        return sum;
    }

    private sealed class Config : ManualConfig
    {
        /// <summary>
        /// The unroll factor has to be 1 because BenchmarkDotNet requires the invocation count to
        /// be a multiple of it.
        /// </summary>
        public Config()
        {
            // in-process: no generated project to build; each invocation is a whole 10,000-operation run
            AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance)
                .WithWarmupCount(2).WithIterationCount(10).WithInvocationCount(1).WithUnrollFactor(1));
        }
    }
}

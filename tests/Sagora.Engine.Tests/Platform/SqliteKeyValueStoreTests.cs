/*
 * Exercises SqliteKeyValueStore against real files: typed reads and writes, damaged files,
 * unwritable folders and read-only opens. Most tests write through one store, dispose it and open
 * the same path again, so that what they read must have come from disk. The log goes to a
 * MemoryLogSink, and the number and level of its lines are part of what is checked. MakeDamaged
 * prepares the broken files, and FixedClock makes the names of the moved copies predictable.
 */
using Microsoft.Data.Sqlite;
using Sagora.Engine.Platform;

namespace Sagora.Engine.Tests.Platform;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _sink = new();
    /// <summary>
    /// xUnit builds a new instance for each test case, so each starts with an empty sink and an
    /// empty folder, and line counts are exact.
    /// </summary>
    private readonly Log _log = new();

    public SqliteKeyValueStoreTests()
    {
        _log.AddSink(_sink);
    }

    private string DbPath => _folder.File("profile.db");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_of_each_type_survive_a_reopen()
    {
        using (var store = SqliteKeyValueStore.Open(DbPath, _log))
        {
            Assert.True(store.CanWrite);
            store.SetInt("Money", int.MaxValue);
            store.SetInt("Negative", int.MinValue);
            store.SetFloat("InstallVersion", 1.25f);
            // The smallest positive float; any rounding on the way to the file or back would turn
            // it into zero or another value.
            store.SetFloat("Tiny", float.Epsilon);
            store.SetString("Language", "Grüße, 日本語, عربى");
            store.SetString("Empty", "");
            store.SetInt("Overwritten", 1);
            store.SetInt("Overwritten", 2);
        }

        using var reopened = SqliteKeyValueStore.Open(DbPath, _log);
        Assert.Equal(int.MaxValue, reopened.GetInt("Money"));
        Assert.Equal(int.MinValue, reopened.GetInt("Negative"));
        Assert.Equal(1.25f, reopened.GetFloat("InstallVersion"));
        Assert.Equal(float.Epsilon, reopened.GetFloat("Tiny"));
        Assert.Equal("Grüße, 日本語, عربى", reopened.GetString("Language"));
        Assert.True(reopened.HasKey("Empty"));
        // The explicit default shows that a stored empty string is told apart from an absent key.
        Assert.Equal("", reopened.GetString("Empty", "default"));
        Assert.Equal(2, reopened.GetInt("Overwritten"));
        Assert.Empty(_sink.Lines);
    }

    [Fact]
    public void A_read_of_another_type_or_an_absent_key_gives_the_default()
    {
        using var store = SqliteKeyValueStore.Open(DbPath, _log);
        store.SetInt("Int", 5);
        store.SetFloat("Float", 2.5f);
        store.SetString("String", "7");

        // Reads do not convert between types: the text "7" is not parsed as a number, and the
        // integer 5 is not widened to a float, so each call gives its own default.
        Assert.Equal(-1, store.GetInt("Float", -1));
        Assert.Equal(-1, store.GetInt("String", -1));
        Assert.Equal(-1f, store.GetFloat("Int", -1f));
        Assert.Equal(-1f, store.GetFloat("String", -1f));
        Assert.Equal("d", store.GetString("Int", "d"));
        Assert.Equal("d", store.GetString("Float", "d"));
        Assert.Equal(9, store.GetInt("Absent", 9));
        Assert.Equal("", store.GetString("Absent"));

        // a key written with another type takes the new type
        store.SetString("Int", "now text");
        Assert.Equal(0, store.GetInt("Int"));
        Assert.Equal("now text", store.GetString("Int"));
    }

    [Fact]
    public void Delete_removes_a_key_and_keys_are_case_sensitive()
    {
        using var store = SqliteKeyValueStore.Open(DbPath, _log);
        store.SetInt("Prop_1", 3);
        Assert.True(store.HasKey("Prop_1"));
        Assert.False(store.HasKey("prop_1"));

        store.DeleteKey("Prop_1");
        // Deleting a key that was never set must pass without an exception.
        store.DeleteKey("Never_There");
        Assert.False(store.HasKey("Prop_1"));
        Assert.Equal(0, store.GetInt("Prop_1"));
    }

    [Fact]
    public void Foreign_values_under_our_keys_read_as_defaults()
    {
        using (var store = SqliteKeyValueStore.Open(DbPath, _log))
        {
            store.SetInt("Big", 1);
            store.SetInt("Mislabelled", 1);
        }

        // as another tool or an older build might have left them
        using (var raw = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            // Pooling=False in the connection string makes Dispose really close the file, so no
            // pooled handle lingers when the store opens it again.
            raw.Open();
            using var command = raw.CreateCommand();
            // 5,000,000,000 is above int.MaxValue (2,147,483,647), so it cannot be returned as an
            // int. Only the value column changes, so the second row still sits under a key written
            // as an integer while holding text.
            command.CommandText = "UPDATE kv SET value = 5000000000 WHERE key = 'Big'; UPDATE kv SET value = 'x' WHERE key = 'Mislabelled'";
            command.ExecuteNonQuery();
        }

        using var reopened = SqliteKeyValueStore.Open(DbPath, _log);
        Assert.Equal(-1, reopened.GetInt("Big", -1));
        Assert.Equal(-1, reopened.GetInt("Mislabelled", -1));
    }

    /// <summary>
    /// Each name selects a branch of MakeDamaged, so a new entry needs a matching case there.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new() { "random bytes", "random bytes with its journal files", "truncated database", "foreign database" };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_once_and_a_fresh_profile_works(string damage)
    {
        MakeDamaged(damage);
        // Taken after the damage and before the open, so the copy moved aside can be compared with
        // it byte for byte.
        byte[] original = File.ReadAllBytes(DbPath);
        // This instant appears in the name of the copy as 20240305-140709.
        var clock = new FixedClock(new DateTime(2024, 3, 5, 14, 7, 9));

        using (var store = SqliteKeyValueStore.Open(DbPath, _log, clock: clock))
        {
            Assert.True(store.CanWrite);
            // k0 is the first key written in the truncated case; its absence shows that the new
            // profile starts empty instead of salvaging rows.
            Assert.False(store.HasKey("k0"));
            store.SetInt("Money", 500);
            Assert.Equal(500, store.GetInt("Money"));
        }

        string aside = _folder.File("profile.db.corrupt-20240305-140709");
        Assert.True(File.Exists(aside), $"expected {aside}");
        Assert.Equal(original, File.ReadAllBytes(aside));
        if (damage.EndsWith("journal files", StringComparison.Ordinal))
        {
            // the companions keep their pairing, so the copy can still be opened as it was
            Assert.True(File.Exists(aside + "-wal"));
            Assert.True(File.Exists(aside + "-shm"));
        }

        var errors = _sink.Lines.Where(l => l.Level == LogLevel.Error).ToList();
        // One error per incident, and its message names the copy so that a user can find it.
        Assert.Single(errors);
        Assert.Contains("profile.db.corrupt-20240305-140709", errors[0].Message);

        using var reopened = SqliteKeyValueStore.Open(DbPath, _log, clock: clock);
        Assert.Equal(500, reopened.GetInt("Money"));
        // Counts lines of every level over both opens: the second open finds a healthy file and
        // adds nothing.
        Assert.Single(_sink.Lines);
    }

    [Fact]
    public void A_second_damage_in_the_same_second_does_not_overwrite_the_first_copy()
    {
        var clock = new FixedClock(new DateTime(2024, 3, 5, 14, 7, 9));
        // 4096 zero bytes now and 3 bytes later: neither is a database, and the lengths tell the
        // two copies apart.
        File.WriteAllBytes(DbPath, new byte[4096]);
        SqliteKeyValueStore.Open(DbPath, _log, clock: clock).Dispose();
        File.WriteAllBytes(DbPath, [1, 2, 3]);
        SqliteKeyValueStore.Open(DbPath, _log, clock: clock).Dispose();

        Assert.Equal(4096, new FileInfo(_folder.File("profile.db.corrupt-20240305-140709")).Length);
        // The clock has not moved, so the timestamped name is already taken and the second copy
        // gets the suffix "-1".
        Assert.Equal(3, new FileInfo(_folder.File("profile.db.corrupt-20240305-140709-1")).Length);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_gives_an_error_line_and_a_working_store_in_memory()
    {
        // a path under a regular file: no folder can be made there, even as root
        File.WriteAllText(_folder.File("blocker"), "a file, not a folder");
        string path = Path.Combine(_folder.File("blocker"), "Sagora", "profile.db");

        using var store = SqliteKeyValueStore.Open(path, _log);

        // CanWrite tells that nothing will be kept on disk; reads and writes still work for the
        // life of the store.
        Assert.False(store.CanWrite);
        Assert.Single(_sink.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Cannot write the data folder"));
        store.SetInt("Money", 1000);
        store.SetString("Language", "de");
        Assert.Equal(1000, store.GetInt("Money"));
        // Two writes were made, yet there is one warning, so it is not repeated for each write.
        Assert.Single(_sink.Lines, l => l.Level == LogLevel.Warning);
        Assert.False(Directory.Exists(Path.GetDirectoryName(path)));
    }

    [Fact]
    public void A_read_only_store_reads_the_file_and_never_changes_it()
    {
        using (var owner = SqliteKeyValueStore.Open(DbPath, _log))
        {
            owner.SetInt("Money", 700);

            // a second copy of the game, while the first one still has the file open
            using var second = SqliteKeyValueStore.Open(DbPath, _log, readOnly: true);
            Assert.False(second.CanWrite);
            Assert.Equal(700, second.GetInt("Money"));
            // These changes stay inside the second store: it reads back Other as 2, while the
            // owner still sees Money as 700.
            second.SetInt("Money", 1);
            second.SetInt("Other", 2);
            second.DeleteKey("Money");
            Assert.Equal(2, second.GetInt("Other"));
            Assert.Equal(700, owner.GetInt("Money"));
        }

        var warnings = _sink.Lines.Where(l => l.Level == LogLevel.Warning).ToList();
        // Three attempted changes on the read-only store leave a single warning between them.
        Assert.Single(warnings);
        Assert.DoesNotContain(_sink.Lines, l => l.Level == LogLevel.Error);
        using var reopened = SqliteKeyValueStore.Open(DbPath, _log);
        // A fresh open after both stores are closed confirms that neither the overwrite, the new
        // key nor the delete reached the file.
        Assert.Equal(700, reopened.GetInt("Money"));
        Assert.False(reopened.HasKey("Other"));
    }

    [Fact]
    public void A_read_only_open_of_a_damaged_file_leaves_the_file_where_it_is()
    {
        File.WriteAllBytes(DbPath, "definitely not SQLite"u8.ToArray());

        using var store = SqliteKeyValueStore.Open(DbPath, _log, readOnly: true);

        Assert.False(store.CanWrite);
        Assert.Equal(0, store.GetInt("Money"));
        Assert.Single(_sink.Lines, l => l.Level == LogLevel.Error);
        // The original is the only file in the folder, so nothing was moved aside, copied or
        // created next to it.
        Assert.Single(Directory.GetFiles(_folder.Path));
    }

    /// <summary>
    /// Leaves a file at DbPath that the store cannot use as a profile. An unknown name would create
    /// no file, and the test would then fail on reading the original bytes.
    /// </summary>
    private void MakeDamaged(string damage)
    {
        switch (damage)
        {
            case "random bytes":
            case "random bytes with its journal files":
                var bytes = new byte[8192];
                // The fixed seed repeats the same bytes from run to run, so a failure can be
                // reproduced.
                new Random(42).NextBytes(bytes);
                File.WriteAllBytes(DbPath, bytes);
                // Both labels share this branch, but only the second also gets -wal and -shm
                // files, cut from the same random bytes.
                if (damage != "random bytes")
                {
                    File.WriteAllBytes(DbPath + "-wal", bytes[..1000]);
                    File.WriteAllBytes(DbPath + "-shm", bytes[..512]);
                }

                break;
            case "truncated database":
                // a real profile big enough to span many pages, then cut in the middle of its tree
                using (var store = SqliteKeyValueStore.Open(DbPath, _log))
                {
                    for (int i = 0; i < 3000; i++)
                    {
                        store.SetString($"k{i}", new string('x', 40));
                    }
                }

                // Read only after the using block has closed the store. The values alone are 3000
                // × 40 = 120,000 characters, so half the file ends well inside the data.
                byte[] whole = File.ReadAllBytes(DbPath);
                File.WriteAllBytes(DbPath, whole[..(whole.Length / 2)]);
                break;
            case "foreign database":
                using (var raw = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
                {
                    raw.Open();
                    using var command = raw.CreateCommand();
                    // A perfectly valid SQLite file, but without the kv table; the store must
                    // treat it as damaged too and keep the stranger's data in the copy.
                    command.CommandText = "CREATE TABLE notes (id INTEGER PRIMARY KEY, text TEXT); INSERT INTO notes(text) VALUES ('mine')";
                    command.ExecuteNonQuery();
                }

                break;
        }
    }

    private sealed class FixedClock(DateTime now) : IClock
    {
        public DateTime Now => now;

        /// <summary>
        /// The dates in these tests have no kind, and ToUniversalTime treats such a value as local
        /// time.
        /// </summary>
        public DateTime UtcNow => now.ToUniversalTime();
    }
}

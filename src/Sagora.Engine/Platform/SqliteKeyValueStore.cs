using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Sagora.Engine.Platform;

/// <summary>
/// The player's key-value store in one SQLite file. Every write is its own committed transaction, so a
/// value is on disk when the setter returns. The file runs in WAL mode with <c>synchronous=NORMAL</c>:
/// a killed process loses nothing that was committed; only a power cut can roll back the last commits,
/// never damage the file.
/// </summary>
/// <remarks>
/// A damaged file is moved aside and a fresh profile started; a folder that cannot be written, or a file
/// owned by another running copy, gives a store that reads the file's values but keeps changes in memory
/// for this run only (<see cref="CanWrite"/> is false then).
/// </remarks>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    // the type column: what the setter stored, so that a read of another type gives the default
    private const int IntType = 0;
    private const int FloatType = 1;
    private const int StringType = 2;

    // the value column has no declared type, so each value keeps the storage class it was bound with
    private const string CreateTable = "CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID";

    private readonly object _gate = new();
    private readonly SqliteConnection _connection;
    private readonly ILog _log;
    private readonly sqlite3_stmt _select;
    private readonly sqlite3_stmt _upsert;
    private readonly sqlite3_stmt _delete;
    private bool _warnedReadOnly;
    private int _lastError;
    private bool _disposed;

    private SqliteKeyValueStore(SqliteConnection connection, ILog log, bool canWrite, string? path)
    {
        _connection = connection;
        _log = log;
        CanWrite = canWrite;
        Path = path;
        var db = connection.Handle ?? throw new InvalidOperationException("The connection is not open.");
        // waits for a lock held by a checkpoint or a reader of the other copy instead of failing at once
        raw.sqlite3_busy_timeout(db, 5000);
        _select = Prepare(db, "SELECT type, value FROM kv WHERE key = ?1");
        _upsert = Prepare(db, "INSERT INTO kv(key, type, value) VALUES(?1, ?2, ?3) ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value");
        _delete = Prepare(db, "DELETE FROM kv WHERE key = ?1");
    }

    /// <inheritdoc/>
    public bool CanWrite { get; }

    /// <summary>The file behind the store, or null for a store that lives in memory only.</summary>
    public string? Path { get; }

    /// <summary>
    /// Opens (or creates) the store at <paramref name="path"/>. Never throws for a bad file or folder: it logs
    /// one line and gives a store that works. With <paramref name="readOnly"/> the file is only read (another
    /// copy of the game owns it): its values are copied into memory and changes stay there.
    /// </summary>
    public static SqliteKeyValueStore Open(string path, ILog log, bool readOnly = false, IClock? clock = null)
    {
        path = System.IO.Path.GetFullPath(path);
        if (readOnly)
        {
            return OpenCopy(path, log, problem: null);
        }

        string folder = System.IO.Path.GetDirectoryName(path)!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return OpenCopy(path, log, $"Cannot write the data folder {folder} ({e.Message}); the profile is not saved in this run");
        }

        try
        {
            return new SqliteKeyValueStore(OpenWritable(path), log, canWrite: true, path);
        }
        catch (StoreDamagedException damaged)
        {
            return StartAfresh(path, log, damaged.Message, clock ?? SystemClock.Instance);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // anything that is not damage (permissions, a folder in the way, a full disk) must never cost the
            // player the file: read what is there and keep this run's changes in memory
            return OpenCopy(path, log, $"Cannot write the profile {path} ({Reason(e)}); the profile is not saved in this run");
        }
    }

    /// <summary>A store that lives in memory only, for tests and tools. It accepts writes (<see cref="CanWrite"/> is true).</summary>
    public static SqliteKeyValueStore InMemory(ILog? log = null) => new(OpenMemory(), log ?? new Log(), canWrite: true, path: null);

    public bool HasKey(string key)
    {
        lock (_gate)
        {
            int type = Find(key);
            raw.sqlite3_reset(_select);
            return type >= 0;
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate)
        {
            try
            {
                if (Find(key) != IntType || raw.sqlite3_column_type(_select, 1) != raw.SQLITE_INTEGER)
                {
                    return defaultValue;
                }

                long value = raw.sqlite3_column_int64(_select, 1);
                return value is >= int.MinValue and <= int.MaxValue ? (int)value : defaultValue;
            }
            finally
            {
                raw.sqlite3_reset(_select);
            }
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_gate)
        {
            try
            {
                if (Find(key) != FloatType || raw.sqlite3_column_type(_select, 1) != raw.SQLITE_FLOAT)
                {
                    return defaultValue;
                }

                return (float)raw.sqlite3_column_double(_select, 1);
            }
            finally
            {
                raw.sqlite3_reset(_select);
            }
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate)
        {
            try
            {
                if (Find(key) != StringType || raw.sqlite3_column_type(_select, 1) != raw.SQLITE_TEXT)
                {
                    return defaultValue;
                }

                return raw.sqlite3_column_text(_select, 1).utf8_to_string() ?? defaultValue;
            }
            finally
            {
                raw.sqlite3_reset(_select);
            }
        }
    }

    public void SetInt(string key, int value)
    {
        lock (_gate)
        {
            NoteWrite();
            BindKey(_upsert, key);
            raw.sqlite3_bind_int(_upsert, 2, IntType);
            raw.sqlite3_bind_int(_upsert, 3, value);
            Run(_upsert, key);
        }
    }

    public void SetFloat(string key, float value)
    {
        lock (_gate)
        {
            NoteWrite();
            BindKey(_upsert, key);
            raw.sqlite3_bind_int(_upsert, 2, FloatType);
            raw.sqlite3_bind_double(_upsert, 3, value);
            Run(_upsert, key);
        }
    }

    public void SetString(string key, string value)
    {
        lock (_gate)
        {
            NoteWrite();
            BindKey(_upsert, key);
            raw.sqlite3_bind_int(_upsert, 2, StringType);
            raw.sqlite3_bind_text16(_upsert, 3, (value ?? string.Empty).AsSpan());
            Run(_upsert, key);
        }
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            NoteWrite();
            BindKey(_delete, key);
            Run(_delete, key);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
            _select.Dispose();
            _upsert.Dispose();
            _delete.Dispose();
            _connection.Dispose();
        }
    }

    private static SqliteConnection OpenWritable(string path)
    {
        // SQLite would tidy away the journal files of a file it cannot read when it closes it; a file that is
        // plainly not a database is therefore judged before SQLite sees it, and moved aside with them intact
        if (NotADatabase(path) is { } reason)
        {
            throw new StoreDamagedException(reason);
        }

        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            {
                // SQLite quietly falls back to read-only when it may not write the file
                throw new IOException("the file is read-only");
            }

            // look before writing anything: a file that turns out foreign is moved aside exactly as it was
            bool fresh = Check(connection);
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            if (fresh)
            {
                Execute(connection, CreateTable);
            }

            return connection;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            connection.Dispose();
            throw new StoreDamagedException(Reason(e));
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Why the file at <paramref name="path"/> cannot be an SQLite database, or null when it may be one (or is empty or absent).</summary>
    private static string? NotADatabase(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length == 0)
        {
            return null;
        }

        // every SQLite file starts with a 100-byte header whose first 16 bytes are this text
        Span<byte> header = stackalloc byte[16];
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length || info.Length < 100 || !header.SequenceEqual("SQLite format 3\0"u8)
            ? "not an SQLite database"
            : null;
    }

    /// <summary>Throws <see cref="StoreDamagedException"/> when the file is not a sound store of ours; true when it is empty.</summary>
    private static bool Check(SqliteConnection connection)
    {
        string verdict = Scalar(connection, "PRAGMA quick_check") ?? "no answer";
        if (verdict != "ok")
        {
            throw new StoreDamagedException($"integrity check: {verdict}");
        }

        var tables = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table'";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                tables.Add(reader.GetString(0));
            }
        }

        if (tables.Count == 0)
        {
            return true;
        }

        if (!tables.Contains("kv"))
        {
            throw new StoreDamagedException($"not a profile: it holds the tables {string.Join(", ", tables)}");
        }

        var columns = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name FROM pragma_table_info('kv') ORDER BY cid";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                columns.Add(reader.GetString(0));
            }
        }

        if (!columns.SequenceEqual(["key", "type", "value"]))
        {
            throw new StoreDamagedException($"unexpected columns {string.Join(", ", columns)}");
        }

        return false;
    }

    private static SqliteKeyValueStore StartAfresh(string path, ILog log, string reason, IClock clock)
    {
        string name = System.IO.Path.GetFileName(path);
        string aside;
        try
        {
            aside = MoveAside(path, clock.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Profile store {name} is damaged ({reason}) and could not be moved aside ({e.Message}); the profile is kept in memory for this run");
            return new SqliteKeyValueStore(OpenMemory(), log, canWrite: false, path: null);
        }

        try
        {
            var connection = OpenWritable(path);
            log.Error($"Profile store {name} is damaged ({reason}); moved it aside as {System.IO.Path.GetFileName(aside)} and started a fresh profile");
            return new SqliteKeyValueStore(connection, log, canWrite: true, path);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or StoreDamagedException)
        {
            log.Error($"Profile store {name} is damaged ({reason}); moved it aside as {System.IO.Path.GetFileName(aside)}, but a fresh one could not be made ({Reason(e)}); the profile is kept in memory for this run");
            return new SqliteKeyValueStore(OpenMemory(), log, canWrite: false, path: null);
        }
    }

    /// <summary>Renames the file and its WAL companions to "&lt;name&gt;.corrupt-&lt;time&gt;", keeping them paired.</summary>
    private static string MoveAside(string path, DateTime now)
    {
        string stamp = now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = $"{path}.corrupt-{stamp}";
        for (int n = 1; File.Exists(target) || File.Exists(target + "-wal"); n++)
        {
            target = $"{path}.corrupt-{stamp}-{n}";
        }

        File.Move(path, target);
        foreach (string companion in new[] { "-wal", "-shm" })
        {
            if (File.Exists(path + companion))
            {
                File.Move(path + companion, target + companion);
            }
        }

        return target;
    }

    /// <summary>A store in memory holding a copy of the file's values when it can be read; never writes the file.</summary>
    private static SqliteKeyValueStore OpenCopy(string path, ILog log, string? problem)
    {
        var memory = OpenMemory();
        if (File.Exists(path))
        {
            try
            {
                using var file = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
                file.Open();
                file.BackupDatabase(memory);
                if (Check(memory))
                {
                    Execute(memory, CreateTable);
                }
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or StoreDamagedException)
            {
                memory.Dispose();
                memory = OpenMemory();
                problem = problem == null
                    ? $"Cannot read the profile {path} ({Reason(e)}); starting with an empty profile that is not saved"
                    : $"{problem}; its values could not be read either ({Reason(e)})";
            }
        }

        if (problem != null)
        {
            log.Error(problem);
        }

        return new SqliteKeyValueStore(memory, log, canWrite: false, path: null);
    }

    private static SqliteConnection OpenMemory()
    {
        var connection = new SqliteConnection("Data Source=:memory:;Pooling=False");
        connection.Open();
        Execute(connection, CreateTable);
        return connection;
    }

    private static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // a pooled connection would keep the file open after Dispose, and with it the OS lock
        Pooling = false,
        // seconds to wait for a lock held by a checkpoint or another reader instead of failing at once
        DefaultTimeout = 5,
    }.ToString();

    private static bool IsDamage(SqliteException e) =>
        (e.SqliteErrorCode & 0xFF) is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB;

    private static string Reason(Exception e) => e is SqliteException s ? s.Message.TrimEnd('.') : e.Message.TrimEnd('.');

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }

    private static sqlite3_stmt Prepare(sqlite3 db, string sql)
    {
        int rc = raw.sqlite3_prepare_v2(db, sql, out var statement);
        if (rc != raw.SQLITE_OK)
        {
            throw new SqliteException($"Cannot prepare \"{sql}\": {raw.sqlite3_errmsg(db).utf8_to_string()}", rc);
        }

        return statement;
    }

    private static void BindKey(sqlite3_stmt statement, string key) => raw.sqlite3_bind_text16(statement, 1, key.AsSpan());

    /// <summary>Steps the select for <paramref name="key"/>; the stored type, or -1 when absent. The caller resets.</summary>
    private int Find(string key)
    {
        ThrowIfDisposed();
        BindKey(_select, key);
        int rc = raw.sqlite3_step(_select);
        if (rc == raw.SQLITE_ROW)
        {
            return raw.sqlite3_column_int(_select, 0);
        }

        if (rc != raw.SQLITE_DONE)
        {
            Report(rc, $"Reading \"{key}\" from the profile failed");
        }

        return -1;
    }

    private void Run(sqlite3_stmt statement, string key)
    {
        int rc = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        if (rc != raw.SQLITE_DONE)
        {
            Report(rc, $"Saving \"{key}\" to the profile failed");
        }
        else
        {
            _lastError = 0;
        }
    }

    private void NoteWrite()
    {
        ThrowIfDisposed();
        if (!CanWrite && !_warnedReadOnly)
        {
            _warnedReadOnly = true;
            _log.Warning("The profile is read-only in this run: changes are kept until the game closes and then lost");
        }
    }

    // one line per kind of failure, not one per call: a full disk must not flood the log every frame
    private void Report(int rc, string what)
    {
        if (rc == _lastError)
        {
            return;
        }

        _lastError = rc;
        _log.Error($"{what}: {raw.sqlite3_errmsg(_connection.Handle).utf8_to_string()} (code {rc})");
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    private sealed class StoreDamagedException(string message) : Exception(message);
}

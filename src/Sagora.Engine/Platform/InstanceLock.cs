namespace Sagora.Engine.Platform;

/// <summary>
/// Keeps a second copy of the game off the same data folder: the first copy holds a lock file open for its
/// whole run. The operating system frees the lock when the process ends, however it ends, so the file is
/// never deleted and a stale file never blocks a start.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = "sagora.lock";

    private FileStream? _stream;

    private InstanceLock(FileStream? stream, string? failure)
    {
        _stream = stream;
        FailureMessage = failure;
    }

    /// <summary>True when this process owns the data folder and may write in it.</summary>
    public bool IsHeld => _stream != null;

    /// <summary>Why the lock is not held, in words for the player; null when it is held.</summary>
    public string? FailureMessage { get; }

    /// <summary>Takes the lock of <paramref name="dataFolder"/> at once, without waiting. Logs one error line when it cannot.</summary>
    public static InstanceLock Acquire(string dataFolder, ILog log)
    {
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            // FileShare.None takes an exclusive advisory lock that another process sees at once
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new InstanceLock(stream, null);
        }
        catch (IOException) when (File.Exists(path))
        {
            string message = $"Another copy of Sagora is already running with the data folder {dataFolder}; this copy does not save anything.";
            log.Error(message);
            return new InstanceLock(null, message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string message = $"Cannot lock the data folder {dataFolder} ({e.Message}); this copy does not save anything.";
            log.Error(message);
            return new InstanceLock(null, message);
        }
    }

    /// <summary>Releases the lock; the file stays.</summary>
    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }
}

namespace Sagora.Engine.Platform;

/// <summary>
/// The player's persistent key-value store: integer, float and string values under string keys.
/// Every write is durable when the call returns; there is nothing to flush.
/// </summary>
public interface IKeyValueStore
{
    /// <summary>False when the store could not be opened for writing (a second copy of the game, a read-only folder).</summary>
    bool CanWrite { get; }

    bool HasKey(string key);

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or of another type.</summary>
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void DeleteKey(string key);
}

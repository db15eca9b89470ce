/*
 * Passes every store call on to the wrapped store and keeps a tally of string writes per key, so
 * that a test can tell how often a text was saved.
 */
using Sagora.Engine.Platform;

namespace Sagora.Tests.Live.Data;

/// <summary>The real store, counting the string writes made through it per key.</summary>
public sealed class CountingStore(IKeyValueStore inner) : IKeyValueStore
{
    private readonly Dictionary<string, int> _writes = [];

    public int Writes(string key) => _writes.GetValueOrDefault(key);

    public bool CanWrite => inner.CanWrite;

    public bool HasKey(string key) => inner.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetInt(string key, int value) => inner.SetInt(key, value);

    public void SetFloat(string key, float value) => inner.SetFloat(key, value);

    public void SetString(string key, string value)
    {
        // Writes gives 0 for a key not seen before, so its first write stores 1. The tally rises
        // before the inner call, so it counts attempts, even one the inner store throws on.
        // Integer and float writes are left out.
        _writes[key] = Writes(key) + 1;
        inner.SetString(key, value);
    }

    public void DeleteKey(string key) => inner.DeleteKey(key);
}

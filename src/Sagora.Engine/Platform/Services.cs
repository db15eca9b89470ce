namespace Sagora.Engine.Platform;

/// <summary>
/// The one place every platform service comes from. The desktop host installs the real ones at start-up;
/// tests install theirs (a store on a temporary file, a seeded random, a log sink they read).
/// </summary>
public static class Services
{
    private static IKeyValueStore? _store;
    private static IResources? _resources;
    private static IHttp? _http;
    private static IAudioDevice? _audio;
    private static IDeviceInfo? _device;

    public static IKeyValueStore Store
    {
        get => _store ?? throw new InvalidOperationException("No key-value store has been installed.");
        set => _store = value;
    }

    public static IResources Resources
    {
        get => _resources ?? throw new InvalidOperationException("No resources have been installed.");
        set => _resources = value;
    }

    public static IHttp Http
    {
        get => _http ?? throw new InvalidOperationException("No HTTP client has been installed.");
        set => _http = value;
    }

    public static IAudioDevice Audio
    {
        get => _audio ?? throw new InvalidOperationException("No audio device has been installed.");
        set => _audio = value;
    }

    public static IDeviceInfo Device
    {
        get => _device ?? throw new InvalidOperationException("No device information has been installed.");
        set => _device = value;
    }

    public static IClock Clock { get; set; } = SystemClock.Instance;

    public static IRandomSource Random { get; set; } = new SeededRandom();

    public static Log Log { get; set; } = new Log();

    /// <summary>Forgets every installed service; the clock, random and log go back to their defaults.</summary>
    [StaticReset]
    public static void Reset()
    {
        _store = null;
        _resources = null;
        _http = null;
        _audio = null;
        _device = null;
        Clock = SystemClock.Instance;
        Random = new SeededRandom();
        Log = new Log();
    }
}

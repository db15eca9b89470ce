namespace Sagora.Shell.Startup;

/// <summary>
/// The analytics platform as start-up sees it: an asynchronous start that ends, on a worker thread, with the
/// platform's default application object or with nothing. On this machine the platform is the set of analytics
/// sinks, which need nothing to start, so the default start always succeeds; a host or a test may put in another.
/// </summary>
public static class AnalyticsPlatform
{
    /// <summary>The name of the platform's default application object.</summary>
    public const string DefaultAppName = "Sagora";

    /// <summary>Starts the platform; the task's result is its application object, or null when it could not start.</summary>
    public static Func<Task<AnalyticsApp?>> Initialize { get; set; } = StartSinks;

    [Engine.Platform.StaticReset]
    internal static void Reset() => Initialize = StartSinks;

    private static Task<AnalyticsApp?> StartSinks() =>
        Task.Run(() => (AnalyticsApp?)new AnalyticsApp(DefaultAppName));
}

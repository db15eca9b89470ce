using System.Collections;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Services.Config;

/// <summary>
/// Where <see cref="ConfigClass.config"/> comes from: the cached download, else the built-in document, and a fresh
/// download from the configuration server at start-up. The start-up screen calls these in this order:
/// <see cref="UpdateAppEditor"/> with no text before anything else, then, at the end of its first frame, the
/// waiting step <see cref="RequestConfig"/>, which leaves the newest usable document in force.
/// </summary>
public static class RemoteConfig
{
    /// <summary>The built-in document, a text resource.</summary>
    public const string DefaultResourcePath = "Data/config";

    /// <summary>The document's path on the configuration server.</summary>
    public const string RequestPath = "/config/sagora.json";

    /// <summary>Seconds start-up waits for the download at most.</summary>
    public const float RequestTimeOut = 4f;

    private const string DownloadedSource = "The downloaded configuration";

#pragma warning disable IDE1006 // the game's own names
    /// <summary>The cache file's path ("config_online.json" in the data folder); empty while no data folder is set.</summary>
    public static string onlineFilePath => ConfigCache.FilePath;
#pragma warning restore IDE1006

    /// <summary>The address of the document on the configured server, or null when no server is set (or the setting is no http address).</summary>
    public static string? RequestUrl
    {
        get
        {
            string address = GameSettings.Current.ConfigServerAddress.Trim();
            if (address.Length == 0)
            {
                return null;
            }

            if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            {
                PlatformServices.Log.Warning($"The configuration server \"{address}\" is not an http address; the configuration is not downloaded");
                return null;
            }

            return address.TrimEnd('/') + RequestPath;
        }
    }

    /// <summary>
    /// The configuration text in use without a download: the cache file's text when there is a cache that parses,
    /// else the built-in document's (empty if even that is missing).
    /// </summary>
    public static string GetJsonString() => ReadLocal(out _);

    /// <summary>
    /// Parses <paramref name="json"/> into <see cref="ConfigClass.config"/>, or, when it is empty or null, the text of
    /// <see cref="GetJsonString"/>. False, with the configuration left as it was, when a given text is no document.
    /// </summary>
    public static bool UpdateAppEditor(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            ReadLocal(out var local);
            ConfigClass.config = local;
            return true;
        }

        if (!ConfigParser.TryParse(json, "The configuration text", PlatformServices.Log, out var parsed))
        {
            return false;
        }

        ConfigClass.config = parsed;
        return true;
    }

    /// <summary>
    /// A waiting step: downloads the document with the <see cref="RequestTimeOut"/> time-out. A download that parses is
    /// cached and put in force; one that does not is ignored (cache and configuration stay); a failed or timed-out
    /// request puts the cached, else the built-in, document in force again. <paramref name="onEnd"/> is then called
    /// with true exactly when a fresh document was applied. With no server set nothing is requested and the step ends
    /// at once, without waiting a frame.
    /// </summary>
    public static IEnumerator RequestConfig(Action<bool>? onEnd = null)
    {
        var log = PlatformServices.Log;
        string? url = RequestUrl;
        if (url == null)
        {
            if (GameSettings.Current.ConfigServerAddress.Trim().Length == 0)
            {
                log.Info("No configuration server is set; the configuration is not downloaded");
            }

            onEnd?.Invoke(false);
            yield break;
        }

        bool success = false;
        string text = string.Empty;
        string error = string.Empty;
        var request = new ServerRequest(url);
        yield return WebUtil.DoServerRequest(
            request,
            ok =>
            {
                success = ok;
                text = request.Text;
                error = request.IsDone ? request.Error : $"no answer within {RequestTimeOut} s";
            },
            RequestTimeOut);

        bool applied = false;
        if (!success)
        {
            log.Info($"The configuration could not be downloaded ({error}); using the cached or built-in one");
            UpdateAppEditor(null);
        }
        else if (ConfigParser.TryParse(text, DownloadedSource, log, out var parsed))
        {
            ConfigCache.Write(text, log);
            ConfigClass.config = parsed;
            applied = true;
        }

        onEnd?.Invoke(applied);
    }

    // the text in use without a download, and its parsed document (every default when there is no text at all)
    private static string ReadLocal(out ConfigClass config)
    {
        var log = PlatformServices.Log;
        string? cached = ConfigCache.ReadText(log);
        if (cached != null && ConfigParser.TryParse(cached, $"The cached configuration {ConfigCache.FileName}", log, out var fromCache))
        {
            log.Info("『Json』Use Cache Or Online");
            config = fromCache;
            return cached;
        }

        log.Info("『Json』Use Default");
        string? builtIn = PlatformServices.Resources.LoadText(DefaultResourcePath);
        if (builtIn == null)
        {
            log.Error($"The built-in configuration \"{DefaultResourcePath}\" is missing; every value keeps its default");
            config = new ConfigClass();
            return string.Empty;
        }

        if (!ConfigParser.TryParse(builtIn, "The built-in configuration", log, out var fromDefault))
        {
            config = new ConfigClass();
            return string.Empty;
        }

        config = fromDefault;
        return builtIn;
    }
}

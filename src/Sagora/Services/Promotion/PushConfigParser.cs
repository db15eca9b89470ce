using System.Text.Json;
using Sagora.Engine.Platform;
using Sagora.Services.Config;

namespace Sagora.Services.Promotion;

/// <summary>
/// Reads the cross-promotion document by field name. A field that is absent or of the wrong JSON type keeps its
/// default; an entry whose package name is no store package name is left out, because the name becomes a file name,
/// a profile key and part of two addresses.
/// </summary>
public static class PushConfigParser
{
    /// <summary>The document lists a handful of apps; a longer text is not one.</summary>
    public const int MaxTextLength = 256 * 1024;

    /// <summary>The parsed document, or null (logged) when <paramref name="json"/> is not a JSON object.</summary>
    public static PushConfig? Parse(string? json, ILog log)
    {
        if (string.IsNullOrWhiteSpace(json) || json.Length > MaxTextLength)
        {
            log.Warning("『PushManager』The promotion document is empty or too long; it is not used");
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(json.AsMemory().TrimStart('\uFEFF'));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                log.Warning("『PushManager』The promotion document is not a JSON object; it is not used");
                return null;
            }

            return Read(root, log);
        }
        catch (JsonException e)
        {
            log.Warning($"『PushManager』The promotion document is not JSON ({e.Message}); it is not used");
            return null;
        }
    }

    private static PushConfig Read(JsonElement root, ILog log)
    {
        var config = new PushConfig
        {
            minPushCount = (int)Math.Clamp(Number(root, "minPushCount", 0), int.MinValue, int.MaxValue),
            PushMode_random = Bool(root, "PushMode_random"),
            PushMode_Install = Bool(root, "PushMode_Install"),
        };

        if (root.TryGetProperty("PanelSetting", out var panel) && panel.ValueKind == JsonValueKind.Object)
        {
            config.PanelSetting = new PanelSetting
            {
                PanelWidth = (float)Number(panel, "PanelWidth", 0),
                PanelHeight = (float)Number(panel, "PanelHeight", 0),
                ItemWidth = (float)Number(panel, "ItemWidth", 0),
                ItemHeight = (float)Number(panel, "ItemHeight", 0),
                SpacingWidth = (float)Number(panel, "SpacingWidth", 0),
                SpaceHeight = (float)Number(panel, "SpaceHeight", 0),
            };
        }

        if (root.TryGetProperty("PushList", out var list) && list.ValueKind == JsonValueKind.Array)
        {
            foreach (var entry in list.EnumerateArray())
            {
                if (entry.ValueKind != JsonValueKind.Object)
                {
                    continue;
                }

                string name = entry.TryGetProperty("packageName", out var p) && p.ValueKind == JsonValueKind.String ? p.GetString()! : string.Empty;
                if (!ConfigParser.IsPackageName(name))
                {
                    log.Warning($"『PushManager』\"{name}\" is not a package name; the entry is left out");
                    continue;
                }

                config.PushList.Add(new PushItem
                {
                    packageName = name,
                    assetSize = (long)Math.Clamp(Number(entry, "assetSize", 0), 0, long.MaxValue),
                    PushMode_Install = Bool(entry, "PushMode_Install"),
                });
            }
        }

        return config;
    }

    private static double Number(JsonElement parent, string name, double fallback) =>
        parent.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out double d) && double.IsFinite(d)
            ? d
            : fallback;

    private static bool Bool(JsonElement parent, string name) =>
        parent.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.True;
}

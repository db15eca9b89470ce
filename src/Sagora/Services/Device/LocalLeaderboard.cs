using System.Text.Json;
using System.Text.Json.Nodes;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Services.Device;

/// <summary>
/// The leaderboard the desktop keeps itself, in the key-value store: the best score of each player name, as a small
/// JSON list ([{"name":"…","score":…}, …]) under "Leaderboard_" + the leaderboard's identifier. A stored value that
/// cannot be read is logged and counts as an empty board, which the next report then replaces.
/// </summary>
public static class LocalLeaderboard
{
    /// <summary>The store key of the board named by the settings.</summary>
    public static string StoreKey => "Leaderboard_" + GameSettings.Current.LeaderboardId;

    /// <summary>Every entry, best first; players with the same score by name.</summary>
    public static List<LeaderboardEntry> Load()
    {
        string key = StoreKey;
        string text = PlatformServices.Store.GetString(key, string.Empty);
        var entries = new List<LeaderboardEntry>();
        if (text.Length == 0)
        {
            return entries;
        }

        try
        {
            if (JsonNode.Parse(text) is not JsonArray rows)
            {
                throw new JsonException("not a list");
            }

            foreach (var row in rows)
            {
                if (row is JsonObject item && item["name"] is JsonValue name && name.TryGetValue(out string? player)
                    && item["score"] is JsonValue score && score.TryGetValue(out long value) && player.Length > 0)
                {
                    entries.Add(new LeaderboardEntry(player, value));
                }
                else
                {
                    PlatformServices.Log.Warning($"Leaderboard: a row of \"{key}\" is not a name and a score; it is skipped");
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            PlatformServices.Log.Warning($"Leaderboard: the scores stored under \"{key}\" cannot be read ({e.Message}); the board is empty");
            return [];
        }

        Sort(entries);
        return entries;
    }

    /// <summary>Keeps <paramref name="score"/> for <paramref name="name"/> when it beats that player's best so far; true when it did.</summary>
    public static bool Submit(string name, long score)
    {
        var entries = Load();
        int index = entries.FindIndex(e => e.Name == name);
        if (index >= 0)
        {
            if (entries[index].Score >= score)
            {
                return false;
            }

            entries[index] = entries[index] with { Score = score };
        }
        else
        {
            entries.Add(new LeaderboardEntry(name, score));
        }

        Sort(entries);
        Save(entries);
        return true;
    }

    private static void Save(List<LeaderboardEntry> entries)
    {
        var rows = new JsonArray();
        foreach (var entry in entries)
        {
            rows.Add(new JsonObject { ["name"] = entry.Name, ["score"] = entry.Score });
        }

        PlatformServices.Store.SetString(StoreKey, rows.ToJsonString());
    }

    private static void Sort(List<LeaderboardEntry> entries) =>
        entries.Sort((a, b) => a.Score != b.Score ? b.Score.CompareTo(a.Score) : string.CompareOrdinal(a.Name, b.Name));
}

namespace Sagora.Services.Device;

/// <summary>One row of the local leaderboard: a player and the best score reported for them.</summary>
public sealed record LeaderboardEntry(string Name, long Score);

using System.Globalization;
using Zelvorin.Engine;
using Zelvorin.Game.platform;

namespace Zelvorin.Desktop.Platform;

/// <summary>
/// Play-games on one computer: sign-in always succeeds, there are no achievements, and each leaderboard is the
/// player's own best, kept in the stored settings under "Leaderboard_" + id (the ids seen are listed under
/// "LeaderboardIds"). Showing a leaderboard opens <see cref="LeaderboardOverlay"/>.
/// </summary>
public sealed class LocalPlayGamesService(Runtime runtime) : IPlayGamesService
{
    public const string ScoreKeyPrefix = "Leaderboard_";
    public const string IdsKey = "LeaderboardIds";

    public void Activate(bool debugLogging) =>
        runtime.Log.Info("Play games: local leaderboards on this computer" + (debugLogging ? " (debug log on)" : ""));

    public void Authenticate(Action<bool> onDone) => onDone(true);

    public void LoadAchievements(Action<IReadOnlyList<string>> onLoaded) => onLoaded(Array.Empty<string>());

    public void ReportScore(long score, string leaderboardId, Action<bool> onDone)
    {
        if (string.IsNullOrEmpty(leaderboardId))
        {
            runtime.Log.Warning("Play games: a score without a leaderboard id is not kept");
            onDone(false);
            return;
        }
        var best = Best(leaderboardId);
        if (best == null || score > best)
        {
            runtime.Store.SetString(KeyOf(leaderboardId), score.ToString(CultureInfo.InvariantCulture));
            Remember(leaderboardId);
        }
        onDone(true);
    }

    public void ShowLeaderboardUI(string leaderboardId) => LeaderboardOverlay.Show(runtime, Entries(), leaderboardId);

    /// <summary>The best score kept for a leaderboard; null when none was reported.</summary>
    public long? Best(string leaderboardId)
    {
        var key = KeyOf(leaderboardId);
        if (!runtime.Store.HasKey(key)) return null;
        return long.TryParse(runtime.Store.GetString(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : null;
    }

    /// <summary>Every leaderboard with a kept score, in the order they were first reported.</summary>
    public IReadOnlyList<(string Id, long Best)> Entries()
    {
        var list = new List<(string, long)>();
        foreach (var id in KnownIds())
            if (Best(id) is { } best) list.Add((id, best));
        return list;
    }

    private string[] KnownIds() => runtime.Store.GetString(IdsKey).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    // Each leaderboard's key is made once: a game over posts its score without building strings.
    private readonly Dictionary<string, string> _keys = new();

    private string KeyOf(string leaderboardId)
    {
        if (!_keys.TryGetValue(leaderboardId, out var key)) _keys[leaderboardId] = key = ScoreKeyPrefix + leaderboardId;
        return key;
    }

    private void Remember(string leaderboardId)
    {
        if (IsKnown(leaderboardId)) return;
        runtime.Store.SetString(IdsKey, string.Join('\n', KnownIds().Append(leaderboardId)));
    }

    /// <summary>Whether the stored list names the leaderboard, read in place.</summary>
    private bool IsKnown(string leaderboardId)
    {
        var ids = runtime.Store.GetString(IdsKey).AsSpan();
        foreach (var line in ids.Split('\n'))
            if (ids[line].SequenceEqual(leaderboardId)) return true;
        return false;
    }
}

using Zelvorin.Game.services;

namespace Zelvorin.Game.content.settings;

/// <summary>The leaderboard record of each mode. The save names are the stored keys of the modes' bests.</summary>
public static class ModeLeaderboards
{
    public static LeaderboardData BottleFlip() => new()
    {
        name = "Bottle Flip Levels",
        saveName = "BottleFlipLevel",
        leaderboardIOS = "zelvorin.ios.bottleflip",
        leaderboardAndroid = "zelvorin_bottleflip_levels",
    };

    public static LeaderboardData ForkStab() => new()
    {
        name = "Fork Stab Best",
        saveName = "ForkStabBest",
        leaderboardIOS = "zelvorin.ios.forkstab",
        leaderboardAndroid = "zelvorin_forkstab_best",
    };

    /// <summary>The name a player reads for the board with this play-games id; an id of no mode stands as it is.</summary>
    public static string NameOf(string leaderboardId)
    {
        foreach (var board in new[] { BottleFlip(), ForkStab() })
            if (board.leaderboardAndroid == leaderboardId) return board.name;
        return leaderboardId;
    }
}

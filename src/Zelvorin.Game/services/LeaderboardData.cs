namespace Zelvorin.Game.services;

/// <summary>The leaderboard of a game mode, set by the scene on each mode.</summary>
public sealed class LeaderboardData
{
    /// <summary>Display name of the leaderboard.</summary>
    public string name = "";
    /// <summary>Stored-settings key of the mode's high score (int; missing reads as 0).</summary>
    public string saveName = "";
    /// <summary>Leaderboard id on the other mobile platform; unused here.</summary>
    public string leaderboardIOS = "";
    /// <summary>Leaderboard id of the play-games service; the one this game shows and posts to.</summary>
    public string leaderboardAndroid = "";
}

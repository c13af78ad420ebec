namespace Zelvorin.Game.platform;

/// <summary>
/// The play-games service: sign-in, achievements, leaderboards. Callbacks arrive on the main thread.
/// </summary>
public interface IPlayGamesService
{
    /// <summary>Builds the default client configuration, initialises the service with it and makes it the
    /// active social platform; <paramref name="debugLogging"/> switches the service's own log on.</summary>
    void Activate(bool debugLogging);

    /// <summary>Signs the local player in; <paramref name="onDone"/> hears whether it succeeded.</summary>
    void Authenticate(Action<bool> onDone);

    /// <summary>Loads the signed-in player's achievements (their ids; empty when there are none).</summary>
    void LoadAchievements(Action<IReadOnlyList<string>> onLoaded);

    /// <summary>Shows the service's own screen of the leaderboard <paramref name="leaderboardId"/>.</summary>
    void ShowLeaderboardUI(string leaderboardId);

    /// <summary>Reports <paramref name="score"/> to the leaderboard; <paramref name="onDone"/> hears whether it was accepted.</summary>
    void ReportScore(long score, string leaderboardId, Action<bool> onDone);
}

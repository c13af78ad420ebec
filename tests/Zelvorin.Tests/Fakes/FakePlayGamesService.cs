/*
 * Stands in for the Play Games service by calling back before each method returns, so a test needs
 * no waiting. Tests script SignInSucceeds and Achievements beforehand and read ShownLeaderboards
 * and Reported afterwards. ReportScore answers true whatever SignInSucceeds says.
 */
using Zelvorin.Game.platform;

namespace Zelvorin.Tests.Fakes;

/// <summary>Answers sign-in and achievements at once, as scripted.</summary>
public sealed class FakePlayGamesService : IPlayGamesService
{
    public bool SignInSucceeds { get; set; } = true;
    public List<string> Achievements { get; } = new();
    public List<string> ShownLeaderboards { get; } = new();
    public List<(long Score, string LeaderboardId)> Reported { get; } = new();

    public void Activate(bool debugLogging) { }

    public void Authenticate(Action<bool> onDone) => onDone(SignInSucceeds);

    public void LoadAchievements(Action<IReadOnlyList<string>> onLoaded) => onLoaded(Achievements);

    public void ShowLeaderboardUI(string leaderboardId) => ShownLeaderboards.Add(leaderboardId);

    public void ReportScore(long score, string leaderboardId, Action<bool> onDone)
    {
        Reported.Add((score, leaderboardId));
        onDone(true);
    }
}

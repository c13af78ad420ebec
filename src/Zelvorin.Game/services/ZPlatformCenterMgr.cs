using Zelvorin.Game.framework;
using Zelvorin.Game.platform;

namespace Zelvorin.Game.services;

/// <summary>
/// The play-games service seen from the game: sign-in, the leaderboard screen and score posting. Outcomes are
/// reported in the log only; the player sees nothing of a failure and nothing retries.
/// </summary>
public sealed class ZPlatformCenterMgr : ZSingleton<ZPlatformCenterMgr>
{
    // One callback, made with the manager, serves every game over: posting a score builds no delegate.
    private readonly Action<bool> _scorePosted;

    public ZPlatformCenterMgr() => _scorePosted = ScorePosted;

    private IPlayGamesService? Service => Runtime.Services.Get<IPlayGamesService>();

    /// <summary>Activates the service and signs the local player in, then checks the achievements.</summary>
    public void Login()
    {
        var service = Service;
        var log = Runtime.Log;
        if (service == null)
        {
            // No play-games service on this platform: the sign-in cannot succeed.
            log.Info("Failed to authenticate");
            return;
        }
        service.Activate(debugLogging: true);
        service.Authenticate(success =>
        {
            if (!success)
            {
                log.Info("Failed to authenticate");
                return;
            }
            log.Info("Authenticated, checking achievements");
            service.LoadAchievements(achievements =>
                log.Info(achievements.Count == 0 ? "Error: no achievements found" : "Got " + achievements.Count + " achievements"));
        });
    }

    /// <summary>Shows the service's screen of the leaderboard <paramref name="id"/>.</summary>
    public void ShowLeaderboardUI(string id)
    {
        var service = Service;
        if (service == null) Runtime.Log.Info("ShowLeaderboardUI: no play-games service, leaderboard " + id + " not shown");
        else service.ShowLeaderboardUI(id);
    }

    /// <summary>Reports <paramref name="score"/> to the leaderboard <paramref name="leaderboardName"/> (its id).</summary>
    public void PostScore(int score, string leaderboardName)
    {
        var service = Service;
        if (service == null)
        {
            Runtime.Log.Info("score submission failed");
            return;
        }
        service.ReportScore(score, leaderboardName, _scorePosted);
    }

    private void ScorePosted(bool ok) => Runtime.Log.Info(ok ? "score submission successful" : "score submission failed");
}

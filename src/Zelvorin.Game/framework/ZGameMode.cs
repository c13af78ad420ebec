using Zelvorin.Engine.Scene;
using Zelvorin.Game.services;

namespace Zelvorin.Game.framework;

/// <summary>
/// Base of a game mode. The scene holds one object per mode and names the driven one in
/// <see cref="ZGameMgr.curGameMode"/>; the manager forwards each game's life to it through these operations.
/// </summary>
public abstract class ZGameMode : Component
{
    /// <summary>The mode's leaderboard; its <see cref="LeaderboardData.saveName"/> keys the stored high score.</summary>
    public LeaderboardData leaderboardData = new();

    /// <summary>Sets up and begins a new game: resets the per-game counters and shows the in-game interface.</summary>
    public virtual void ZInitialize() { }

    /// <summary>Advances the game by one frame; called by the manager every frame while <see cref="ZGameState.IN_GAME"/>.</summary>
    public virtual void ZUpdate() { }

    /// <summary>Starts the mode's game-over sequence, stopping one that already runs.</summary>
    public virtual void ZGameOver() { }

    /// <summary>Adds <paramref name="p_score"/> to the game's progress.</summary>
    public virtual void ZScore(int p_score) { }

    /// <summary>Adds to the shared coin balance, stores it at once under "TotalCount" and refreshes the display.</summary>
    public virtual void ZAddCoins(int p_addCoins) { }

    /// <summary>The stored best under <see cref="LeaderboardData.saveName"/>; 0 when missing.</summary>
    public virtual int ZGetHighScore() => 0;

    /// <summary>The current game's score.</summary>
    public virtual int ZGetScore() => 0;
}

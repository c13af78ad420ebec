namespace Zelvorin.Game.framework;

/// <summary>The game manager's state. Only <see cref="IN_GAME"/> drives the mode each frame.</summary>
public enum ZGameState
{
    /// <summary>On the title; set when the manager is created and when a mode returns to its title.</summary>
    MAIN_MENU = 0,
    /// <summary>A game runs; set by <see cref="ZGameMgr.StartGame"/> only, and kept through a game over.</summary>
    IN_GAME = 1,
    /// <summary>Exists as a value; nothing enters it, since a game over leaves the state unchanged.</summary>
    GAME_OVER = 2,
    /// <summary>A mode's shop is open.</summary>
    SHOP = 3,
}

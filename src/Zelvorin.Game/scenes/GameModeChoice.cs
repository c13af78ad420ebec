namespace Zelvorin.Game.scenes;

/// <summary>Which game mode the game scene drives.</summary>
public enum GameModeChoice
{
    BottleFlip,
    ForkStab,
}

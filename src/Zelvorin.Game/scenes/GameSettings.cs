namespace Zelvorin.Game.scenes;

/// <summary>What the host passes to the scenes: the mode to drive and whether the developer shortcuts are on.</summary>
public sealed record GameSettings(GameModeChoice Mode = GameModeChoice.BottleFlip, bool DeveloperKeys = false);

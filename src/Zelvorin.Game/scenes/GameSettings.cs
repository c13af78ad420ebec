namespace Zelvorin.Game.scenes;

/// <summary>What the host passes to the scenes: the mode to drive and whether the developer shortcuts are on.
/// With <see cref="UseStoredMode"/> the mode last chosen on the title is played instead of <see cref="Mode"/>.</summary>
public sealed record GameSettings(GameModeChoice Mode = GameModeChoice.BottleFlip, bool DeveloperKeys = false, bool UseStoredMode = false);

using Zelvorin.Game.bottleflip;

namespace Zelvorin.Game.scenes;

/// <summary>What the host passes to the scenes: the mode to drive, whether the developer shortcuts are on, and the
/// ground control of this run when the command line names one (null: the player's stored choice). With
/// <see cref="UseStoredMode"/> the mode last chosen on the title is played instead of <see cref="Mode"/>.</summary>
public sealed record GameSettings(GameModeChoice Mode = GameModeChoice.BottleFlip, bool DeveloperKeys = false,
    bool UseStoredMode = false, ControlScheme? Control = null);

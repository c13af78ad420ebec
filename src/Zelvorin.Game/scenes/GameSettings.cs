using Zelvorin.Game.bottleflip;

namespace Zelvorin.Game.scenes;

/// <summary>What the host passes to the scenes: the mode to drive, whether the developer shortcuts are on, and the
/// ground control of this run when the command line names one (null: the player's stored choice).</summary>
public sealed record GameSettings(GameModeChoice Mode = GameModeChoice.BottleFlip, bool DeveloperKeys = false,
    ControlScheme? Control = null);

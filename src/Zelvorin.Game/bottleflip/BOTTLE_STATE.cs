namespace Zelvorin.Game.bottleflip;

/// <summary>Where the bottle is in its jump; <see cref="BottleController.GameUpdate"/> dispatches on it.</summary>
public enum BOTTLE_STATE
{
    /// <summary>Standing on the current platform; the ground control runs each frame.</summary>
    GROUNDED = 0,
    /// <summary>Launched; the air control runs each frame and contacts decide landing or crash.</summary>
    IN_AIR = 1,
    /// <summary>Crashed; the game-over sequence is under way.</summary>
    DEAD = 2,
    /// <summary>The bottom touched the target platform; the landing test runs each frame.</summary>
    LANDED = 3,
    /// <summary>An automatic skip over several platforms is playing.</summary>
    AUTO_FLIP = 4,
    /// <summary>The landing was accepted; the bottle waits, kinematic, for the camera to move on.</summary>
    CHECKING = 5,
}

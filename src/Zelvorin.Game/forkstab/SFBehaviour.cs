namespace Zelvorin.Game.forkstab;

/// <summary>What the sliding fork (<see cref="KobiSideFork"/>) is doing.</summary>
public enum SFBehaviour
{
    VERTICAL = 0,
    THRUST = 1,
}

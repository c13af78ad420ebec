namespace Zelvorin.Game.forkstab;

/// <summary>What the swinging fork (<see cref="KobiRotatingPork"/>) is doing.</summary>
public enum ForkBehaviour
{
    ROTATE = 0,
    THRUST = 1,
    GAMEOVER = 2,
}

namespace Zelvorin.Engine.Input;

/// <summary>The keys the game reads: the space bar as the one touch, and the developer shortcuts.</summary>
public enum Key
{
    Space, Enter, Escape,
    A, D, O, Q, R, S, W,
    Left, Right, Up, Down,
}

namespace Zelvorin.Engine.Input;

/// <summary>The keys the game reads: the space bar as the one touch, the developer shortcuts, and F11 for the
/// window's full-screen mode.</summary>
public enum Key
{
    Space, Enter, Escape,
    A, D, O, Q, R, S, W,
    Left, Right, Up, Down,
    F11,
}

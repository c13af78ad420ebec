/*
 * Translates the engine's keys into Raylib's codes; WindowInput converts its whole key list
 * through it once, at construction, and polls the resulting codes.
 */
using Raylib_cs;
using Zelvorin.Engine.Input;

namespace Zelvorin.Desktop.Input;

/// <summary>The keyboard keys behind the game's <see cref="Key"/> values.</summary>
internal static class KeyMap
{
    /// <summary>
    /// A key without an arm becomes Null, which WindowInput skips when polling, so it never reads
    /// as held. Keep codes distinct: TappedKeys turns a pressed code back into the first key that
    /// matches.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key) => key switch
    {
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.A => KeyboardKey.A,
        Key.D => KeyboardKey.D,
        Key.O => KeyboardKey.O,
        Key.Q => KeyboardKey.Q,
        Key.R => KeyboardKey.R,
        Key.S => KeyboardKey.S,
        Key.W => KeyboardKey.W,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.F11 => KeyboardKey.F11,
        _ => KeyboardKey.Null,
    };
}

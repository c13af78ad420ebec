using System.Numerics;
using Raylib_cs;
using Zelvorin.Engine.Input;

namespace Zelvorin.Desktop.Input;

/// <summary>
/// Reads the window's devices into the runtime's input once per frame. The left mouse button, the first touch
/// point, the space bar and a gamepad's A button are one pointer (the game's one touch); the pointer sits at the
/// touch point while touching, else at the mouse.
/// </summary>
internal sealed class WindowInput
{
    private readonly Key[] _keys = Enum.GetValues<Key>();
    private readonly KeyboardKey[] _raylibKeys;
    private readonly Key[] _held;

    public WindowInput()
    {
        _raylibKeys = Array.ConvertAll(_keys, KeyMap.ToRaylib);
        _held = new Key[_keys.Length];
    }

    public void Feed(InputState input)
    {
        var touching = Raylib.GetTouchPointCount() > 0;
        var position = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var pointer = touching
                      || Raylib.IsMouseButtonDown(MouseButton.Left)
                      || Raylib.IsKeyDown(KeyboardKey.Space)
                      || (Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceDown));

        var count = 0;
        for (var i = 0; i < _keys.Length; i++)
            if (_raylibKeys[i] != KeyboardKey.Null && Raylib.IsKeyDown(_raylibKeys[i])) _held[count++] = _keys[i];
        input.Feed(pointer, new Vector2(position.X, position.Y), _held.AsSpan(0, count));
    }
}

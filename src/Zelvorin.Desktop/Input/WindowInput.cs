using System.Numerics;
using Raylib_cs;
using Zelvorin.Engine.Input;

namespace Zelvorin.Desktop.Input;

/// <summary>
/// Reads the window's devices into the runtime's input once per frame. The left mouse button, the first touch
/// point and a gamepad's A button are one pointer; the space bar is a key, which the game takes as its touch in play
/// and as the default button on a screen. The pointer sits at the touch point while touching, else at the mouse.
/// A press that began and ended since the last frame (a short click, a tapped key) is fed first as held, so the
/// snapshot keeps it.
/// </summary>
internal sealed class WindowInput : IDisposable
{
    private readonly Key[] _keys = Enum.GetValues<Key>();
    private readonly KeyboardKey[] _raylibKeys;
    private readonly Key[] _held;
    private readonly Key[] _tapped;
    private readonly X11ShortClicks? _shortClicks;

    public WindowInput(X11ShortClicks? shortClicks)
    {
        _shortClicks = shortClicks;
        _raylibKeys = Array.ConvertAll(_keys, KeyMap.ToRaylib);
        _held = new Key[_keys.Length];
        _tapped = new Key[_keys.Length];
    }

    public void Feed(InputState input)
    {
        var touching = Raylib.GetTouchPointCount() > 0;
        var position = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var at = new Vector2(position.X, position.Y);
        var pointer = touching
                      || Raylib.IsMouseButtonDown(MouseButton.Left)
                      || (Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceDown));

        var held = 0;
        for (var i = 0; i < _keys.Length; i++)
            if (_raylibKeys[i] != KeyboardKey.Null && Raylib.IsKeyDown(_raylibKeys[i])) _held[held++] = _keys[i];

        // A key pressed and let go since the last frame is only in the window's queue of presses; a click as short
        // left nothing in the mouse's state, only in the X server's raw input.
        var tapped = TappedKeys(held);
        var clicked = LostClick(pointer, at);
        if (tapped > 0 || clicked) input.Feed(pointer || clicked, at, tapped > 0 ? _tapped.AsSpan(0, tapped) : _held.AsSpan(0, held));
        input.Feed(pointer, at, _held.AsSpan(0, held));
    }

    /// <summary>Whether a whole click came and went since the last frame without the mouse's state showing it.</summary>
    private bool LostClick(bool pointer, Vector2 at)
    {
        if (_shortClicks == null || _shortClicks.TakeClicks() == 0) return false;
        var inWindow = at.X >= 0f && at.Y >= 0f && at.X < Raylib.GetScreenWidth() && at.Y < Raylib.GetScreenHeight();
        return !pointer && !Raylib.IsMouseButtonReleased(MouseButton.Left) && Raylib.IsWindowFocused() && inWindow;
    }

    public void Dispose() => _shortClicks?.Dispose();

    /// <summary>Fills <see cref="_tapped"/> with the held keys plus those pressed since the last poll and up now.</summary>
    private int TappedKeys(int held)
    {
        var count = 0;
        var extra = false;
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var i = Array.IndexOf(_raylibKeys, (KeyboardKey)code);
            if (i < 0 || Raylib.IsKeyDown(_raylibKeys[i]) || Array.IndexOf(_tapped, _keys[i], 0, count) >= 0) continue;
            _tapped[count++] = _keys[i];
            extra = true;
        }
        if (!extra) return 0;
        for (var i = 0; i < held && count < _tapped.Length; i++) _tapped[count++] = _held[i];
        return count;
    }
}

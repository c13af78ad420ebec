using System.Numerics;

namespace Zelvorin.Engine.Input;

/// <summary>
/// The input snapshot of the current frame. The host (window, headless script, autoplay) feeds the raw state
/// with <see cref="Feed"/> before the frame, as often as it samples the devices; game code reads edges and positions
/// from this snapshot only, never from the window.
/// <para>
/// A press that began and ended between two snapshots is not lost: the snapshot shows it held for one frame and
/// released on the next, so a very short click still reaches buttons and the play as a whole press. The same holds
/// for keys.
/// </para>
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _keysHeld = new bool[KeyCount];
    private readonly bool[] _keysHeldPrevious = new bool[KeyCount];
    private readonly bool[] _keysFed = new bool[KeyCount];
    /// <summary>Keys that went down in a feed since the last snapshot.</summary>
    private readonly bool[] _keysBegan = new bool[KeyCount];
    private readonly bool[] _keysFedLast = new bool[KeyCount];
    private bool _pointerFed;
    private bool _pointerBegan;
    private Vector2 _positionFed;
    private bool _pointerHeldPrevious;
    private bool _touchHeldPrevious;

    /// <summary>The pointer (mouse button or touch) went down this frame.</summary>
    public bool PointerDown { get; private set; }
    /// <summary>The pointer is down this frame.</summary>
    public bool PointerHeld { get; private set; }
    /// <summary>The pointer was released this frame.</summary>
    public bool PointerUp { get; private set; }
    /// <summary>Pointer position in window pixels, origin at the top left, y down.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The game's one touch (the pointer or the space bar) went down this frame.</summary>
    public bool TouchDown { get; private set; }
    /// <summary>The pointer or the space bar is down this frame.</summary>
    public bool TouchHeld { get; private set; }
    /// <summary>The last of the pointer and the space bar was released this frame.</summary>
    public bool TouchUp { get; private set; }

    /// <summary>True when the developer keyboard shortcuts are on (command line --dev).</summary>
    public bool DeveloperKeys { get; set; }

    /// <summary>Sets the raw state the next frame's snapshot is taken from. Keys not named are up.</summary>
    public void Feed(bool pointerHeld, Vector2 pointerPosition, ReadOnlySpan<Key> keysHeld = default)
    {
        if (pointerHeld && !_pointerFed) _pointerBegan = true;
        _pointerFed = pointerHeld;
        _positionFed = pointerPosition;
        Array.Clear(_keysFed);
        foreach (var k in keysHeld) _keysFed[(int)k] = true;
        NoteKeysBegan();
    }

    /// <summary>Sets one key of the raw state, leaving the others as fed.</summary>
    public void FeedKey(Key key, bool held)
    {
        _keysFed[(int)key] = held;
        NoteKeysBegan();
    }

    public bool GetKey(Key key) => _keysHeld[(int)key];
    public bool GetKeyDown(Key key) => _keysHeld[(int)key] && !_keysHeldPrevious[(int)key];
    public bool GetKeyUp(Key key) => !_keysHeld[(int)key] && _keysHeldPrevious[(int)key];

    /// <summary>A developer shortcut went down this frame; false unless <see cref="DeveloperKeys"/> is on.</summary>
    public bool GetDeveloperKeyDown(Key key) => DeveloperKeys && GetKeyDown(key);

    private void NoteKeysBegan()
    {
        for (var i = 0; i < KeyCount; i++)
        {
            if (_keysFed[i] && !_keysFedLast[i]) _keysBegan[i] = true;
            _keysFedLast[i] = _keysFed[i];
        }
    }

    internal void Snapshot()
    {
        // Held as fed, or for this one frame when a press began since the last snapshot and is over already.
        var pointer = _pointerFed || (_pointerBegan && !_pointerHeldPrevious);
        _pointerBegan = false;
        PointerHeld = pointer;
        PointerDown = pointer && !_pointerHeldPrevious;
        PointerUp = !pointer && _pointerHeldPrevious;
        _pointerHeldPrevious = pointer;
        PointerPosition = _positionFed;

        Array.Copy(_keysHeld, _keysHeldPrevious, KeyCount);
        for (var i = 0; i < KeyCount; i++)
        {
            _keysHeld[i] = _keysFed[i] || (_keysBegan[i] && !_keysHeldPrevious[i]);
            _keysBegan[i] = false;
        }

        var touch = pointer || _keysHeld[(int)Key.Space];
        TouchHeld = touch;
        TouchDown = touch && !_touchHeldPrevious;
        TouchUp = !touch && _touchHeldPrevious;
        _touchHeldPrevious = touch;
    }
}

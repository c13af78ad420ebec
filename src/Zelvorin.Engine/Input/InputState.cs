using System.Numerics;

namespace Zelvorin.Engine.Input;

/// <summary>
/// The input snapshot of the current frame. The host (window, headless script, autoplay) feeds the raw state
/// with <see cref="Feed"/> before the frame; game code reads edges and positions from this snapshot only,
/// never from the window.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _keysHeld = new bool[KeyCount];
    private readonly bool[] _keysHeldPrevious = new bool[KeyCount];
    private readonly bool[] _keysFed = new bool[KeyCount];
    private bool _pointerFed;
    private Vector2 _positionFed;
    private bool _pointerHeldPrevious;

    /// <summary>The pointer (mouse button, touch or space bar) went down this frame.</summary>
    public bool PointerDown { get; private set; }
    /// <summary>The pointer is down this frame.</summary>
    public bool PointerHeld { get; private set; }
    /// <summary>The pointer was released this frame.</summary>
    public bool PointerUp { get; private set; }
    /// <summary>Pointer position in window pixels, origin at the top left, y down.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>True when the developer keyboard shortcuts are on (command line --dev).</summary>
    public bool DeveloperKeys { get; set; }

    /// <summary>Sets the raw state the next frame's snapshot is taken from. Keys not named are up.</summary>
    public void Feed(bool pointerHeld, Vector2 pointerPosition, ReadOnlySpan<Key> keysHeld = default)
    {
        _pointerFed = pointerHeld;
        _positionFed = pointerPosition;
        Array.Clear(_keysFed);
        foreach (var k in keysHeld) _keysFed[(int)k] = true;
    }

    /// <summary>Sets one key of the raw state, leaving the others as fed.</summary>
    public void FeedKey(Key key, bool held) => _keysFed[(int)key] = held;

    public bool GetKey(Key key) => _keysHeld[(int)key];
    public bool GetKeyDown(Key key) => _keysHeld[(int)key] && !_keysHeldPrevious[(int)key];
    public bool GetKeyUp(Key key) => !_keysHeld[(int)key] && _keysHeldPrevious[(int)key];

    /// <summary>A developer shortcut went down this frame; false unless <see cref="DeveloperKeys"/> is on.</summary>
    public bool GetDeveloperKeyDown(Key key) => DeveloperKeys && GetKeyDown(key);

    internal void Snapshot()
    {
        PointerHeld = _pointerFed;
        PointerDown = _pointerFed && !_pointerHeldPrevious;
        PointerUp = !_pointerFed && _pointerHeldPrevious;
        _pointerHeldPrevious = _pointerFed;
        PointerPosition = _positionFed;
        Array.Copy(_keysHeld, _keysHeldPrevious, KeyCount);
        Array.Copy(_keysFed, _keysHeld, KeyCount);
    }
}

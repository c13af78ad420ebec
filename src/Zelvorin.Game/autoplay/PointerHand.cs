using System.Numerics;
using Zelvorin.Engine.Input;

namespace Zelvorin.Game.autoplay;

/// <summary>
/// The built-in players' finger at one screen point: a press is held for one frame and released on the next, so
/// buttons see a whole click and the play sees one tap; or it holds on until told to let go. Between presses it rests,
/// up, where it last was.
/// </summary>
public sealed class PointerHand
{
    private Vector2 _at;
    private int _framesLeft;

    /// <summary>True while a press or its release is still to be fed.</summary>
    public bool Busy => _framesLeft > 0;

    /// <summary>True from <see cref="Hold"/> until <see cref="LetGo"/>.</summary>
    public bool Holding { get; private set; }

    /// <summary>Presses at <paramref name="screenPoint"/> (window pixels) on the next frame and lets go on the one after.</summary>
    public void Press(Vector2 screenPoint)
    {
        _at = screenPoint;
        _framesLeft = 2;
    }

    /// <summary>Presses at <paramref name="screenPoint"/> from the next frame on, until <see cref="LetGo"/>.</summary>
    public void Hold(Vector2 screenPoint)
    {
        _at = screenPoint;
        _framesLeft = 0;
        Holding = true;
    }

    /// <summary>Lets a hold go on the next frame.</summary>
    public void LetGo() => Holding = false;

    /// <summary>Feeds this frame's pointer: down while holding or on the first frame of a press, up otherwise.</summary>
    public void Feed(InputState input)
    {
        input.Feed(Holding || _framesLeft == 2, _at);
        if (_framesLeft > 0) _framesLeft--;
    }
}

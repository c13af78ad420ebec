using System.Numerics;
using Zelvorin.Engine.Input;

namespace Zelvorin.Game.autoplay;

/// <summary>
/// The autoplayer's finger: a press is held for one frame and released on the next, at one screen point, so buttons
/// see a whole click and the play sees one tap. Between presses it rests, up, where it last was.
/// </summary>
public sealed class PointerHand
{
    private Vector2 _at;
    private int _framesLeft;

    /// <summary>True while a press or its release is still to be fed.</summary>
    public bool Busy => _framesLeft > 0;

    /// <summary>Presses at <paramref name="screenPoint"/> (window pixels) on the next frame and lets go on the one after.</summary>
    public void Press(Vector2 screenPoint)
    {
        _at = screenPoint;
        _framesLeft = 2;
    }

    /// <summary>Feeds this frame's pointer: down on the first frame of a press, up otherwise.</summary>
    public void Feed(InputState input)
    {
        input.Feed(_framesLeft == 2, _at);
        if (_framesLeft > 0) _framesLeft--;
    }
}

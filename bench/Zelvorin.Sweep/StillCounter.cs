using System.Numerics;
using Zelvorin.Game.autoplay;

namespace Zelvorin.Sweep;

/// <summary>Counts the frames since a point last moved, by the built-in player's own measure of still.</summary>
public sealed class StillCounter
{
    private Vector3 _last = new(float.NaN);
    private long _movedAt;

    public void Note(Vector3 position, long frame)
    {
        // NaN never compares as near, so a body that has left the world keeps counting as moving.
        if (!(Vector3.Distance(position, _last) < BottleAutoplayer.StillStep)) _movedAt = frame;
        _last = position;
    }

    public long StillFor(long frame) => frame - _movedAt;

    public Vector3 Last => _last;
}

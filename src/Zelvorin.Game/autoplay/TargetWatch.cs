using System.Numerics;

namespace Zelvorin.Game.autoplay;

/// <summary>
/// The built-in players' eye on the target: where its landing point has been, frame by frame, so that a moving
/// platform's rhythm (two legs of <see cref="BottleAutoplayer.LegFrames"/> there and back) tells where it will be.
/// A still target is where it is; a moving one is judged only after a first leg and one whole round, and is
/// predicted to repeat the last round.
/// </summary>
public sealed class TargetWatch
{
    /// <summary>One round of a moving platform: a leg there and a leg back.</summary>
    public const int RoundFrames = 2 * BottleAutoplayer.LegFrames;
    /// <summary>Frames seen before a moving target is judged: its first leg (which starts off centre) and a round.</summary>
    public const int JudgeFrames = RoundFrames + BottleAutoplayer.LegFrames;
    /// <summary>A target that stood within this of one place for <see cref="StillFrames"/> frames stands still.</summary>
    public const float StillStep = 0.002f;
    public const int StillFrames = 30;

    private readonly Vector3[] _seen = new Vector3[RoundFrames * 2];
    private int _count;
    private int _sinceMoved;

    /// <summary>Forgets what it saw: a new jump, or the same one after a retry (which starts the platform afresh).</summary>
    public void Clear()
    {
        _count = 0;
        _sinceMoved = 0;
    }

    public void See(Vector3 landingPoint)
    {
        if (_count > 0 && Vector3.Distance(landingPoint, Latest) >= StillStep) _sinceMoved = 0;
        else _sinceMoved++;
        _seen[_count % _seen.Length] = landingPoint;
        _count++;
    }

    public Vector3 Latest => _count > 0 ? _seen[(_count - 1) % _seen.Length] : Vector3.Zero;

    /// <summary>True when the target has not moved for a while.</summary>
    public bool Still => _count > 0 && _sinceMoved >= StillFrames;

    /// <summary>Whether it can tell where the target will be.</summary>
    public bool CanJudge => Still || _count >= JudgeFrames;

    /// <summary>Where the target will be <paramref name="frames"/> from now, the last round repeating however far
    /// ahead (a long hold and a long flight together outlast a round); where it is now until a whole round has been
    /// seen (a still target that has just set off).</summary>
    public Vector3 Ahead(int frames)
    {
        if (Still || frames <= 0 || _count <= RoundFrames) return Latest;
        frames %= RoundFrames;
        return _seen[(_count - 1 - RoundFrames + frames) % _seen.Length];
    }
}

using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// Drifts a platform up and down or sideways while it is the bottle's target. Distances are in the platform's
/// local units inside its wall (the wall is scaled by (length, 10, 20)): 0.15 up or down is 1.5 world units,
/// 0.1 sideways is a tenth of the wall. The first leg heads for the wall's centre line; each leg takes 2 s, and
/// the movement runs until the platform's tweens are cancelled.
/// </summary>
public sealed class PlatformMover : Component
{
    public const float VerticalReach = 0.15f;
    public const float SidewaysReach = 0.1f;
    public const float LegSeconds = 2f;

    /// <summary>Local position of the platform when it was set up.</summary>
    public Vector3 originPoint;
    /// <summary>The position handed to <see cref="Setup"/>, kept.</summary>
    public Vector3 locPos;
    /// <summary>1 = vertical, 2 = sideways; anything else stands still.</summary>
    public int movementType;

    // Cached so a leg hands the next one over, and a landing lets its rider go, without allocating.
    private Action? _moveUp, _moveDown, _moveLeft, _moveRight, _dropRider;

    protected override void Awake()
    {
        _moveUp = MoveUp;
        _moveDown = MoveDown;
        _moveLeft = MoveLeft;
        _moveRight = MoveRight;
        _dropRider = DropRider;
    }

    public void Setup(int p_movementType, Vector3 p_locPos)
    {
        originPoint = Transform.LocalPosition;
        locPos = p_locPos;
        Runtime.Tweens.CancelAll(GameObject);
        movementType = p_movementType;
    }

    /// <summary>Sets off from wherever it stands; a platform already at the end its first leg heads for (stopped
    /// there by the bottle) takes the other leg first, rather than stand still for a whole leg.</summary>
    public void StartMoving()
    {
        Runtime.Tweens.CancelAll(GameObject);
        var at = Transform.LocalPosition;
        if (movementType == 2)
        {
            var towardCentre = originPoint.X > 0f;
            if (AtEnd(at.X, towardCentre ? originPoint.X - SidewaysReach : originPoint.X + SidewaysReach)) towardCentre = !towardCentre;
            if (towardCentre) MoveRight();
            else MoveLeft();
        }
        else if (movementType == 1)
        {
            var down = originPoint.Y > 0f;
            if (AtEnd(at.Y, down ? originPoint.Y - VerticalReach : originPoint.Y + VerticalReach)) down = !down;
            if (down) MoveDown();
            else MoveUp();
        }
    }

    private static bool AtEnd(float at, float end) => MathF.Abs(at - end) < 1e-3f;

    public void MoveDown() => Leg(true, originPoint.Y - VerticalReach, _moveUp);

    public void MoveUp() => Leg(true, originPoint.Y + VerticalReach, _moveDown);

    // Toward −x, so a platform right of the centre starts toward it.
    public void MoveRight() => Leg(false, originPoint.X - SidewaysReach, _moveLeft);

    public void MoveLeft() => Leg(false, originPoint.X + SidewaysReach, _moveRight);

    /// <summary>
    /// The bottle has landed here: the platform stops and glides back to its post with <paramref name="rider"/> on it,
    /// in <paramref name="seconds"/>. Stopped anywhere along its way, it could hang right over the next platform,
    /// where no throw can clear its own deck; from its post every jump of the house can be made.
    /// </summary>
    public void ReturnToPost(float seconds, SceneObject rider)
    {
        Runtime.Tweens.CancelAll(GameObject);
        if (Vector3.DistanceSquared(Transform.LocalPosition, originPoint) < 1e-8f) return;
        rider.SetParent(GameObject);
        _rider = rider;
        GameObject.MoveLocalTo(originPoint, seconds).SetEase(Ease.OutSine).OnComplete(_dropRider ??= DropRider);
    }

    private SceneObject? _rider;

    private void DropRider()
    {
        if (_rider != null && _rider.Parent == GameObject) _rider.SetParent(null);
        _rider = null;
    }

    private void Leg(bool vertical, float target, Action? next)
    {
        Runtime.Tweens.CancelAll(GameObject);
        var leg = vertical ? GameObject.MoveLocalY(target, LegSeconds) : GameObject.MoveLocalX(target, LegSeconds);
        if (next != null) leg.OnComplete(next);
    }
}

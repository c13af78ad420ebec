namespace Zelvorin.Game.bottleflip;

/// <summary>
/// How far the bottle has turned about the screen's depth since its launch, radians, counted through whole turns. The
/// last flight's turn stays readable after it came down, until the next launch.
/// </summary>
public sealed class FlightTurn
{
    private float _lastAngle;
    private bool _flying;

    /// <summary>The turn of the flight under way, or of the last one; positive the way the hold spins it.</summary>
    public float Turn { get; private set; }

    /// <summary>Whether a flight is under way.</summary>
    public bool Flying => _flying;

    /// <summary>Follows <paramref name="bottle"/> for one frame.</summary>
    public void Follow(BottleController bottle)
    {
        var right = bottle.Transform.Right;
        var angle = MathF.Atan2(right.Y, right.X);
        if (bottle.curState != BOTTLE_STATE.IN_AIR)
        {
            _flying = false;
            _lastAngle = angle;
            return;
        }
        if (!_flying)
        {
            _flying = true;
            Turn = 0f;
            _lastAngle = angle;
            return;
        }
        var step = angle - _lastAngle;
        if (step > MathF.PI) step -= FlipTiming.FullTurn;
        else if (step < -MathF.PI) step += FlipTiming.FullTurn;
        Turn += step;
        _lastAngle = angle;
    }

    /// <summary>Seconds until <paramref name="bottle"/> comes down to its target's standing height.</summary>
    public static float SecondsLeft(BottleController bottle)
    {
        var target = bottle.GetTargetPoint();
        if (target == null || bottle.rb == null) return 0f;
        var gravity = bottle.Runtime.Physics3D.Gravity.Y;
        return FlipTiming.SecondsToHeight(bottle.Transform.Position.Y, bottle.rb.Velocity.Y, target.Transform.Position.Y, gravity);
    }
}

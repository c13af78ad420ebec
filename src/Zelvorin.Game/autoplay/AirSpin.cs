using System.Numerics;
using Zelvorin.Game.bottleflip;

namespace Zelvorin.Game.autoplay;

/// <summary>
/// The built-in players' spin in flight: the air control spins the bottle fast while the screen is held and slowly
/// after the release, so holding from the start of the flight and letting go at the right moment brings it round
/// to upright as it lands. Each frame it reads the bottle's turn and fall and answers whether to hold.
/// </summary>
public sealed class AirSpin
{
    private const float FullTurn = 2f * MathF.PI;
    /// <summary>Let go this much (radians) before the turn would come out exact: the release takes a frame.</summary>
    private const float Lead = 0.05f;
    /// <summary>Frames to hold at the least: the air control slows the spin on a release only after a held frame.</summary>
    private const int LeastHold = 2;

    private float _turned;
    private float _lastAngle;
    private float _goal = float.NaN;
    private bool _released;
    private int _held;

    /// <summary>The hold waits until this many seconds of flight are left; infinite to hold from the launch.</summary>
    private float _holdFrom;

    /// <summary>A new flight begins, the bottle upright; held from the launch, or only from
    /// <paramref name="holdFrom"/> seconds before the landing, so the bottle keeps the launch's slow turn, and
    /// its narrow side, as it rises past a high platform's edge.</summary>
    public void Reset(float holdFrom = float.PositiveInfinity)
    {
        _holdFrom = holdFrom;
        _held = 0;
        _turned = 0f;
        _lastAngle = 0f;
        _goal = float.NaN;
        _released = false;
    }

    /// <summary>Whether to hold this frame for a bottle that lands on the target <paramref name="target"/> watches,
    /// under gravity <paramref name="g"/> (negative), with frames of <paramref name="frameSeconds"/>.</summary>
    public bool Hold(BottleController bottle, TargetWatch target, float g, float frameSeconds)
    {
        var right = bottle.Transform.Right;
        var angle = MathF.Atan2(right.Y, right.X);
        var step = angle - _lastAngle;
        if (step > MathF.PI) step -= FullTurn;
        else if (step < -MathF.PI) step += FullTurn;
        _turned += step;
        _lastAngle = angle;
        if (_released || bottle.rb == null) return false;
        // The launch's push acts on the next physics step: until the bottle moves, the flight cannot be judged.
        var fromLaunch = float.IsPositiveInfinity(_holdFrom);
        if (bottle.rb.Velocity.LengthSquared() < 0.01f)
        {
            if (fromLaunch) _held++;
            return fromLaunch;
        }

        // A platform that rides up and down meets the bottle higher or lower than it stands now: the landing is
        // judged where the target will be by then.
        var y = bottle.Transform.Position.Y;
        var vy = bottle.rb.Velocity.Y;
        var left = SecondsLeft(y, vy, target.Latest.Y, g);
        if (frameSeconds > 0f && target.CanJudge)
        {
            for (var i = 0; i < 2; i++) left = SecondsLeft(y, vy, target.Ahead((int)MathF.Round(left / frameSeconds)).Y, g);
        }
        if (_held == 0 && left > _holdFrom) return false;
        var low = _turned + AHoldAndRelease.ReleasedSpin * left;
        var high = _turned + AHoldAndRelease.HeldSpin * left;
        if (float.IsNaN(_goal)) _goal = Goal(low, high);
        if (low < _goal - Lead || _held < LeastHold)
        {
            _held++;
            return true;
        }
        _released = true;
        return false;
    }

    /// <summary>Seconds until a bottle at height <paramref name="y"/> rising at <paramref name="vy"/> comes down to
    /// <paramref name="landingY"/>; until its apex when it never gets that high.</summary>
    private static float SecondsLeft(float y, float vy, float landingY, float g) =>
        Ballistics.SecondsDownTo(vy, landingY - y, g, out var seconds) ? seconds : MathF.Max(vy / -g, 0f);

    /// <summary>The whole number of turns to land on: one within reach, else the nearest to it.</summary>
    private static float Goal(float low, float high)
    {
        var above = MathF.Ceiling(low / FullTurn) * FullTurn;
        if (above <= high) return above;
        var below = above - FullTurn;
        return above - high < low - below ? float.PositiveInfinity : float.NegativeInfinity;
    }
}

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

    /// <summary>A new flight begins, the bottle upright.</summary>
    public void Reset()
    {
        _held = 0;
        _turned = 0f;
        _lastAngle = 0f;
        _goal = float.NaN;
        _released = false;
    }

    /// <summary>Whether to hold this frame for a bottle that lands at height <paramref name="landingY"/> under gravity
    /// <paramref name="g"/> (negative).</summary>
    public bool Hold(BottleController bottle, float landingY, float g)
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
        if (bottle.rb.Velocity.LengthSquared() < 0.01f)
        {
            _held++;
            return true;
        }

        var y = bottle.Transform.Position.Y;
        var vy = bottle.rb.Velocity.Y;
        var fall = -g;
        var root = vy * vy + 2f * fall * (y - landingY);
        var left = root > 0f ? (vy + MathF.Sqrt(root)) / fall : MathF.Max(vy / fall, 0f);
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

    /// <summary>The whole number of turns to land on: one within reach, else the nearest to it.</summary>
    private static float Goal(float low, float high)
    {
        var above = MathF.Ceiling(low / FullTurn) * FullTurn;
        if (above <= high) return above;
        var below = above - FullTurn;
        return above - high < low - below ? float.PositiveInfinity : float.NegativeInfinity;
    }
}

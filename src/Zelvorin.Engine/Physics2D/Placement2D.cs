using System.Numerics;

namespace Zelvorin.Engine.Physics2D;

/// <summary>
/// Where a collider's local space sits in its body's frame: origin, turn (radians) and the object's signed world
/// scale in x and y, plus the collider's offset and density. Maps collider-local points into body-local points.
/// </summary>
internal readonly struct Placement2D
{
    public Placement2D(Vector2 position, float angle, Vector2 scale, Vector2 offset, float density)
    {
        Position = position;
        Angle = angle;
        Scale = scale;
        Offset = offset;
        Density = density;
    }

    public Vector2 Position { get; }
    public float Angle { get; }
    public Vector2 Scale { get; }
    public Vector2 Offset { get; }
    public float Density { get; }

    /// <summary>The larger absolute scale: how much a circle's radius grows.</summary>
    public float RadiusScale => MathF.Max(MathF.Abs(Scale.X), MathF.Abs(Scale.Y));

    public Vector2 ToBody(Vector2 local)
    {
        var scaled = local * Scale;
        var (sin, cos) = MathF.SinCos(Angle);
        return Position + new Vector2(scaled.X * cos - scaled.Y * sin, scaled.X * sin + scaled.Y * cos);
    }
}

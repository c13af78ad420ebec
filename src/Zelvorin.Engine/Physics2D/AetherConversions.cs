using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zelvorin.Engine.Physics2D;

/// <summary>System.Numerics ↔ Aether vectors, and the z turn of a 3D rotation as a 2D angle.</summary>
internal static class AetherConversions
{
    public static AetherVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AetherVector2 v) => new(v.X, v.Y);

    /// <summary>Angle in radians of the rotated x axis in the xy plane (counter-clockwise from +x).</summary>
    public static float AngleInPlane(Quaternion rotation)
    {
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        return MathF.Atan2(right.Y, right.X);
    }

    /// <summary>Wraps an angle difference into (-π, π].</summary>
    public static float WrapAngle(float radians)
    {
        var a = MathF.IEEERemainder(radians, 2f * MathF.PI);
        return a <= -MathF.PI ? a + 2f * MathF.PI : a;
    }
}

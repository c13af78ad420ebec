using System.Numerics;
using System.Runtime.CompilerServices;
using Zelvorin.Engine.Rendering;

namespace Zelvorin.Game.content.art.drawing;

/// <summary>Blends from <paramref name="fromColor"/> at <paramref name="from"/> to <paramref name="toColor"/> at
/// <paramref name="to"/>, held flat beyond both ends, smoothed so the bands do not show.</summary>
public sealed class LinearGradientPaint(Vector2 from, Color fromColor, Vector2 to, Color toColor) : Paint
{
    private readonly Vector2 _axis = (to - from) / MathF.Max((to - from).LengthSquared(), 1e-6f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override Color At(Vector2 p)
    {
        var t = Math.Clamp(Vector2.Dot(p - from, _axis), 0f, 1f);
        return Color.Lerp(fromColor, toColor, t * t * (3f - 2f * t));
    }
}

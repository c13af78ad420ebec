using System.Numerics;
using System.Runtime.CompilerServices;
using Zelvorin.Engine.Rendering;

namespace Zelvorin.Game.content.art.drawing;

/// <summary>Holds <paramref name="innerColor"/> out to <paramref name="startRadius"/> from <paramref name="center"/>,
/// then blends to <paramref name="outerColor"/> at <paramref name="radius"/> and beyond.</summary>
public sealed class RadialGradientPaint(Vector2 center, float radius, Color innerColor, Color outerColor, float startRadius = 0f) : Paint
{
    private readonly float _span = MathF.Max(radius - startRadius, 1e-4f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Color At(Vector2 p)
    {
        var t = Math.Clamp((Vector2.Distance(p, center) - startRadius) / _span, 0f, 1f);
        return Color.Lerp(innerColor, outerColor, t * t * (3f - 2f * t));
    }
}

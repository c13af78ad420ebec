/*
 * Gives one fixed colour for the whole area, so the point passed in is ignored.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Zelvorin.Engine.Rendering;

namespace Zelvorin.Game.content.art.drawing;

public sealed class SolidPaint(Color color) : Paint
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Color At(Vector2 p) => color;
}

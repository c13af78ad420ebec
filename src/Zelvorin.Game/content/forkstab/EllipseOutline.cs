using System.Numerics;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.forkstab;

/// <summary>An ellipse as a fine polygon, for the round faces of the food pictures.</summary>
internal static class EllipseOutline
{
    public static PolygonShape Of(Vector2 centre, float radiusX, float radiusY, int corners = 48)
    {
        var points = new Vector2[corners];
        for (var i = 0; i < corners; i++)
        {
            var a = i * (2f * MathF.PI / corners);
            points[i] = centre + new Vector2(MathF.Cos(a) * radiusX, MathF.Sin(a) * radiusY);
        }
        return new PolygonShape(points);
    }
}

using System.Numerics;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.art;

/// <summary>A steel table fork, tines up, <c>height</c> design units tall, drawn turned and placed as asked.</summary>
public static class ForkFigure
{
    /// <param name="at">Where the middle of the fork goes.</param>
    /// <param name="height">Height from the handle's end to the tine tips, design units.</param>
    /// <param name="degrees">Turn, clockwise on the drawing.</param>
    public static void Draw(Painter painter, Vector2 at, float height, float degrees)
    {
        var u = height / 70f;
        var c = at;
        Shape Place(Shape s) => new TransformedShape(s, c, degrees);

        var handle = new RoundedRectShape(c + new Vector2(0f, 17f) * u, new Vector2(8f, 36f) * u, 4f * u);
        var neck = new PolygonShape(c + new Vector2(-3f, 1f) * u, c + new Vector2(3f, 1f) * u,
            c + new Vector2(8.5f, -12f) * u, c + new Vector2(-8.5f, -12f) * u);
        var head = new RoundedRectShape(c + new Vector2(0f, -13f) * u, new Vector2(17f, 6f) * u, 2.5f * u);
        var parts = new List<Shape> { handle, neck, head };
        for (var i = 0; i < 4; i++)
        {
            var x = -6.6f + i * 4.4f;
            parts.Add(new RoundedRectShape(c + new Vector2(x, -22f) * u, new Vector2(3.2f, 18f) * u, 1.6f * u));
        }
        var whole = new UnionShape(parts.ToArray());

        painter.Shadow(Place(whole), new Vector2(1.5f, 2.5f) * u, 3f * u, Palette.Shadow);
        painter.Fill(Place(new InflatedShape(whole, 2.4f * u)), Palette.Ink);
        painter.Fill(Place(whole), new LinearGradientPaint(c + new Vector2(-6f, 0f) * u, Palette.Steel, c + new Vector2(8f, 0f) * u, Palette.SteelDark));
        painter.Fill(Place(new RoundedRectShape(c + new Vector2(-1.6f, 19f) * u, new Vector2(2f, 26f) * u, 1f * u)),
            Palette.White.WithAlpha(0.85f));
    }
}

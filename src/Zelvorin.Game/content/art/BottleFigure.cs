using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.art;

/// <summary>A cartoon water bottle standing upright: body, shoulder, neck and cap, its base centre at the origin,
/// <c>height</c> design units tall, drawn turned and placed as asked.</summary>
public static class BottleFigure
{
    /// <param name="at">Where the middle of the bottle goes.</param>
    /// <param name="height">Height from base to cap, design units.</param>
    /// <param name="degrees">Turn, clockwise on the drawing.</param>
    public static void Draw(Painter painter, Vector2 at, float height, float degrees, Color body, Color bodyDark, Color cap)
    {
        var u = height / 60f;
        var c = at;
        Shape Place(Shape s) => new TransformedShape(s, c, degrees);

        var bodyShape = new RoundedRectShape(c + new Vector2(0f, 9f) * u, new Vector2(24f, 40f) * u, 8f * u);
        var shoulder = new InflatedShape(new PolygonShape(
            c + new Vector2(-9f, -8f) * u, c + new Vector2(9f, -8f) * u,
            c + new Vector2(4f, -17f) * u, c + new Vector2(-4f, -17f) * u), 2.5f * u);
        var neck = new RoundedRectShape(c + new Vector2(0f, -20f) * u, new Vector2(10f, 8f) * u, 2f * u);
        var capShape = new RoundedRectShape(c + new Vector2(0f, -26f) * u, new Vector2(13f, 8f) * u, 2.5f * u);
        var whole = new UnionShape(bodyShape, shoulder, neck, capShape);

        painter.Shadow(Place(whole), new Vector2(1.5f, 2.5f) * u, 3f * u, Palette.Shadow);
        painter.Fill(Place(new InflatedShape(whole, 2.6f * u)), Palette.Ink);
        var glass = new UnionShape(bodyShape, shoulder, neck);
        painter.Fill(Place(glass), new LinearGradientPaint(c + new Vector2(-12f, 0f) * u, body, c + new Vector2(12f, 0f) * u, bodyDark));
        // Water line: the lower body is a deeper tone.
        painter.Fill(Place(new IntersectShape(glass, new RoundedRectShape(c + new Vector2(0f, 18f) * u, new Vector2(30f, 24f) * u, 0f))),
            bodyDark.WithAlpha(0.55f));
        painter.Fill(Place(new IntersectShape(bodyShape, new RoundedRectShape(c + new Vector2(0f, 6f) * u, new Vector2(30f, 11f) * u, 0f))),
            Palette.White);
        painter.Fill(Place(new RoundedRectShape(c + new Vector2(0f, 6f) * u, new Vector2(9f, 4f) * u, 2f * u)), cap);
        painter.Fill(Place(capShape), cap);
        painter.Fill(Place(new RoundedRectShape(c + new Vector2(-6.5f, 10f) * u, new Vector2(3.5f, 26f) * u, 1.75f * u)),
            Palette.White.WithAlpha(0.6f));
        painter.Fill(Place(new RoundedRectShape(c + new Vector2(-3f, -27.5f) * u, new Vector2(5f, 2f) * u, 1f * u)),
            Palette.White.WithAlpha(0.55f));
    }
}

/*
 * Composes the logo back to front, since each fill blends over what is already there. The badge
 * goes down first, then the swishes, the fork and the bottle, and last the sparkles. Positions are
 * in 100-unit space, so the size asked for changes only the resolution.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.art;

/// <summary>The game's emblem: a sunny badge with a bottle caught mid-flip beside a fork, swish lines behind.</summary>
public static class LogoEmblem
{
    public static Picture Draw(int size)
    {
        var p = new Painter(size, size, 100f);
        var centre = new Vector2(50f, 50f);

        // Rings rather than stacked discs: each layer paints only where it shows.
        p.Fill(new SubtractShape(new CircleShape(centre + new Vector2(0f, 3f), 45f), new CircleShape(centre, 42f)), Palette.Shadow, 5f);
        p.Fill(Ring(centre, 45f, 41.5f), Palette.Ink);
        // Starts half a unit outside the ink ring's inner edge, so no gap shows between them.
        p.Fill(Ring(centre, 42f, 36.5f), Palette.Orange);
        // Moved up 1.5, the disc reaches 40 units above the badge's centre and 37 below, leaving 2
        // units of orange at the top and 5 at the bottom. Below 36.5 the ring's hole would show.
        p.Fill(new CircleShape(centre + new Vector2(0f, -1.5f), 38.5f),
            new RadialGradientPaint(new Vector2(40f, 34f), 46f, Palette.SunLight, Palette.Sun));
        p.Fill(new ArcShape(centre, 40f, 200f, 250f, 2.2f), Palette.White.WithAlpha(0.65f));

        // The flip's path: two swishes trailing the bottle.
        p.Fill(new ArcShape(new Vector2(44f, 52f), 27f, 120f, 215f, 3.6f), Palette.White.WithAlpha(0.9f));
        p.Fill(new ArcShape(new Vector2(44f, 52f), 20f, 140f, 200f, 2.6f), Palette.White.WithAlpha(0.7f));

        ForkFigure.Draw(p, new Vector2(68f, 53f), 56f, 18f);
        BottleFigure.Draw(p, new Vector2(40f, 49f), 52f, -32f, Palette.Water, Palette.WaterDark, Palette.Coral);

        // Sparkles.
        Sparkle(p, new Vector2(76f, 24f), 4.5f);
        Sparkle(p, new Vector2(22f, 72f), 3f);
        return p.ToPicture("logo-emblem", Palette.Ink);
    }

    private static Shape Ring(Vector2 centre, float outer, float inner) =>
        new SubtractShape(new CircleShape(centre, outer), new CircleShape(centre, inner));

    private static void Sparkle(Painter p, Vector2 at, float r)
    {
        // Tips lie r from the middle but notches only 0.22r along each axis, about 1 unit for r =
        // 4.5, which pinches the star.
        var star = new InflatedShape(new PolygonShape(
            at + new Vector2(0f, -r), at + new Vector2(r * 0.22f, -r * 0.22f), at + new Vector2(r, 0f),
            at + new Vector2(r * 0.22f, r * 0.22f), at + new Vector2(0f, r), at + new Vector2(-r * 0.22f, r * 0.22f),
            at + new Vector2(-r, 0f), at + new Vector2(-r * 0.22f, -r * 0.22f)), 0.4f);
        p.Fill(star, Palette.White);
    }
}

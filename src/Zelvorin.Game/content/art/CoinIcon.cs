/*
 * Paints a coin back to front in a 100-unit square, so each fill covers what lies beneath it and
 * their order matters.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.art;

/// <summary>A gold coin with a star, beside the coin balance.</summary>
public static class CoinIcon
{
    public static Picture Draw(int size)
    {
        var p = new Painter(size, size, 100f);
        var c = new Vector2(50f, 48f);
        // Sits 5 units lower than the gold disc, leaving a crescent as the rim; its lowest point
        // is 48 + 5 + 44 = 97.
        p.Fill(new CircleShape(c + new Vector2(0f, 5f), 44f), Palette.Orange);
        p.Fill(new CircleShape(c, 44f), new RadialGradientPaint(new Vector2(40f, 34f), 50f, Palette.SunLight, Palette.Sun));
        p.Fill(new OutlineShape(new CircleShape(c, 33f), 4f), Palette.Orange.WithAlpha(0.7f));
        var star = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Even points are tips, odd ones notches; i = 0 gives the top tip, (50, 28).
            var r = i % 2 == 0 ? 20f : 8.5f;
            var a = (-90f + i * 36f) * MathF.PI / 180f;
            star[i] = c + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        p.Fill(new InflatedShape(new PolygonShape(star), 1.5f), Palette.Orange);
        // Radius 38 runs between the ring at 33 and the edge at 44.
        p.Fill(new ArcShape(c, 38f, 200f, 250f, 4f), Palette.White.WithAlpha(0.6f));
        return p.ToPicture("icon-coin", Palette.Sun);
    }
}

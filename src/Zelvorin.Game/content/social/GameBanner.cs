using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.social;

/// <summary>
/// A game's banner for the arcade, twice as wide as tall: a sky wash with soft bubbles, a rolling hill and the game's
/// motif in the middle. Drawn on a 200 × 100 unit drawing.
/// </summary>
public static class GameBanner
{
    public const float UnitsWide = 200f;

    public static Picture Draw(BannerLook look, int width)
    {
        var p = new Painter(width, width / 2, UnitsWide);
        p.Fill(new RoundedRectShape(new Vector2(100f, 50f), new Vector2(202f, 102f), 0f),
            new LinearGradientPaint(new Vector2(0f, 0f), look.Top, new Vector2(0f, 100f), look.Bottom));
        // A few bubbles, placed by the name so each banner differs but never changes.
        var seed = (uint)look.GameName.GetHashCode(StringComparison.Ordinal) | 1u;
        for (var i = 0; i < 7; i++)
        {
            seed = seed * 1664525u + 1013904223u;
            var x = (seed >> 8) % 200;
            var y = (seed >> 16) % 70;
            var r = 4f + (seed >> 24) % 10;
            p.Fill(new CircleShape(new Vector2(x, y), r), Palette.White.WithAlpha(0.16f));
        }
        p.Fill(new CircleShape(new Vector2(60f, 190f), 110f), look.Bottom.WithAlpha(0.55f));
        p.Fill(new CircleShape(new Vector2(170f, 200f), 115f), look.Main.WithAlpha(0.25f));
        BannerMotifs.Draw(p, look);
        return p.ToPicture("banner-" + look.GameName, look.Top);
    }
}

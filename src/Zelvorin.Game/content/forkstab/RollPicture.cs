using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.forkstab;

/// <summary>
/// A food roll standing on its end, seen a little from above: a dark wrap round white rice with a coloured filling.
/// One local unit square, drawn whole and cut into a top and a bottom half so that a fork can pass between them.
/// </summary>
public static class RollPicture
{
    public const int Pixels = 128;
    private static readonly Color Wrap = Color.FromHex("#2F5D45");
    private static readonly Color WrapDark = Color.FromHex("#173826");

    /// <summary>The two halves for a roll with <paramref name="filling"/> at its heart: (top, bottom), each 1 × 0.5 units.</summary>
    public static (Picture Top, Picture Bottom) Draw(string name, Color filling)
    {
        var p = new Painter(Pixels, Pixels, 100f);
        var side = new UnionShape(
            new RoundedRectShape(new Vector2(50f, 53f), new Vector2(90f, 62f), 2f),
            EllipseOutline.Of(new Vector2(50f, 83f), 45f, 13f));
        var face = EllipseOutline.Of(new Vector2(50f, 22f), 45f, 15f);
        var whole = new UnionShape(side, face);

        p.Fill(new InflatedShape(whole, 2.6f), Palette.Ink);
        p.Fill(side, new LinearGradientPaint(new Vector2(5f, 0f), Wrap, new Vector2(95f, 0f), WrapDark));
        p.Fill(new RoundedRectShape(new Vector2(20f, 58f), new Vector2(7f, 44f), 3.5f), Palette.White.WithAlpha(0.22f));
        p.Fill(face, WrapDark);
        p.Fill(EllipseOutline.Of(new Vector2(50f, 22f), 38f, 12f),
            new RadialGradientPaint(new Vector2(42f, 18f), 40f, Palette.White, Palette.Cream));
        for (var i = 0; i < 7; i++)
        {
            var a = i * 0.9f + 0.4f;
            var at = new Vector2(50f + MathF.Cos(a) * 28f, 22f + MathF.Sin(a) * 8f);
            p.Fill(EllipseOutline.Of(at, 2.6f, 1.4f, 12), Palette.SteelDark.WithAlpha(0.7f));
        }
        p.Fill(EllipseOutline.Of(new Vector2(50f, 23f), 16f, 6.5f), Palette.Ink.WithAlpha(0.35f));
        p.Fill(EllipseOutline.Of(new Vector2(50f, 22f), 14f, 5.5f), filling);
        p.Fill(EllipseOutline.Of(new Vector2(46f, 20.5f), 5f, 1.8f, 16), Palette.White.WithAlpha(0.45f));

        var whole128 = p.ToPicture(name, Palette.Ink, Pixels);
        return (Half(whole128, name + "-top", 0), Half(whole128, name + "-bottom", Pixels / 2));
    }

    private static Picture Half(Picture whole, string name, int fromRow)
    {
        var rows = whole.Height / 2;
        var half = new Picture(name, whole.Width, rows) { PixelsPerUnit = whole.PixelsPerUnit };
        Array.Copy(whole.Pixels, fromRow * whole.Width, half.Pixels, 0, rows * whole.Width);
        return half;
    }
}

using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.forkstab;

/// <summary>
/// The fork of the fork-stab mode, tines down: four steel tines, a head, a slim neck and a coloured grip on a steel rod
/// that runs out of the top edge unfinished, so the picture mirrored above it continues the rod without a seam.
/// <see cref="Width"/> × <see cref="Height"/> units; the tine tips are at the bottom edge.
/// </summary>
public static class ForkPicture
{
    public const float Width = 0.6f;
    public const float Height = 4.5f;

    /// <param name="grip">Colour of the handle's grip; the steel is the same for every fork.</param>
    public static Picture Draw(string name, Color grip)
    {
        // Design units: one per hundredth of a world unit, so the picture is 60 × 450 of them, y down.
        var p = new Painter(72, 540, 60f);
        var parts = new List<Shape>
        {
            new RoundedRectShape(new Vector2(30f, 327f), new Vector2(50f, 30f), 10f),
            new PolygonShape(new Vector2(24f, 244f), new Vector2(36f, 244f), new Vector2(50f, 318f), new Vector2(10f, 318f)),
            new RoundedRectShape(new Vector2(30f, 120f), new Vector2(12f, 280f), 1f),
        };
        for (var i = 0; i < 4; i++)
            parts.Add(new RoundedRectShape(new Vector2(12.5f + i * 11.7f, 388f), new Vector2(8f, 120f), 4f));
        var metal = new UnionShape(parts.ToArray());
        var handle = new RoundedRectShape(new Vector2(30f, 130f), new Vector2(26f, 130f), 13f);

        p.Fill(new InflatedShape(new UnionShape(metal, handle), 2.6f), Palette.Ink);
        p.Fill(metal, new LinearGradientPaint(new Vector2(8f, 0f), Palette.Steel, new Vector2(52f, 0f), Palette.SteelDark));
        p.Fill(new RoundedRectShape(new Vector2(27.5f, 120f), new Vector2(3f, 280f), 1f), Palette.White.WithAlpha(0.8f));
        p.Fill(handle, new LinearGradientPaint(new Vector2(17f, 0f), grip, new Vector2(43f, 0f), Shade(grip)));
        p.Fill(new RoundedRectShape(new Vector2(23f, 130f), new Vector2(4.5f, 104f), 2.2f), Palette.White.WithAlpha(0.35f));
        for (var i = 0; i < 3; i++)
            p.Fill(new RoundedRectShape(new Vector2(30f, 160f + i * 10f), new Vector2(22f, 3f), 1.5f), Shade(grip).WithAlpha(0.8f));
        return p.ToPicture(name, Palette.Ink, 72f / Width);
    }

    private static Color Shade(Color c) => new(c.R * 0.72f, c.G * 0.72f, c.B * 0.72f, c.A);
}

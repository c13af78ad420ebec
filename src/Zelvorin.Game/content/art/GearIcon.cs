/*
 * Paints the settings button on a 100-unit drawing: the shared face first, then a cog merged from
 * a disc and a ring of teeth, with the hub cut out so the face shows through.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.art;

/// <summary>The settings button: a white cog with eight teeth on a round ink-blue face.</summary>
public static class GearIcon
{
    private const int Teeth = 8;

    public static Picture Draw(int size)
    {
        var p = new Painter(size, size, 100f);
        RoundButtonFace.Draw(p, Palette.InkSoft, Palette.Ink);
        var c = new Vector2(50f, 46f);
        var parts = new Shape[Teeth + 1];
        parts[0] = new CircleShape(c, 20f);
        for (var i = 0; i < Teeth; i++)
        {
            // Teeth stand 45 degrees apart: i = 2 gives along (0, 1), straight down. Each starts
            // 16 units out, inside the 20-unit disc, so no gap opens at its root.
            var a = i * (2f * MathF.PI / Teeth);
            var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var across = new Vector2(-along.Y, along.X);
            parts[i + 1] = new InflatedShape(new PolygonShape(
                c + along * 16f - across * 5f, c + along * 27f - across * 4f,
                c + along * 27f + across * 4f, c + along * 16f + across * 5f), 1.5f);
        }
        p.Fill(new SubtractShape(new UnionShape(parts), new CircleShape(c, 8f)), Palette.White);
        return p.ToPicture("icon-settings", Palette.InkSoft);
    }
}

using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.social;

/// <summary>The arcade's background tile: little white play symbols on clear, made to repeat seamlessly.</summary>
public static class ArcadePattern
{
    public static Picture Draw(int size)
    {
        var p = new Painter(size, size, 100f);
        // Every symbol sits well inside the tile, so its copies meet without seams.
        p.Fill(new InflatedShape(new PolygonShape(new Vector2(18f, 14f), new Vector2(34f, 24f), new Vector2(18f, 34f)), 2f), Palette.White);
        p.Fill(new ArcShape(new Vector2(74f, 26f), 10f, 0f, 360f, 5f), Palette.White);
        p.Fill(new UnionShape(
            new RoundedRectShape(new Vector2(26f, 74f), new Vector2(22f, 7f), 3f),
            new RoundedRectShape(new Vector2(26f, 74f), new Vector2(7f, 22f), 3f)), Palette.White);
        p.Fill(new RoundedRectShape(new Vector2(76f, 76f), new Vector2(18f, 18f), 5f), Palette.White);
        return p.ToPicture("arcade-pattern", Palette.White);
    }
}

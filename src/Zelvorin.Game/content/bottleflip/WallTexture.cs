using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.bottleflip;

/// <summary>
/// One repeat of the house's outer wall: 8 units of siding, a floor's height tall, with a window in the middle. It
/// is drawn in light greys so the wall's colour set tints it. The drawing is symmetric top to bottom, so it reads
/// the same whichever way a face maps its rows.
/// </summary>
public static class WallTexture
{
    public const float RepeatWidth = 8f;
    public const float RepeatHeight = 10f;

    public static Picture Create(int pixelsWide = 192)
    {
        var height = (int)(pixelsWide * RepeatHeight / RepeatWidth);
        var p = new Painter(pixelsWide, height, RepeatWidth);
        p.Fill(new RoundedRectShape(new Vector2(4f, 5f), new Vector2(8f, 10f), 0f), Color.White);

        // Siding boards: a thin shade line every half unit, a deeper band at the foot and the top of the floor.
        var board = new Color(0.9f, 0.9f, 0.92f);
        for (var y = 0.5f; y < RepeatHeight; y += 0.5f)
            p.Fill(new RoundedRectShape(new Vector2(4f, y), new Vector2(8f, 0.06f), 0f), board);
        var band = new Color(0.82f, 0.82f, 0.86f);
        p.Fill(new RoundedRectShape(new Vector2(4f, 0.3f), new Vector2(8f, 0.6f), 0f), band);
        p.Fill(new RoundedRectShape(new Vector2(4f, 9.7f), new Vector2(8f, 0.6f), 0f), band);

        // The window: white frame, dark panes with a cross, a sill shadow under it.
        var centre = new Vector2(4f, 5f);
        p.Shadow(new RoundedRectShape(centre, new Vector2(2.6f, 3.2f), 0.12f), new Vector2(0.08f, 0.12f), 0.2f, new Color(0f, 0f, 0f, 0.18f));
        p.Fill(new RoundedRectShape(centre, new Vector2(2.6f, 3.2f), 0.12f), Color.White);
        p.Fill(new RoundedRectShape(centre, new Vector2(2.1f, 2.7f), 0.06f), new Color(0.5f, 0.56f, 0.66f));
        p.Fill(new RoundedRectShape(centre + new Vector2(-0.45f, -0.6f), new Vector2(0.7f, 0.9f), 0.05f), new Color(0.62f, 0.68f, 0.78f));
        p.Fill(new RoundedRectShape(centre, new Vector2(0.14f, 2.7f), 0f), Color.White);
        p.Fill(new RoundedRectShape(centre, new Vector2(2.1f, 0.14f), 0f), Color.White);
        return p.ToPicture("house-wall", Color.White);
    }
}

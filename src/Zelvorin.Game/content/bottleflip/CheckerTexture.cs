/*
 * Paints the whole cloth white, then inks the cells whose column and row add up to an odd number,
 * 8 of the default 16. Shapes are measured in cells, so pixelsPerCell changes only the resolution:
 * 4 cells of 16 give 64 pixels a side.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.bottleflip;

/// <summary>The finish flag's cloth: a black and white chequer.</summary>
public static class CheckerTexture
{
    public static Picture Create(int cells = 4, int pixelsPerCell = 16)
    {
        var size = cells * pixelsPerCell;
        var p = new Painter(size, size, cells);
        p.Fill(new RoundedRectShape(new Vector2(cells * 0.5f), new Vector2(cells), 0f), Color.White);
        var ink = new Color(0.1f, 0.1f, 0.14f);
        for (var y = 0; y < cells; y++)
            for (var x = 0; x < cells; x++)
                if (((x + y) & 1) == 1) p.Fill(new RoundedRectShape(new Vector2(x + 0.5f, y + 0.5f), Vector2.One, 0f), ink);
        var picture = p.ToPicture("finish-flag", Color.White);
        picture.Smooth = false;
        return picture;
    }
}

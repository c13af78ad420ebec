/*
 * Paints the arcade button back to front on a drawing 100 units wide, so the coordinates stay the
 * same whatever pixel size is asked for.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.social;

/// <summary>The arcade button: a game pad on a round sunny face.</summary>
public static class ArcadeIcon
{
    public static Picture Draw(int size)
    {
        var p = new Painter(size, size, 100f);
        RoundButtonFace.Draw(p, Palette.Orange, Palette.WoodDark);
        // The body spans x 23 to 77 and the two grips reach 21 to 79. Joining them gives one
        // silhouette, so the shadow follows the whole pad and no part casts onto another.
        var pad = new UnionShape(
            new RoundedRectShape(new Vector2(50f, 46f), new Vector2(54f, 28f), 13f),
            new CircleShape(new Vector2(32f, 54f), 11f),
            new CircleShape(new Vector2(68f, 54f), 11f));
        p.Shadow(pad, new Vector2(0f, 2.5f), 2f, Palette.WoodDark.WithAlpha(0.8f));
        p.Fill(pad, Palette.White);
        // Two 13-unit bars cross at (34, 47), balancing the two buttons on the right.
        var cross = new UnionShape(
            new RoundedRectShape(new Vector2(34f, 47f), new Vector2(13f, 4.5f), 1.5f),
            new RoundedRectShape(new Vector2(34f, 47f), new Vector2(4.5f, 13f), 1.5f));
        p.Fill(cross, Palette.Ink);
        p.Fill(new CircleShape(new Vector2(63f, 44f), 3.4f), Palette.Coral);
        p.Fill(new CircleShape(new Vector2(70f, 51f), 3.4f), Palette.Mint);
        return p.ToPicture("icon-arcade", Palette.Orange);
    }
}

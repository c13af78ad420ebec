/*
 * Paints the share button back to front on a drawing 100 units wide: the round face, the sign's
 * shadow, then the white sign.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.social;

/// <summary>The share button: three linked dots, the sign everyone reads as "share", on a round water-blue face.</summary>
public static class ShareIcon
{
    public static Picture Draw(int size)
    {
        var p = new Painter(size, size, 100f);
        RoundButtonFace.Draw(p, Palette.Water, Palette.WaterDark);
        var top = new Vector2(61f, 30f);
        var middle = new Vector2(36f, 46f);
        var bottom = new Vector2(61f, 62f);
        // The line and the dots use the same three points, so moving a point keeps them linked. As
        // one union they cast a single shadow, with no dot shading the line.
        var sign = new UnionShape(
            new PolylineShape(5f, top, middle, bottom),
            new CircleShape(top, 9f), new CircleShape(middle, 9f), new CircleShape(bottom, 9f));
        p.Shadow(sign, new Vector2(0f, 2.5f), 2f, Palette.WaterDark.WithAlpha(0.8f));
        p.Fill(sign, Palette.White);
        return p.ToPicture("icon-share", Palette.Water);
    }
}

/*
 * Builds a house from a roof and walls with the door cut away, then fills it over the round face,
 * dark rim first and white on top.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.art;

/// <summary>The home button: a little white house on a round coral face.</summary>
public static class HomeIcon
{
    public static Picture Draw(int size)
    {
        var p = new Painter(size, size, 100f);
        RoundButtonFace.Draw(p, Palette.Coral, Palette.CoralDark);
        var roof = new InflatedShape(new PolygonShape(new Vector2(50f, 22f), new Vector2(74f, 44f), new Vector2(26f, 44f)), 3f);
        var walls = new RoundedRectShape(new Vector2(50f, 54f), new Vector2(34f, 24f), 3f);
        // The walls span y 42 to 66 and the door 52 to 66, so the cut runs out through the bottom
        // edge.
        var door = new RoundedRectShape(new Vector2(50f, 59f), new Vector2(10f, 14f), 2f);
        var house = new SubtractShape(new UnionShape(roof, walls), door);
        p.Fill(new InflatedShape(house, 2.4f), Palette.CoralDark);
        p.Fill(house, Palette.White);
        return p.ToPicture("icon-home", Palette.Coral);
    }
}

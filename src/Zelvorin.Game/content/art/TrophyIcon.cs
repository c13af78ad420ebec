/*
 * Paints the leaderboard button by merging cup, handles, stem and foot into one shape over the
 * round face. That shape gets a dark rim, then a single gradient, so the parts show no seams where
 * they join. The gloss goes on last.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.art;

/// <summary>The leaderboard button: a golden cup on a round face.</summary>
public static class TrophyIcon
{
    public static Picture Draw(int size)
    {
        var p = new Painter(size, size, 100f);
        RoundButtonFace.Draw(p, Palette.Grape, Palette.GrapeDark);
        // The square-cornered box keeps only y 27 to 49 of the disc, which leaves a bowl; the bar
        // across its top makes the brim.
        var cup = new UnionShape(
            new IntersectShape(new CircleShape(new Vector2(50f, 30f), 19f), new RoundedRectShape(new Vector2(50f, 38f), new Vector2(40f, 22f), 0f)),
            new RoundedRectShape(new Vector2(50f, 27.5f), new Vector2(30f, 6f), 2f));
        var handles = new UnionShape(
            new ArcShape(new Vector2(32f, 37f), 7.5f, 90f, 270f, 4.5f),
            new ArcShape(new Vector2(68f, 37f), 7.5f, -90f, 90f, 4.5f));
        var stem = new PolygonShape(new Vector2(46f, 48f), new Vector2(54f, 48f), new Vector2(55f, 58f), new Vector2(45f, 58f));
        var foot = new RoundedRectShape(new Vector2(50f, 62f), new Vector2(26f, 8f), 3f);
        var whole = new UnionShape(cup, handles, stem, foot);
        p.Fill(new InflatedShape(whole, 2.4f), Palette.GrapeDeep);
        // Both ends share y = 0, so the colour changes only with x and stays flat left of 36 and
        // right of 64.
        p.Fill(whole, new LinearGradientPaint(new Vector2(36f, 0f), Palette.SunLight, new Vector2(64f, 0f), Palette.Orange));
        p.Fill(new RoundedRectShape(new Vector2(42f, 37f), new Vector2(4f, 12f), 2f), Palette.White.WithAlpha(0.7f));
        return p.ToPicture("icon-trophy", Palette.Grape);
    }
}

using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.social;

/// <summary>The like button, which opens the maker's page: a white heart on a round coral face.</summary>
public static class LikeIcon
{
    public static Picture Draw(int size)
    {
        var p = new Painter(size, size, 100f);
        RoundButtonFace.Draw(p, Palette.Coral, Palette.CoralDark);
        var heart = Heart(new Vector2(50f, 47f), 1f);
        p.Shadow(heart, new Vector2(0f, 2.5f), 2f, Palette.CoralDark.WithAlpha(0.8f));
        p.Fill(heart, Palette.White);
        p.Fill(new CircleShape(new Vector2(40f, 38f), 3.2f), Palette.Coral.WithAlpha(0.35f));
        return p.ToPicture("icon-like", Palette.Coral);
    }

    /// <summary>Two lobes over a point, about 40 units wide at scale 1, centred on <paramref name="centre"/>.</summary>
    public static Shape Heart(Vector2 centre, float scale)
    {
        var lobe = 11f * scale;
        var left = centre + new Vector2(-9.5f, -6f) * scale;
        var right = centre + new Vector2(9.5f, -6f) * scale;
        var point = new PolygonShape(
            centre + new Vector2(-19.6f, -2.5f) * scale, centre + new Vector2(19.6f, -2.5f) * scale, centre + new Vector2(0f, 19f) * scale);
        return new UnionShape(new CircleShape(left, lobe), new CircleShape(right, lobe), new InflatedShape(point, 1.2f * scale));
    }
}

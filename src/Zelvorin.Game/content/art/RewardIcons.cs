using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.art;

/// <summary>The reward button's icons: a video to watch, a page to visit.</summary>
public static class RewardIcons
{
    /// <summary>A play triangle on a screen, on a coral face.</summary>
    public static Picture Video(int size)
    {
        var p = new Painter(size, size, 100f);
        RoundButtonFace.Draw(p, Palette.Coral, Palette.CoralDark);
        var screen = new RoundedRectShape(new Vector2(50f, 45f), new Vector2(52f, 38f), 7f);
        p.Fill(new InflatedShape(screen, 2.5f), Palette.CoralDark);
        p.Fill(screen, Palette.White);
        p.Fill(new InflatedShape(new PolygonShape(new Vector2(45f, 36f), new Vector2(60f, 45f), new Vector2(45f, 54f)), 2f), Palette.Coral);
        return p.ToPicture("icon-reward-video", Palette.Coral);
    }

    /// <summary>A heart on a water-blue face.</summary>
    public static Picture Link(int size)
    {
        var p = new Painter(size, size, 100f);
        RoundButtonFace.Draw(p, Palette.Water, Palette.WaterDark);
        var heart = new UnionShape(
            new CircleShape(new Vector2(40f, 38f), 11f),
            new CircleShape(new Vector2(60f, 38f), 11f),
            new PolygonShape(new Vector2(30.5f, 44f), new Vector2(69.5f, 44f), new Vector2(50f, 64f)));
        p.Fill(new InflatedShape(heart, 2.5f), Palette.WaterDark);
        p.Fill(heart, Palette.White);
        return p.ToPicture("icon-reward-link", Palette.Water);
    }
}

using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.forkstab;

/// <summary>
/// The long serving plate seen from the front: a white top the rolls stand on over a coloured rim. It is drawn
/// <see cref="Width"/> units wide and squeezed by the tray to the width of each round, so it keeps to horizontal
/// bands and small ends that read at any squeeze.
/// </summary>
public static class PlatePicture
{
    public const float Width = 8f;
    public const float Height = 0.6f;
    /// <summary>Where the rolls stand, as a fraction of the height from the bottom: the sprite's pivot.</summary>
    public const float SurfaceFromBottom = 0.7f;

    public static Picture Draw()
    {
        const int w = 800, h = 60;
        var p = new Painter(w, h, w);
        p.Fill(new RoundedRectShape(new Vector2(400f, 40f), new Vector2(780f, 30f), 15f), Palette.Shadow, 6f);
        p.Fill(new RoundedRectShape(new Vector2(400f, 31f), new Vector2(796f, 32f), 15f), Palette.Ink);
        p.Fill(new RoundedRectShape(new Vector2(400f, 33f), new Vector2(788f, 24f), 12f),
            new LinearGradientPaint(new Vector2(0f, 24f), Palette.Coral, new Vector2(0f, 45f), Palette.CoralDark));
        p.Fill(new RoundedRectShape(new Vector2(400f, 18f), new Vector2(788f, 16f), 8f),
            new LinearGradientPaint(new Vector2(0f, 10f), Palette.White, new Vector2(0f, 26f), Palette.Steel));
        p.Fill(new RoundedRectShape(new Vector2(400f, 37f), new Vector2(760f, 3f), 1.5f), Palette.White.WithAlpha(0.35f));
        return p.ToPicture("fork-plate", Palette.Ink, w / Width);
    }
}

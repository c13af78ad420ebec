using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.forkstab;

/// <summary>A grain of rice with a dark edge, so the burst of a speared roll shows against a pale sky.</summary>
public static class CrumbPicture
{
    public static Picture Draw()
    {
        var p = new Painter(32, 32, 100f);
        var grain = new TransformedShape(EllipseOutline.Of(new Vector2(50f, 50f), 34f, 20f), new Vector2(50f, 50f), -30f);
        p.Fill(new InflatedShape(grain, 8f), Palette.Ink);
        p.Fill(grain, new RadialGradientPaint(new Vector2(42f, 42f), 40f, Palette.White, Palette.Cream));
        return p.ToPicture("fork-crumb", Palette.Ink, 32f);
    }
}

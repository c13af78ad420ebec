using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.art;

/// <summary>Full-screen washes. Drawn small: they are smooth, so scaling them up to the window costs nothing visible.</summary>
public static class Backdrops
{
    /// <summary>A portrait sky: deep at the top, pale at the horizon.</summary>
    public static Picture Sky(int width, int height, Color top, Color bottom)
    {
        var units = 100f * width / height;
        var p = new Painter(width, height, units);
        p.Fill(new RoundedRectShape(new Vector2(units * 0.5f, 50f), new Vector2(units + 2f, 102f), 0f),
            new LinearGradientPaint(new Vector2(0f, 0f), top, new Vector2(0f, 100f), bottom));
        return p.ToPicture("sky", top);
    }

    /// <summary>Clear in the middle, darkening towards the corners: draws the eye to the centre.</summary>
    public static Picture Vignette(int width, int height, Color edge)
    {
        var units = 100f * width / height;
        var p = new Painter(width, height, units);
        var centre = new Vector2(units * 0.5f, 46f);
        p.Fill(new RoundedRectShape(new Vector2(units * 0.5f, 50f), new Vector2(units + 2f, 102f), 0f),
            new RadialGradientPaint(centre, 70f, edge.WithAlpha(0f), edge, 28f));
        return p.ToPicture("vignette", edge);
    }
}

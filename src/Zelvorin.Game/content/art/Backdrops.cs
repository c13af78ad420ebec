using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.art;

/// <summary>Full-screen washes. Drawn small: they are smooth, so scaling them up to the window costs nothing visible.</summary>
public static class Backdrops
{
    /// <summary>
    /// A portrait sky, deep at the top and pale at the horizon, darkening towards the corners to
    /// <paramref name="vignette"/> (clear in the middle: it draws the eye to the centre). The vignette is part of the
    /// backdrop rather than a wash over the whole window, which would cost a full-window blend every frame.
    /// </summary>
    public static Picture Sky(int width, int height, Color top, Color bottom, Color vignette)
    {
        var units = 100f * width / height;
        var p = new Painter(width, height, units);
        var whole = new RoundedRectShape(new Vector2(units * 0.5f, 50f), new Vector2(units + 2f, 102f), 0f);
        p.Fill(whole, new LinearGradientPaint(new Vector2(0f, 0f), top, new Vector2(0f, 100f), bottom));
        p.Fill(whole, new RadialGradientPaint(new Vector2(units * 0.5f, 46f), 70f, vignette.WithAlpha(0f), vignette, 28f));
        return p.ToPicture("sky", top);
    }
}

/*
 * Scales float channels to bytes through one shared helper, optionally fading alpha on the way.
 */
using EngineColor = Zelvorin.Engine.Rendering.Color;

namespace Zelvorin.Desktop.Rendering;

/// <summary>Engine colours (float RGBA) as Raylib's byte colours.</summary>
internal static class RaylibColor
{
    public static Raylib_cs.Color From(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// The factor scales alpha before rounding: 0.5 × 0.5 gives 64.
    /// </summary>
    public static Raylib_cs.Color From(EngineColor c, float alphaFactor) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alphaFactor));

    /// <summary>
    /// Clamped before the cast so overbright channels saturate: 1.2 gives 306, stored as 255.
    /// </summary>
    private static byte Byte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
}

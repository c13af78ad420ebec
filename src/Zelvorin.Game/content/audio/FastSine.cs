namespace Zelvorin.Game.content.audio;

/// <summary>Sine of a phase in cycles by a short polynomial (error below 4e-6, far under 16-bit hearing): building the
/// sounds takes a few million sines, and this keeps them cheap with no table to warm up.</summary>
internal static class FastSine
{
    /// <summary>sin(2π·<paramref name="cycles"/>), for any cycles value.</summary>
    public static float Of(float cycles)
    {
        var x = cycles - MathF.Round(cycles);
        // Fold into a quarter cycle either side of zero, where the series converges fast.
        if (x > 0.25f) x = 0.5f - x;
        else if (x < -0.25f) x = -0.5f - x;
        var y = x * (2f * MathF.PI);
        var y2 = y * y;
        return y * (1f + y2 * (-1f / 6f + y2 * (1f / 120f + y2 * (-1f / 5040f + y2 * (1f / 362880f)))));
    }
}

namespace Zelvorin.Game.bottleflip;

/// <summary>The flight of a thrown body under gravity, as the aiming of the controls and the built-in players reads it.</summary>
public static class Ballistics
{
    /// <summary>Seconds until a body rising at <paramref name="vy"/> comes down to <paramref name="rise"/> above where
    /// it is, under gravity <paramref name="g"/> (negative: downward); false when it never gets that high.</summary>
    public static bool SecondsDownTo(float vy, float rise, float g, out float seconds)
    {
        var root = vy * vy + 2f * g * rise;
        seconds = root < 0f ? 0f : (vy + MathF.Sqrt(root)) / -g;
        return root >= 0f;
    }
}

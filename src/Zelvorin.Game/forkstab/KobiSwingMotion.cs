using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.forkstab;

/// <summary>
/// The two motions the alternative fork movers share: a value running back and forth between two limits, and a
/// thrust along the mover's own down direction until its world Y passes −<see cref="ThrustLimit"/>, then back up
/// until it passes +<see cref="ThrustLimit"/>.
/// </summary>
internal static class KobiSwingMotion
{
    public const float ThrustLimit = 3f;

    /// <summary>Moves <paramref name="value"/> by <paramref name="step"/> towards <paramref name="max"/> while
    /// <paramref name="rising"/>, else towards <paramref name="min"/>, turning round at each limit.</summary>
    public static void BackAndForth(ref float value, ref bool rising, float min, float max, float step)
    {
        if (value <= max && rising)
        {
            value += step;
            if (value >= max) rising = false;
        }
        else if (value >= min && !rising)
        {
            value -= step;
            if (value <= min) rising = true;
        }
    }

    /// <summary>One frame of a thrust's way out; true once it has gone deep enough.</summary>
    public static bool ThrustOut(Transform t, float distance)
    {
        if (t.Position.Y > -ThrustLimit) t.Position -= t.Up * distance;
        return t.Position.Y <= -ThrustLimit;
    }

    /// <summary>One frame of a thrust's way back; true once it is back up.</summary>
    public static bool ThrustBack(Transform t, float distance)
    {
        if (t.Position.Y < ThrustLimit) t.Position += t.Up * distance;
        return t.Position.Y >= ThrustLimit;
    }
}

using Zelvorin.Engine;

namespace Zelvorin.Game.framework;

/// <summary>
/// Reads a stored int that a player (or a damaged file) may have set to anything: one outside its range is logged
/// and the nearest valid value used, so play never starts from a value it cannot handle. Nothing is written back.
/// </summary>
public static class StoredRange
{
    /// <summary>The int stored under <paramref name="key"/> (<paramref name="missing"/> when there is none), held to
    /// <paramref name="min"/>..<paramref name="max"/>.</summary>
    public static int Read(Runtime runtime, string key, int min, int max, int missing = 0)
    {
        var value = runtime.Store.GetInt(key, missing);
        if (value >= min && value <= max) return value;
        var held = Math.Clamp(value, min, max);
        runtime.Log.Warning("Stored setting '" + key + "' is " + value + ", outside " + min + ".." + max + "; playing with " + held);
        return held;
    }
}

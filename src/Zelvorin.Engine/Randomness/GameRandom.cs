using System.Numerics;

namespace Zelvorin.Engine.Randomness;

/// <summary>
/// Uniform random draws with the game's semantics: an int draw from a to b answers a ≤ r &lt; b, a float draw
/// may answer either end. Unseeded in play; a seed makes a run repeatable (tests, --seed).
/// </summary>
public sealed class GameRandom
{
    private Random _random;

    public GameRandom(int? seed = null) => _random = seed is { } s ? new Random(s) : new Random();

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>a ≤ r &lt; b; answers a when b ≤ a.</summary>
    public int Range(int a, int b) => b <= a ? a : _random.Next(a, b);

    /// <summary>a ≤ r ≤ b (both ends possible); the ends may be given in either order.</summary>
    public float Range(float a, float b)
    {
        // Draw on a closed grid so that both ends can come out.
        const int steps = 1 << 24;
        var t = _random.Next(steps + 1) / (float)steps;
        return a + (b - a) * t;
    }

    /// <summary>0 ≤ r ≤ 1.</summary>
    public float Value => Range(0f, 1f);

    /// <summary>A point uniformly inside the unit sphere.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    /// <summary>A point uniformly inside the unit circle.</summary>
    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}

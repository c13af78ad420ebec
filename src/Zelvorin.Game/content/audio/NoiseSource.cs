namespace Zelvorin.Game.content.audio;

/// <summary>White noise from a fixed seed (xorshift), so every build of a sound is the same sound.</summary>
internal sealed class NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Next sample, uniform in [-1, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (2f / (1 << 24)) - 1f;
    }

    /// <summary>Uniform in [<paramref name="min"/>, <paramref name="max"/>): for varying the hits of a sound.</summary>
    public float Range(float min, float max) => min + (Next() * 0.5f + 0.5f) * (max - min);
}

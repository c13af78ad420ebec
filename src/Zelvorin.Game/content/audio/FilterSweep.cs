namespace Zelvorin.Game.content.audio;

internal enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}

/// <summary>
/// A resonant filter whose cut-off glides (exponentially, so evenly in pitch) from <see cref="FromHz"/> to
/// <see cref="ToHz"/> over the sound; <see cref="WobbleHz"/> and <see cref="WobbleOctaves"/> swing it up and down
/// around that path, which is what makes a wet squelch. <see cref="Resonance"/> is the filter's Q (0.7 flat, higher rings).
/// </summary>
internal readonly record struct FilterSweep(
    FilterMode Mode,
    float FromHz,
    float ToHz,
    float Resonance = 0.7f,
    float WobbleHz = 0f,
    float WobbleOctaves = 0f)
{
    public static FilterSweep Fixed(FilterMode mode, float hz, float resonance = 0.7f) => new(mode, hz, hz, resonance);
}

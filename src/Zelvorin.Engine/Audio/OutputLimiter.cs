namespace Zelvorin.Engine.Audio;

/// <summary>
/// Keeps the mixed output of all voices under full scale. The voices are mixed at their own levels, so a few loud
/// sounds at once (the unlock's ticks over its cash and fanfare) can add up past it and clip; where they would, the
/// gain drops at once to the ceiling and then recovers smoothly, so peaks are turned down instead of cut off and
/// everything quieter passes untouched.
/// </summary>
public sealed class OutputLimiter
{
    /// <summary>The loudest a sample leaves: a little under full scale.</summary>
    public const float Ceiling = 0.97f;
    /// <summary>Seconds for the gain to win back most of the way to 1 after a peak.</summary>
    public const float ReleaseSeconds = 0.12f;

    private readonly float _recovery;
    private float _gain = 1f;

    public OutputLimiter(int sampleRate) => _recovery = 1f - MathF.Exp(-1f / (ReleaseSeconds * Math.Max(1, sampleRate)));

    /// <summary>Limits interleaved <paramref name="samples"/> of <paramref name="channels"/> channels in place.</summary>
    public void Process(Span<float> samples, int channels)
    {
        if (channels < 1) return;
        for (var frame = 0; frame + channels <= samples.Length; frame += channels)
        {
            var peak = 0f;
            for (var c = 0; c < channels; c++) peak = MathF.Max(peak, MathF.Abs(samples[frame + c]));
            var allowed = peak > Ceiling ? Ceiling / peak : 1f;
            _gain = allowed < _gain ? allowed : _gain + (allowed - _gain) * _recovery;
            if (_gain >= 1f) continue;
            for (var c = 0; c < channels; c++) samples[frame + c] *= _gain;
        }
    }
}

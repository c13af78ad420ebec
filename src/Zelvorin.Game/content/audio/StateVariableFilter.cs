/*
 * Keeps two integrator states between samples, so one instance serves one signal. Call Tune before
 * the first Process, because the coefficients start at zero; later calls leave the states alone
 * and the sound carries on.
 */
namespace Zelvorin.Game.content.audio;

/// <summary>
/// Two-pole state-variable filter in trapezoidal form: stays stable while its cut-off moves every few samples,
/// which sweeps need.
/// </summary>
internal sealed class StateVariableFilter
{
    private readonly FilterMode _mode;
    private float _ic1;
    private float _ic2;
    private float _a1;
    private float _a2;
    private float _a3;
    private float _k;

    public StateVariableFilter(FilterMode mode) => _mode = mode;

    public void Tune(float cutoffHz, float resonance, int sampleRate)
    {
        // The tangent below blows up at half the sample rate, so the cut-off stops at 0.45 of it:
        // 19845 Hz at 44100.
        var hz = Math.Clamp(cutoffHz, 10f, sampleRate * 0.45f);
        var g = MathF.Tan(MathF.PI * hz / sampleRate);
        // Damping is the inverse of resonance; the floor caps it at 10.
        _k = 1f / Math.Max(0.1f, resonance);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public float Process(float input)
    {
        var v3 = input - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        return _mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => v1,
            _ => input - _k * v1 - v2,
        };
    }
}

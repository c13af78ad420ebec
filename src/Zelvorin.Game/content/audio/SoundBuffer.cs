using Zelvorin.Engine.Audio;

namespace Zelvorin.Game.content.audio;

/// <summary>
/// A mono mixing buffer at 44100 Hz that sounds are drawn into (times in seconds from its start), then finished into an
/// <see cref="AudioClip"/>: low rumble removed, scaled to a peak level, faded at both ends.
/// </summary>
internal sealed class SoundBuffer
{
    public const int SampleRate = 44100;
    /// <summary>Filter cut-offs are re-tuned this often (samples): smooth to the ear, cheap to build.</summary>
    private const int TuneEvery = 16;

    private readonly float[] _samples;

    public SoundBuffer(float seconds) => _samples = new float[(int)MathF.Ceiling(seconds * SampleRate)];

    public float Duration => _samples.Length / (float)SampleRate;

    /// <summary>An oscillator gliding (evenly in pitch) from <paramref name="fromHz"/> to <paramref name="toHz"/>,
    /// with optional vibrato (depth as a fraction of the frequency) and tremolo (depth as a fraction of the level).</summary>
    public void Tone(float start, float duration, float fromHz, float toHz, float amplitude, Envelope envelope,
        Waveform wave = Waveform.Sine, float vibratoHz = 0f, float vibratoDepth = 0f, float tremoloHz = 0f, float tremoloDepth = 0f)
    {
        var (first, count) = Span(start, duration);
        var level = envelope.Begin(count, SampleRate);
        var hz = fromHz;
        var glide = MathF.Pow(toHz / fromHz, 1f / Math.Max(1, count));
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var f = vibratoDepth > 0f ? hz * (1f + vibratoDepth * FastSine.Of(vibratoHz * t)) : hz;
            var step = f / SampleRate;
            var gain = amplitude * level.Next() * Tremolo(t, tremoloHz, tremoloDepth);
            _samples[first + i] += gain * Oscillate(wave, phase, step);
            phase += step;
            if (phase >= 1f) phase -= 1f;
            hz *= glide;
        }
    }

    /// <summary>A struck bell or chime by frequency modulation: a modulator at <paramref name="ratio"/> × the pitch
    /// whose depth dies away faster than the tone, so the strike is bright and the tail pure.</summary>
    public void Bell(float start, float duration, float hz, float amplitude, float decay, float ratio = 3.5f, float brightness = 2.5f)
    {
        var (first, count) = Span(start, duration);
        var level = Envelope.Hit(0.002f, decay).Begin(count, SampleRate);
        // The modulation depth in cycles, dying with a time constant of 0.4 × the tone's.
        var index = brightness / (2f * MathF.PI);
        var indexStep = MathF.Exp(-1f / (decay * 0.4f * SampleRate));
        // Phases are kept in [0, 1): a float time × a high pitch would lose the fine phase seconds in.
        var carrier = 0f;
        var modulatorPhase = 0f;
        var carrierStep = hz / SampleRate;
        var modulatorStep = hz * ratio / SampleRate;
        for (var i = 0; i < count; i++)
        {
            var modulator = FastSine.Of(modulatorPhase);
            _samples[first + i] += amplitude * level.Next() * FastSine.Of(carrier + index * modulator);
            index *= indexStep;
            carrier += carrierStep;
            if (carrier >= 1f) carrier -= 1f;
            modulatorPhase += modulatorStep;
            if (modulatorPhase >= 1f) modulatorPhase -= 1f;
        }
    }

    /// <summary>Filtered noise: hiss, whooshes, squelches, the rattle of a hit.</summary>
    public void Noise(float start, float duration, float amplitude, Envelope envelope, FilterSweep filter, NoiseSource noise,
        float tremoloHz = 0f, float tremoloDepth = 0f)
    {
        var (first, count) = Span(start, duration);
        var level = envelope.Begin(count, SampleRate);
        var svf = new StateVariableFilter(filter.Mode);
        var glide = filter.ToHz / filter.FromHz;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            if (i % TuneEvery == 0)
            {
                var along = count > 1 ? i / (float)(count - 1) : 0f;
                var octaves = filter.WobbleOctaves * FastSine.Of(filter.WobbleHz * t);
                svf.Tune(filter.FromHz * MathF.Pow(glide, along) * MathF.Pow(2f, octaves), filter.Resonance, SampleRate);
            }
            var gain = amplitude * level.Next() * Tremolo(t, tremoloHz, tremoloDepth);
            _samples[first + i] += gain * svf.Process(noise.Next());
        }
    }

    /// <summary>Dulls everything drawn so far above <paramref name="hz"/>.</summary>
    public void LowPass(float hz)
    {
        var filter = new StateVariableFilter(FilterMode.LowPass);
        filter.Tune(hz, 0.7f, SampleRate);
        for (var i = 0; i < _samples.Length; i++) _samples[i] = filter.Process(_samples[i]);
    }

    /// <summary>Finishes the sound: removes sub-audible offset, scales it so its loudest sample is
    /// <paramref name="peak"/>, and fades the first 2 ms in and the last 10 ms out so it starts and ends on silence.</summary>
    public AudioClip ToClip(string name, float peak)
    {
        RemoveRumble();
        var fadeIn = Math.Min(_samples.Length, SampleRate / 500);
        var fadeOut = Math.Min(_samples.Length, SampleRate / 100);
        var max = 0f;
        for (var i = 0; i < _samples.Length; i++)
        {
            if (i < fadeIn) _samples[i] *= i / (float)fadeIn;
            var fromEnd = _samples.Length - 1 - i;
            if (fromEnd < fadeOut) _samples[i] *= fromEnd / (float)fadeOut;
            max = Math.Max(max, Math.Abs(_samples[i]));
        }
        var scale = max > 0f ? peak / max : 0f;
        for (var i = 0; i < _samples.Length; i++) _samples[i] *= scale;
        return new AudioClip(name, _samples, SampleRate);
    }

    /// <summary>One-pole high-pass at about 20 Hz: glides and thumps leave an offset that would click at the edges.</summary>
    private void RemoveRumble()
    {
        const float pole = 0.9972f;
        float previousIn = 0f, previousOut = 0f;
        for (var i = 0; i < _samples.Length; i++)
        {
            var x = _samples[i];
            var y = x - previousIn + pole * previousOut;
            previousIn = x;
            previousOut = y;
            _samples[i] = y;
        }
    }

    private (int First, int Count) Span(float start, float duration)
    {
        var first = Math.Clamp((int)(start * SampleRate), 0, _samples.Length);
        var count = Math.Min((int)(duration * SampleRate), _samples.Length - first);
        return (first, Math.Max(0, count));
    }

    private static float Tremolo(float t, float hz, float depth) =>
        depth <= 0f ? 1f : 1f - depth * (0.5f + 0.5f * FastSine.Of(hz * t));

    private static float Oscillate(Waveform wave, float phase, float step)
    {
        switch (wave)
        {
            case Waveform.Triangle:
                return 4f * MathF.Abs(phase - 0.5f) - 1f;
            case Waveform.Square:
                var square = phase < 0.5f ? 1f : -1f;
                var half = phase + 0.5f;
                if (half >= 1f) half -= 1f;
                return square + EdgeCorrection(phase, step) - EdgeCorrection(half, step);
            case Waveform.Saw:
                return 2f * phase - 1f - EdgeCorrection(phase, step);
            default:
                return FastSine.Of(phase);
        }
    }

    /// <summary>Polynomial band-limited step: rounds off a waveform's jump over one sample either side of it.</summary>
    private static float EdgeCorrection(float phase, float step)
    {
        if (phase < step)
        {
            var x = phase / step;
            return x + x - x * x - 1f;
        }
        if (phase > 1f - step)
        {
            var x = (phase - 1f) / step;
            return x * x + x + x + 1f;
        }
        return 0f;
    }
}

namespace Zelvorin.Game.content.audio;

/// <summary>
/// Loudness over a sound's life: a linear rise over <see cref="Attack"/> seconds, then either an exponential decay with
/// time constant <see cref="Decay"/> seconds (struck sounds) or a held level (<see cref="Decay"/> = 0), and a linear fall
/// to silence over the last <see cref="Release"/> seconds so the sound never ends on a click.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Release)
{
    /// <summary>A struck sound: quick rise, exponential decay.</summary>
    public static Envelope Hit(float attack, float decay) => new(attack, decay, 0.006f);

    /// <summary>A held sound: rise, steady level, fall.</summary>
    public static Envelope Held(float attack, float release) => new(attack, 0f, release);

    /// <summary>Walks the envelope sample by sample over a sound of <paramref name="samples"/> samples.</summary>
    public Cursor Begin(int samples, int sampleRate) => new(this, samples, sampleRate);

    /// <summary>The envelope's level sample after sample, by running products rather than an exponential per sample.</summary>
    public struct Cursor
    {
        private readonly int _attack;
        private readonly int _releaseFrom;
        private readonly int _release;
        private readonly float _decayStep;
        private float _decayLevel;
        private int _index;

        public Cursor(Envelope envelope, int samples, int sampleRate)
        {
            _attack = (int)(envelope.Attack * sampleRate);
            _release = Math.Min(samples, (int)(envelope.Release * sampleRate));
            _releaseFrom = samples - _release;
            _decayStep = envelope.Decay > 0f ? MathF.Exp(-1f / (envelope.Decay * sampleRate)) : 1f;
            _decayLevel = 1f;
            _index = 0;
        }

        /// <summary>Level in [0, 1] of the next sample.</summary>
        public float Next()
        {
            var i = _index++;
            float level;
            if (i < _attack) level = i / (float)_attack;
            else
            {
                level = _decayLevel;
                _decayLevel *= _decayStep;
            }
            if (i >= _releaseFrom) level *= (_releaseFrom + _release - i) / (float)_release;
            return level;
        }
    }
}

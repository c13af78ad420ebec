using System.Numerics;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.Rendering;

/// <summary>
/// A small CPU particle system simulated in world space in <c>LateUpdate</c> (scaled game time). Each cycle of
/// <see cref="Duration"/> seconds starts with a burst of <see cref="BurstCount"/> and emits
/// <see cref="RateOverTime"/> per second; particles fly from the <see cref="Shape"/> at a start speed, fall by
/// <see cref="Gravity"/> and fade from <see cref="StartColor"/> to <see cref="EndColor"/> over their lifetime.
/// At most <see cref="MaxParticles"/> live at once, held in a preallocated array. Draws come from
/// <see cref="Runtime.Random"/>, so a seeded runtime repeats them.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private Particle[] _particles = new Particle[64];
    private int _count;
    private float _time;
    private float _emitDebt;
    private bool _emitting;

    /// <summary>Capacity of the particle array; changing it drops the live particles.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            var n = Math.Max(1, value);
            if (n == _particles.Length) return;
            _particles = new Particle[n];
            _count = 0;
        }
    }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Start a new cycle (with its burst) when one ends, until stopped.</summary>
    public bool Looping { get; set; }

    /// <summary>Particles emitted at once when a cycle starts.</summary>
    public int BurstCount { get; set; }

    /// <summary>Particles emitted per second during a cycle.</summary>
    public float RateOverTime { get; set; }

    public float LifetimeMin { get; set; } = 1f;
    public float LifetimeMax { get; set; } = 1f;
    public float StartSpeedMin { get; set; } = 1f;
    public float StartSpeedMax { get; set; } = 1f;
    public float StartSizeMin { get; set; } = 0.1f;
    public float StartSizeMax { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Colour at the end of a particle's life; the default fades the start colour out.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Acceleration, world units per second squared.</summary>
    public Vector3 Gravity { get; set; }

    public EmitterShape Shape { get; set; } = EmitterShape.Sphere;

    /// <summary>Radius of the emitting shape, world units.</summary>
    public float ShapeRadius { get; set; } = 0.5f;

    /// <summary>Half-angle of the cone's spread in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Drawn on each particle when set; plain squares otherwise.</summary>
    public Picture? Sprite { get; set; }

    /// <summary>Emitting: played and not yet stopped or, without looping, not past its cycle.</summary>
    public bool IsPlaying => _emitting;

    /// <summary>Playing or with particles still alive.</summary>
    public bool IsAlive => _emitting || _count > 0;

    public int ParticleCount => _count;

    /// <summary>The live particles, for the renderer.</summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    /// <summary>Starts again from the beginning of a cycle: live particles are cleared and the burst goes out.</summary>
    public void Play()
    {
        _count = 0;
        _time = 0f;
        _emitDebt = 0f;
        _emitting = true;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; the live particles finish their lives.</summary>
    public void Stop() => _emitting = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _count = 0;

    protected internal override void LateUpdate() => Simulate(Runtime.Time.DeltaTime);

    private void Simulate(float dt)
    {
        if (dt <= 0f) return;
        var gravity = Gravity;
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Color = Color.Lerp(StartColor, EndColor, p.Age / p.Lifetime);
        }

        if (!_emitting) return;
        var remaining = dt;
        while (remaining > 0f && _emitting)
        {
            var step = MathF.Min(remaining, MathF.Max(0f, Duration - _time));
            _emitDebt += RateOverTime * step;
            var whole = (int)_emitDebt;
            _emitDebt -= whole;
            Emit(whole);
            _time += step;
            remaining -= step;
            if (_time < Duration) break;
            if (!Looping)
            {
                _emitting = false;
                break;
            }
            _time = 0f;
            Emit(BurstCount);
            if (Duration <= 0f) break; // a zero-length loop bursts once per frame
        }
    }

    private void Emit(int n)
    {
        if (n <= 0) return;
        var random = Runtime.Random;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (var k = 0; k < n && _count < _particles.Length; k++)
        {
            Vector3 offset, direction;
            switch (Shape)
            {
                case EmitterShape.Cone:
                {
                    var disc = random.InsideUnitCircle() * ShapeRadius;
                    offset = new Vector3(disc.X, 0f, disc.Y);
                    var spread = MathF.Tan(ConeAngle * (MathF.PI / 180f));
                    var tilt = random.InsideUnitCircle() * spread;
                    direction = Vector3.Normalize(new Vector3(tilt.X, 1f, tilt.Y));
                    break;
                }
                case EmitterShape.Circle:
                {
                    var disc = random.InsideUnitCircle();
                    offset = new Vector3(disc.X, disc.Y, 0f) * ShapeRadius;
                    direction = disc.LengthSquared() > 1e-8f ? Vector3.Normalize(new Vector3(disc.X, disc.Y, 0f)) : Vector3.UnitX;
                    break;
                }
                default:
                {
                    var point = random.InsideUnitSphere();
                    offset = point * ShapeRadius;
                    direction = point.LengthSquared() > 1e-8f ? Vector3.Normalize(point) : Vector3.UnitY;
                    break;
                }
            }

            ref var p = ref _particles[_count++];
            p.Position = origin + Vector3.Transform(offset, rotation);
            p.Velocity = Vector3.Transform(direction, rotation) * random.Range(StartSpeedMin, StartSpeedMax);
            p.Size = random.Range(StartSizeMin, StartSizeMax);
            p.Color = StartColor;
            p.Age = 0f;
            p.Lifetime = MathF.Max(1e-3f, random.Range(LifetimeMin, LifetimeMax));
        }
    }
}

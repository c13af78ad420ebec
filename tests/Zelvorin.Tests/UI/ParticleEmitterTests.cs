/*
 * Drives a particle emitter through a real runtime in fixed steps of 1/60 second and checks how
 * many particles live at given moments. One test covers a burst that dies out, the other a steady
 * rate that meets the capacity and is then stopped. The seed is fixed so that random lifetimes and
 * speeds repeat from run to run.
 */
using System.Numerics;
using Zelvorin.Engine;
using Zelvorin.Engine.Rendering;

namespace Zelvorin.Tests.UI;

public sealed class ParticleEmitterTests
{
    [Fact]
    public void A_burst_emits_its_count_and_the_particles_die_after_their_lifetime()
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 3 });
        var emitter = runtime.Scene.CreateObject("Sparks").AddComponent<ParticleEmitter>();
        emitter.MaxParticles = 50;
        emitter.BurstCount = 20;
        emitter.LifetimeMin = 0.4f;
        emitter.LifetimeMax = 0.5f;
        emitter.StartSpeedMin = 1f;
        emitter.StartSpeedMax = 2f;
        emitter.Gravity = new Vector3(0f, -9.8f, 0f);
        emitter.Duration = 0.1f;

        emitter.Play();
        // The burst is out as soon as Play returns, before any tick.
        Assert.Equal(20, emitter.ParticleCount);
        runtime.Tick(1f / 60f);
        runtime.Tick(1f / 60f);
        foreach (var p in emitter.Particles)
        {
            Assert.NotEqual(Vector3.Zero, p.Position);
            Assert.True(p.Color.A < 1f); // fading out
        }

        // With the two ticks above this makes 31, about 0.517 s, just over the 0.5 s maximum.
        for (var i = 0; i < 29; i++) runtime.Tick(1f / 60f); // past the longest lifetime
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void A_rate_emits_over_time_up_to_the_capacity_and_stop_ends_emission()
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 3 });
        var emitter = runtime.Scene.CreateObject("Smoke").AddComponent<ParticleEmitter>();
        emitter.MaxParticles = 25;
        emitter.RateOverTime = 30f;
        emitter.LifetimeMin = emitter.LifetimeMax = 10f;
        emitter.Looping = true;

        emitter.Play();
        for (var i = 0; i < 30; i++) runtime.Tick(1f / 60f); // half a second: 15 particles
        Assert.InRange(emitter.ParticleCount, 14, 16);

        for (var i = 0; i < 60; i++) runtime.Tick(1f / 60f);
        // After 90 ticks the rate alone would have given 45 particles. None has reached its 10 s
        // lifetime, so the count stands at the cap of 25.
        Assert.Equal(25, emitter.ParticleCount);

        emitter.Stop();
        Assert.False(emitter.IsPlaying);
        // Stopping ends emission but leaves the existing particles, which keep the emitter alive.
        Assert.True(emitter.IsAlive);
    }
}

/*
 * Runs five looping effects side by side and checks that, once they are going, their frames
 * allocate nothing on this thread. The theory repeats this for both light animations, 0 for the
 * chase and 1 for the blink.
 */
using System.Numerics;
using Zelvorin.Engine.UI;
using Zelvorin.Game.effects;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Effects;

public sealed class EffectAllocationTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Steady_frames_of_the_looping_effects_and_the_lights_allocate_nothing(int lightsAnimType)
    {
        using var world = new GameWorld();
        var scene = world.Runtime.Scene;
        scene.CreateObject("Play").AddComponent<ZHeartbeatAnim>();
        scene.CreateObject("Rays").AddComponent<RayAnimator>();
        scene.CreateObject("Coin").AddComponent(new ZRotator { m_rotateVector = new Vector3(0f, 90f, 0f) });
        scene.CreateObject("Bubble").AddComponent(new ScaleEaseInOut
        {
            m_RandomAmplitude = new Vector2(1f, 3f),
            m_RandomMagnitude = new Vector2(0.02f, 0.08f),
        });
        var ring = scene.CreateObject("Ring");
        var lights = ring.AddComponent<LightsFlicker>();
        for (var i = 0; i < 8; i++) lights.objLights.Add(scene.CreateObject("Light" + i, ring).AddComponent<UIImage>());
        var tick = 0.1f;
        // The delegate is created once here, before measuring, so reading the interval each tick
        // adds no closure.
        lights.TickInterval = () => tick;
        lights.StartAnimating(lightsAnimType);

        // Start-up allocations fall into this first second, outside the measured frames.
        world.Frames(60);
        var allocated = Allocations.OnThisThread(() => world.Frames(300)); // more than one whole heartbeat, callbacks and rest included

        Assert.Equal(0, allocated);
    }
}

using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.effects;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Effects;

/// <summary>Loop rules of the effects whose passes are easy to get wrong: one shake and stop, a spin that never drifts.</summary>
public sealed class MotionLoopTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static float SignedZ(SceneObject obj)
    {
        var z = obj.Transform.EulerAnglesWorld.Z;
        return z > 180f ? z - 360f : z;
    }

    [Theory]
    [InlineData(18, 10f)]
    [InlineData(36, 0f)]
    [InlineData(120, 0f)]
    public void A_single_shake_tilts_to_its_angle_and_back_then_stays(int frames, float degrees)
    {
        var tag = _world.Runtime.Scene.CreateObject("Tag");
        tag.AddComponent(new ZObjectAnimator { animType = ANIM_TYPE.SHAKE_ONCE, value = 10f, time = 0.3f });

        _world.Frames(frames);

        Assert.Equal(degrees, SignedZ(tag), 1);
        if (frames > 36) Assert.Equal(0, _world.Runtime.Tweens.Count);
    }

    // 720° each 5 s restarted from the first pose is a steady 144° a second, across the restart too.
    [Theory]
    [InlineData(60, 144f, 1.5f)]
    [InlineData(15, 36f, 2f)]
    [InlineData(30, 72f, 2.5f)]
    [InlineData(90, -144f, 2.5f)]
    [InlineData(360, 144f, 1.5f)]
    public void Rays_spin_at_a_steady_rate_while_they_swell_and_shrink_every_second(
        int frames, float signedZ, float scale)
    {
        var rays = _world.Runtime.Scene.CreateObject("Rays");
        rays.Transform.LocalScale = new Vector3(1.5f);
        rays.AddComponent<RayAnimator>();

        _world.Frames(frames);

        Assert.Equal(signedZ, SignedZ(rays), 1);
        Assert.Equal(scale, rays.Transform.LocalScale.X, 3);
    }
}

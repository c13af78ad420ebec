/*
 * Checks the two movements of ZCameraMgr: DoShake, which displaces the camera while ShakeIntensity
 * lasts, and VerticalShake, which dips its local height and brings it back. Both take the pose at
 * the moment of the call as their resting place, so a call during a running movement ends at the
 * displaced pose. The tests step frame by frame because the lengths are part of what is checked.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.effects;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Effects;

public sealed class ZCameraMgrTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly ZCameraMgr _camera;

    public ZCameraMgrTests()
    {
        var obj = _world.Runtime.Scene.CreateObject("Main Camera");
        obj.AddComponent<Camera>();
        // A pose away from the origin and turned, so that a reset to zero could not pass for a
        // restore.
        obj.Transform.Position = new Vector3(1f, 5f, -8f);
        obj.Transform.LocalEulerAngles = new Vector3(20f, 10f, 0f);
        _camera = obj.AddComponent<ZCameraMgr>();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_manager_publishes_itself()
    {
        Assert.Same(_camera, ZCameraMgr.instance);
        Assert.False(_camera.Shaking);
    }

    [Fact]
    public void A_shake_lasts_eleven_frames_and_the_twelfth_restores_the_exact_pose()
    {
        var pose = (_camera.Transform.Position, _camera.Transform.Rotation);
        _camera.DoShake();

        for (var frame = 1; frame <= 11; frame++)
        {
            // Intensity is read before each frame runs, so it must still be positive going into
            // the eleventh.
            Assert.True(_camera.ShakeIntensity > 0f, "frame " + frame + " should still shake");
            _world.Frames(1);
            if (frame == 1) Assert.NotEqual(pose.Position, _camera.Transform.Position);
        }
        Assert.True(_camera.Shaking);

        _world.Frames(1);

        Assert.False(_camera.Shaking);
        // Compared without tolerance: the saved pose has to be put back, not approached.
        Assert.Equal(pose, (_camera.Transform.Position, _camera.Transform.Rotation));
    }

    [Fact]
    public void A_second_shake_during_a_shake_rests_at_the_displaced_pose()
    {
        _camera.DoShake();
        _world.Frames(3);
        var displaced = (_camera.Transform.Position, _camera.Transform.Rotation);

        _camera.DoShake();
        // The second call sets the intensity to its full 0.1 again, which is why twelve more
        // frames are needed.
        Assert.Equal(0.1f, _camera.ShakeIntensity);
        _world.Frames(12);

        Assert.False(_camera.Shaking);
        Assert.Equal(displaced, (_camera.Transform.Position, _camera.Transform.Rotation));
    }

    [Fact]
    public void A_dip_goes_down_and_back_in_a_fifth_of_a_second_and_a_new_one_starts_from_the_displaced_height()
    {
        var start = _camera.Transform.LocalPosition.Y;
        _camera.VerticalShake(0.1f);
        // A dip takes 0.2 s, or 12 frames, so 15 frames cover it all and leave the camera at its
        // end height for the check below.
        var lowest = Lowest(frames: 15);
        Assert.Equal(start - 0.1f, lowest, 3);
        Assert.Equal(start, _camera.Transform.LocalPosition.Y, 4);

        _camera.VerticalShake(0.1f);
        // Three frames are 0.05 s, about halfway down, so the second dip begins below the starting
        // height.
        _world.Frames(3);
        var displaced = _camera.Transform.LocalPosition.Y;
        Assert.True(displaced < start - 0.03f, "the first dip should be under way");

        _camera.VerticalShake(0.1f);
        lowest = Lowest(frames: 15);

        // The bottom is measured from the displaced height, and the camera returns there, not to
        // start; the first dip must therefore no longer move it.
        Assert.Equal(displaced - 0.1f, lowest, 3);
        Assert.Equal(displaced, _camera.Transform.LocalPosition.Y, 4);
    }

    private float Lowest(int frames)
    {
        var lowest = float.MaxValue;
        for (var i = 0; i < frames; i++)
        {
            _world.Frames(1);
            lowest = MathF.Min(lowest, _camera.Transform.LocalPosition.Y);
        }
        return lowest;
    }
}

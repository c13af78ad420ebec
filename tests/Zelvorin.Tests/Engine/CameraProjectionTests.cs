/*
 * Checks the camera's two conversions, window pixel to world point and back, against each other
 * and against the axes. The first test makes a round trip through a moved and turned camera, so an
 * error in position or rotation shows up. A round trip alone would pass if both directions were
 * mirrored alike, so the second test pins which way is up and right.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Tests.Fakes;
using Xunit;

namespace Zelvorin.Tests.Engine;

public sealed class CameraProjectionTests
{
    private static readonly Vector2 Screen = new(540f, 960f);

    [Theory]
    [InlineData(270f, 480f, 10f)]
    [InlineData(0f, 0f, 10f)]
    [InlineData(100f, 900f, 4f)]
    [InlineData(540f, 300f, 25f)]
    public void A_window_pixel_taken_into_the_world_at_a_depth_shows_at_that_pixel(float x, float y, float depth)
    {
        using var world = new GameWorld();
        var obj = world.Runtime.Scene.CreateObject("Main Camera");
        obj.Transform.Position = new Vector3(1f, 2f, -12f);
        obj.Transform.EulerAnglesWorld = new Vector3(9.4f, 20f, 0f);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 50f;

        var point = camera.ScreenToWorld(new Vector2(x, y), depth, Screen);

        // Depth is measured along the camera's forward axis, not along the ray through the pixel,
        // so corner pixels keep the same depth as the centre.
        Assert.Equal(depth, Vector3.Dot(point - obj.Transform.Position, obj.Transform.Forward), 3);
        var back = camera.WorldToScreen(point, Screen);
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
    }

    [Fact]
    public void Up_the_window_is_up_in_the_world_and_right_is_right()
    {
        using var world = new GameWorld();
        var camera = world.Runtime.Scene.CreateObject("Main Camera").AddComponent<Camera>();

        var middle = camera.ScreenToWorld(Screen / 2f, 10f, Screen);
        // Window y grows downwards, so a higher pixel has a smaller y.
        var higher = camera.ScreenToWorld(Screen / 2f - new Vector2(0f, 100f), 10f, Screen);
        var righter = camera.ScreenToWorld(Screen / 2f + new Vector2(100f, 0f), 10f, Screen);

        Assert.True(higher.Y > middle.Y);
        Assert.True(righter.X > middle.X);
        Assert.Equal(10f, middle.Z, 4);
    }
}

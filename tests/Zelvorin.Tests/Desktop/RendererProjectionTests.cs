using System.Numerics;
using Raylib_cs;
using Zelvorin.Desktop.Rendering;
using Zelvorin.Tests.Fakes;
using Xunit;
using EngineCamera = Zelvorin.Engine.Rendering.Camera;

namespace Zelvorin.Tests.Desktop;

public sealed class RendererProjectionTests
{
    /// <summary>The game's projection and Raylib's, with the camera and the point mirrored into Raylib's space as the
    /// renderer does, put a world point at the same pixel: a pointer taken into the world lands where it is drawn.</summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(2f, 3f, 5f)]
    [InlineData(-3f, -1f, 12f)]
    public void The_game_projects_a_world_point_where_the_renderer_draws_it(float x, float y, float z)
    {
        using var world = new GameWorld();
        var obj = world.Runtime.Scene.CreateObject("Main Camera");
        obj.Transform.Position = new Vector3(0.5f, 2.5f, -14f);
        obj.Transform.EulerAnglesWorld = new Vector3(9.4f, 15f, 0f);
        var camera = obj.AddComponent<EngineCamera>();
        camera.FieldOfView = 50f;
        var point = new Vector3(x, y, z);

        var game = camera.WorldToScreen(point, new Vector2(540f, 960f));
        var eye = obj.Transform.Position;
        var view = new Camera3D
        {
            Position = RaylibSpace.Point(eye),
            Target = RaylibSpace.Point(eye + obj.Transform.Forward),
            Up = RaylibSpace.Point(obj.Transform.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        var drawn = Raylib.GetWorldToScreenEx(RaylibSpace.Point(point), view, 540, 960);

        Assert.Equal(drawn.X, game.X, 1);
        Assert.Equal(drawn.Y, game.Y, 1);
    }
}

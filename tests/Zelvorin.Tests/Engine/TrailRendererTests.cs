/*
 * Moves an object by 0.1 in x on each simulated frame and reads the trail's points from the
 * LineRenderer beside it, checking how many remain, where the newest lies, and that a still object
 * adds none.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Engine;

public sealed class TrailRendererTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_trail_keeps_the_points_of_its_lifetime_and_starts_empty_when_switched_on_again()
    {
        var obj = _world.Runtime.Scene.CreateObject("Trail");
        var trail = obj.AddComponent(new TrailRenderer { Lifetime = 0.25f, MinVertexDistance = 0.01f });
        var line = obj.GetComponent<LineRenderer>()!;

        for (var i = 0; i < 30; i++)
        {
            obj.Transform.Position = new Vector3(i * 0.1f, 0f, 0f);
            _world.Frames(1);
        }
        // 0.25 s at 60 frames a second: the newest 15 points, ending where the object is.
        Assert.InRange(line.PointCount, 14, 16);
        // The last step of the loop puts the object at 29 * 0.1 = 2.9, so the newest point must
        // not lag a frame behind.
        Assert.Equal(2.9f, line.Points[^1].X, 3);

        // No frame runs between switching and reading, so the points must be dropped by the switch
        // itself.
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal(0, line.PointCount);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void A_still_object_lays_one_point_only()
    {
        var obj = _world.Runtime.Scene.CreateObject("Trail");
        obj.AddComponent<TrailRenderer>();
        _world.Frames(10);
        Assert.Equal(1, obj.GetComponent<LineRenderer>()!.PointCount);
    }
}

/*
 * Checks the points, visibility and texture crawl of the launch arc that LaunchArcRig builds. The
 * constructor sets gravity to 10 and the resolution to 20 for round numbers, and moves the arc off
 * the origin so that a missing offset would show.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.bottles;
using Zelvorin.Tests.Fakes;
using Xunit;

namespace Zelvorin.Tests.BottleFlip;

public sealed class LaunchArcRendererTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly LaunchArcRenderer _arc;
    private readonly LineRenderer _line;

    public LaunchArcRendererTests()
    {
        _world.Runtime.Physics3D.Gravity = new Vector3(0f, -10f, 0f);
        _arc = LaunchArcRig.Build(_world.Runtime.Scene);
        _arc.Transform.Position = new Vector3(1f, 2f, 3f);
        _arc.m_Resolution = 20;
        _line = _arc.m_LineRenderer!;
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_arc_follows_the_throw_in_its_own_space_and_stops_four_steps_short_of_the_landing()
    {
        _arc.Velocity = 10f;
        _arc.Angle = 45f;

        _arc.RenderArc();

        Assert.True(_line.Enabled);
        // The range is 10 * 10 * sin 90 / 10 = 10, cut into 20 steps of 0.5. That makes 21 points,
        // less the last four: 17, ending at 16 * 0.5 = 8.
        Assert.Equal(17, _line.PointCount);
        var origin = _arc.Transform.Position;
        Assert.Equal(origin, _line.Points[0]);
        // Range 10: the top, 2.5 high, at half of it.
        var top = _line.Points[10] - origin;
        Assert.Equal(5f, top.X, 4);
        Assert.Equal(2.5f, top.Y, 4);
        Assert.Equal(8f, (_line.Points[16] - origin).X, 4);
    }

    [Theory]
    [InlineData(0f, 20u)]
    [InlineData(10f, 0u)]
    public void Nothing_to_draw_hides_the_line(float velocity, uint resolution)
    {
        // Switched on first, so that the assertion proves RenderArc hides it.
        _line.Enabled = true;
        _arc.Velocity = velocity;
        _arc.Angle = 45f;
        _arc.m_Resolution = resolution;

        _arc.RenderArc();

        Assert.False(_line.Enabled);
    }

    [Fact]
    public void The_dots_crawl_at_eight_tenths_of_a_texture_length_a_second_and_crowd_with_the_drag()
    {
        _arc.pointDistance = 200f;

        _world.Frames(60);

        // Sixty frames are one second, and the loop value then stands at 1 - 0.8 = 0.2.
        Assert.Equal(0.2f, _arc.m_materialLoopValue, 3);
        Assert.Equal(0.2f, _line.TextureOffset.X, 3);
        Assert.Equal(new Vector2(5f, 1f), _line.TextureTiling);
    }
}

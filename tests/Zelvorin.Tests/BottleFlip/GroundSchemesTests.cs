using System.Numerics;
using Zelvorin.Engine.Tweens;
using Zelvorin.Game.autoplay;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.scenes;
using Xunit;

namespace Zelvorin.Tests.BottleFlip;

public sealed class GroundSchemesTests
{
    private static readonly Vector2 Press = new(270f, 700f);

    [Fact]
    public void A_flick_straight_up_the_window_throws_straight_up_and_the_arc_follows_the_drag()
    {
        using var w = new GroundSchemesWorld(ControlScheme.Flick);
        var up = Press - new Vector2(0f, 300f);
        w.Frame(true, Press);
        w.Frame(true, up);
        Assert.Equal(90f, w.Arc.Angle, 2);
        Assert.True(w.Arc.Velocity > 0f, "the arc shows while dragging");

        w.Frame(false, up);
        Assert.Equal(BOTTLE_STATE.IN_AIR, w.Bottle.curState);
        Assert.Equal(0f, w.Arc.Velocity);
        w.World.Frames(1);
        var v = w.World.Body.Velocity;
        Assert.True(v.Y > 1f, "thrown upward, got " + v);
        Assert.Equal(0f, v.X, 3);
    }

    [Fact]
    public void A_flick_released_over_its_start_throws_nothing()
    {
        using var w = new GroundSchemesWorld(ControlScheme.Flick);
        w.Frame(true, Press);
        w.Frame(true, Press + new Vector2(40f, -60f));
        w.Frame(false, Press);
        w.World.Frames(5);

        Assert.Equal(BOTTLE_STATE.GROUNDED, w.Bottle.curState);
        Assert.True(w.World.Body.IsKinematic);
    }

    [Fact]
    public void A_flick_that_starts_on_a_button_neither_aims_nor_throws()
    {
        using var w = new GroundSchemesWorld(ControlScheme.Flick);
        var canvas = UiFactory.Canvas(w.World.Runtime.Scene, "Canvas", 0).GameObject;
        UiFactory.Image(UiFactory.Fill(canvas, "Button"), Zelvorin.Engine.Rendering.Color.White, raycast: true);
        w.Frame(true, Press);
        w.Frame(true, Press - new Vector2(0f, 300f));
        Assert.Equal(0f, w.Arc.Velocity);
        w.Frame(false, Press - new Vector2(0f, 300f));
        w.World.Frames(2);

        Assert.Equal(BOTTLE_STATE.GROUNDED, w.Bottle.curState);
    }

    [Fact]
    public void A_longer_hold_shows_a_growing_arc_and_throws_up_and_farther()
    {
        float Throw(int heldFrames, out float arcSpeed)
        {
            using var w = new GroundSchemesWorld(ControlScheme.Hold);
            w.Frame(true, Press);
            for (var i = 0; i < heldFrames; i++) w.Frame(true, Press);
            arcSpeed = w.Arc.Velocity;
            w.Frame(false, Press);
            Assert.Equal(BOTTLE_STATE.IN_AIR, w.Bottle.curState);
            w.World.Frames(1);
            var v = w.World.Body.Velocity;
            Assert.True(v.Y > 0f && v.X > 0f, "thrown up towards the target, got " + v);
            return v.X * v.Y;
        }

        var shortThrow = Throw(20, out var shortArc);
        var longThrow = Throw(50, out var longArc);
        Assert.True(shortArc > 0f, "the arc shows while holding");
        Assert.True(longArc > shortArc, "the arc grows with the hold");
        Assert.True(longThrow > shortThrow, "a longer hold throws farther");
    }

    // A long climb, a short steep one and a level hop: the hold that reaches the platform tops out well above it
    // (so the bottle comes down onto the deck, not across its edge) and comes down over its middle.
    [Theory]
    [InlineData(7.5f, 10f)]
    [InlineData(3.9f, 10.5f)]
    [InlineData(1.2f, 3.5f)]
    [InlineData(1.5f, 3.5f)]
    [InlineData(1.5f, -4f)]
    [InlineData(4f, 0f)]
    public void The_hold_that_reaches_a_platform_comes_down_onto_it_from_well_above(float across, float rise)
    {
        using var w = new GroundSchemesWorld(ControlScheme.Hold, across, rise);
        var from = w.Bottle.Transform.Position;
        var target = w.Bottle.nextPlatform!.Transform.Position;
        var g = w.World.Runtime.Physics3D.Gravity.Y;
        var charge = HoldAutoplayer.ChargeFor(from, target, g, GHoldControl.ChargeElevation(from, target, g));
        var frames = (int)MathF.Round(charge / GHoldControl.ChargeSpeed * 60f);

        w.Frame(true, Press);
        for (var i = 0; i < frames; i++) w.Frame(true, Press);
        w.Frame(false, Press);
        // The push acts on the next physics step.
        w.World.Frames(1);
        var top = from.Y;
        var p = from;
        for (var i = 0; i < 400 && (w.World.Body.Velocity.Y > 0f || p.Y > target.Y + 0.5f); i++)
        {
            w.World.Frames(1);
            p = w.Bottle.Transform.Position;
            top = MathF.Max(top, p.Y);
        }

        Assert.True(top >= MathF.Max(target.Y, from.Y) + 1.5f, "tops out at " + top + " over a platform at " + target.Y);
        Assert.InRange(p.X, target.X - 0.35f, target.X + 0.35f);
    }

    [Fact]
    public void A_hold_let_go_before_any_charge_throws_nothing()
    {
        using var w = new GroundSchemesWorld(ControlScheme.Hold);
        w.Frame(true, Press);
        w.Frame(false, Press);
        w.World.Frames(3);

        Assert.Equal(BOTTLE_STATE.GROUNDED, w.Bottle.curState);
    }

    [Theory]
    [InlineData(2f, -1.3f)]
    [InlineData(9f, 1.3f)]
    [InlineData(5.5f, 0f)]
    // Past the bar's ends the mark stays where the marker can reach it.
    [InlineData(12f, 1.3f)]
    public void The_golf_mark_stands_for_the_jump_length(float across, float mark)
    {
        using var w = new GroundSchemesWorld(ControlScheme.Golf, across);
        var golf = (GGolfLikeControl)w.Control;

        Assert.Equal(mark, golf.target, 4);
        Assert.Equal(mark, golf.ArrowTarget!.Transform.LocalPosition.Y, 4);
        Assert.Equal(GGolfLikeControl.MarkerStart, golf.Arrow!.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0.15f, 0.525f)]
    [InlineData(-0.15f, -0.525f)]
    [InlineData(0.149f, 0f)]
    public void A_golf_stop_is_on_the_mark_only_strictly_inside_the_window(float error, float offset)
    {
        using var w = new GroundSchemesWorld(ControlScheme.Golf, 2f);
        var golf = (GGolfLikeControl)w.Control;
        golf.Stop(golf.target + error);

        Assert.Equal(offset, golf.Offset.X, 4);
    }

    [Fact]
    public void The_first_golf_tap_only_starts_the_marker_and_the_second_launches()
    {
        using var w = new GroundSchemesWorld(ControlScheme.Golf);
        var golf = (GGolfLikeControl)w.Control;
        w.Frame(true, Press);
        w.Frame(false, Press);
        w.World.Frames(10);
        Assert.True(golf.isMoving);
        Assert.Equal(BOTTLE_STATE.GROUNDED, w.Bottle.curState);
        Assert.True(golf.Arrow!.Transform.LocalPosition.Y > GGolfLikeControl.BarBottom + 0.1f, "the marker swings");

        w.Frame(true, Press);
        Assert.Equal(BOTTLE_STATE.IN_AIR, w.Bottle.curState);
        Assert.False(golf.isMoving);
    }

    // Short hops, level and up a little: a tap as the arrow passes the elevation it is sized for comes down on the
    // platform after a flight long enough to turn the bottle round (a whole turn at the held spin takes 0.9 s). A
    // short steep climb is thrown near upright, clear of the platform's near edge, and a short drop steeply enough to
    // pass the edge of the bottle's own platform from above. On the big climbs of generated houses (7 across and 11
    // up, 3 and 10, 1.5 and 7) a throw sized for one elevation moved its landing by more than the platform from one
    // frame of swing to the next, so no frame landed: now one frame of the swing at least lands.
    [Theory]
    [InlineData(2f, 0.5f)]
    [InlineData(1.5f, 0f)]
    [InlineData(4f, 2f)]
    [InlineData(1.5f, 3.5f)]
    [InlineData(1.5f, -4f)]
    [InlineData(7f, 11f)]
    [InlineData(3f, 10f)]
    [InlineData(1.5f, 7f)]
    public void A_tap_at_the_arrows_sized_elevation_lands_on_the_platform_after_time_to_turn(float across, float rise)
    {
        using var w = new GroundSchemesWorld(ControlScheme.Arrow, across, rise);
        var arrow = (GTapArrowControl)w.Control;
        var from = w.Bottle.Transform.Position;
        var target = w.Bottle.nextPlatform!.Transform.Position;
        var g = w.World.Runtime.Physics3D.Gravity.Y;
        var elevation = GTapArrowControl.AimElevation(target.X - from.X, target.Y - from.Y, g);
        Assert.True(arrow.Sizing.Frames >= 1, "no frame of the swing lands: " + arrow.Sizing);
        float Angle()
        {
            var aim = arrow.m_targetPosition!.Transform.Position - w.Bottle.Transform.Position;
            return MathF.Atan2(aim.Y, aim.X) * (180f / MathF.PI);
        }
        for (var i = 0; i < 120 && MathF.Abs(Angle() - elevation) > 1f; i++) w.Frame(false, Press);
        var thrown = Angle();

        w.Frame(true, Press);
        w.Frame(false, Press);
        var frames = 0;
        var p = from;
        for (; frames < 400 && (w.World.Body.Velocity.Y >= 0f || p.Y > target.Y + 0.5f); frames++)
        {
            w.World.Frames(1);
            p = w.Bottle.Transform.Position;
        }

        Assert.True(frames / 60f >= 1f, "flies " + frames / 60f + " s, thrown at " + thrown + " degrees with " + arrow.Sizing);
        Assert.InRange(p.X, target.X - BottleWorld.TopWidth / 2f, target.X + BottleWorld.TopWidth / 2f);
    }

    [Fact]
    public void The_arrow_throws_at_its_aim_point_and_swings_again_after_a_reset()
    {
        using var w = new GroundSchemesWorld(ControlScheme.Arrow);
        var arrow = (GTapArrowControl)w.Control;
        var indicator = arrow.ArrowIndicator!;
        w.World.Frames(20);
        var aim = arrow.m_targetPosition!.Transform.Position - w.Bottle.Transform.Position;
        Assert.True(aim.X > 0.05f, "the arrow swings towards the target");

        w.Frame(true, Press);
        Assert.False(indicator.ActiveSelf);
        w.Frame(false, Press);
        // 450 per unit of aim at the tuned step on a unit mass: 9 units a second per unit (the launch's twist moves
        // the weighted bottle's origin a little besides).
        var v = w.World.Body.Velocity;
        Assert.InRange(v.X, aim.X * 9f * 0.97f, aim.X * 9f * 1.03f);
        Assert.InRange(v.Y, aim.Y * 9f * 0.95f - 0.3f, aim.Y * 9f * 1.05f);

        w.Bottle.Reset();
        Assert.True(indicator.ActiveSelf);
        Assert.Equal(Vector3.Zero, indicator.Transform.LocalEulerAngles);
        w.World.Frames(10);
        Assert.NotEqual(0f, indicator.Transform.LocalEulerAngles.Z);
    }
}

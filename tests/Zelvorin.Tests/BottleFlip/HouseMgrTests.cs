/*
 * Checks how HouseMgr stages the camera, the house, the bottle and the arrow while a level is
 * played. Each test builds a BottleFlipPlayWorld with a hand-placed path, calls Initialize where
 * the bottle takes part, starts a move with UpdateCamFocus or RotateAroundHouse, and then steps
 * frames to look at the scene between stages. The moves run over game time, so the assertions
 * depend on how many frames have passed since the start.
 */
using System.Numerics;
using Zelvorin.Game.bottleflip;
using Zelvorin.Tests.Engine;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.BottleFlip;

public sealed class HouseMgrTests
{
    /// <summary>
    /// Runs on to a moment counted from the start of the move, not from the last call. The caller's
    /// frames holds what has been run so far, and only the difference is stepped, so rounding to
    /// whole frames does not add up over several calls. Moments must be given in rising order, and
    /// frames run by other means are not counted.
    /// </summary>
    private static void RunTo(BottleFlipPlayWorld w, ref int frames, float seconds)
    {
        var target = (int)MathF.Round(seconds / GameWorld.Frame);
        w.House.World.Frames(target - frames);
        frames = target;
    }

    [Fact]
    public void Two_platforms_40_apart_on_a_wide_screen_with_a_60_degree_view_are_framed_from_about_19_5_back()
    {
        using var w = new BottleFlipPlayWorld(screenWidth: 1600, screenHeight: 900);
        var path = w.HandPlacedPath(new(-20f, 2f, -5f), new(20f, 2f, -5f));
        // Level start never turns, even on a corner.
        path[0].isPivot = true;
        w.Houses.Initialize(w.Bottle);
        Assert.False(path[0].GameObject.ActiveSelf, "platforms are hidden until the camera reaches them");

        w.Houses.UpdateCamFocus(0, 0.5f);
        w.Seconds(0.6f);

        // Half the gap is 20. A 60 degree vertical view on a 16:9 screen sees tan 30 * 16 / 9 =
        // 1.026 to each side per unit of distance, and 20 / 1.026 = 19.49.
        Assert.InRange(w.Houses.cameraDistance, 19.45f, 19.55f);
        Assert.True(path[0].GameObject.ActiveSelf && path[1].GameObject.ActiveSelf, "the framed pair is shown");
        // From 3 in front of the midpoint (0, 2, 11.27) the camera backs off 19.49 + 1, then 8 more, rising 2.
        VectorAssert.Near(new Vector3(0f, 4f, -17.216f), w.CameraObject.Transform.Position, 0.01f, "camera:");
        VectorAssert.Near(Vector3.UnitX, w.House.House.Transform.Right, 1e-4f, "house, not turned:");
    }

    [Fact]
    public void A_bottle_launched_while_the_level_start_move_runs_keeps_flying_when_the_move_hands_back()
    {
        using var w = new BottleFlipPlayWorld();
        w.HandPlacedPath(new(-4f, 1f, -5f), new(0f, 1f, -5f));
        w.Houses.Initialize(w.Bottle);
        w.Houses.UpdateCamFocus(0, 0.5f);

        w.Bottle.ChangeState(BOTTLE_STATE.IN_AIR);
        // This outlasts the 0.5 second move, so the hand-back has happened by now and had its
        // chance to ground the bottle.
        w.Seconds(0.6f);

        Assert.Equal(BOTTLE_STATE.IN_AIR, w.Bottle.curState);
    }

    [Theory]
    [InlineData(false, false, 0.2f, 0.5f, 0.5f)]
    [InlineData(true, false, 0.2f, 0.5f, 0.5f)]
    [InlineData(false, true, 0.1f, 0.15f, 0.15f)]
    public void A_landing_on_a_corner_slides_the_bottle_home_turns_the_house_then_frames_and_hands_back_mid_move(
        bool reversed, bool skipping, float slide, float turn, float move)
    {
        using var w = new BottleFlipPlayWorld();
        var path = w.HandPlacedPath(new(-4f, 1f, -5f), new(6f, 2f, -5f), new(6.5f, 1f, -3f));
        path[1].isPivot = true;
        w.House.Generator.curTuning = new TuningData { isReverse = reversed };
        var bottle = w.Bottle;
        // Lands the bottle 0.3 off the spawn point, so that the slide has a distance to cover.
        bottle.Transform.Position = path[1].GetSpawnPoint().Transform.Position + new Vector3(0.3f, 0f, 0f);
        bottle.Transform.EulerAnglesWorld = BottleController.UprightEuler;
        w.Houses.Initialize(bottle);
        bottle.isSkipping = skipping;
        // The hand-back shows as a change from CHECKING to GROUNDED, so the bottle has to be in
        // CHECKING first.
        bottle.ChangeState(BOTTLE_STATE.CHECKING);
        var dir = reversed ? -1f : 1f;
        var frames = 0;

        w.Houses.UpdateCamFocus(1, 0.5f);
        // The stages follow one another: slide, turn, camera move. Without skipping they end at
        // 0.2, 0.7 and 1.2 seconds, and control returns halfway through the last, at 0.95. The
        // extra frame here lets the slide's final step take effect.
        RunTo(w, ref frames, slide + GameWorld.Frame);
        VectorAssert.Near(path[1].GetSpawnPoint().Transform.Position, bottle.Transform.Position, 1e-3f, "bottle on the spawn point:");
        // Seen from the house, which has just begun to turn with the bottle on it.
        var rightInHouse = Vector3.Transform(bottle.Transform.Right, Quaternion.Inverse(w.House.House.Transform.Rotation));
        // The bottle's right must lie along the house's z, because the quarter turn that follows
        // carries that axis to world x, positive or, in a reversed house, negative.
        VectorAssert.Near(Vector3.UnitZ, rightInHouse, 1e-3f, "bottle turned back a quarter:");

        RunTo(w, ref frames, slide + turn + GameWorld.Frame);
        VectorAssert.Near(new Vector3(0f, 0f, -dir), w.House.House.Transform.Right, 1e-3f, "the next wall faces the camera:");
        VectorAssert.Near(new Vector3(dir, 0f, 0f), bottle.Transform.Right, 1e-3f, "the bottle flips across the screen again:");

        // Two frames either side of the halfway point pin down the hand-back: with a 0.5 second
        // move, still CHECKING at frame 55 and GROUNDED by frame 59.
        RunTo(w, ref frames, slide + turn + move * 0.5f - 2 * GameWorld.Frame);
        Assert.Equal(BOTTLE_STATE.CHECKING, bottle.curState);
        RunTo(w, ref frames, slide + turn + move * 0.5f + 2 * GameWorld.Frame);
        Assert.Equal(BOTTLE_STATE.GROUNDED, bottle.curState);
        Assert.Null(bottle.GameObject.Parent);
        Assert.Null(w.House.House.Parent);
        Assert.True(w.Arrow.ActiveSelf, "the arrow shows again");
        var cameraNow = w.CameraObject.Transform.Position;
        w.Seconds(move);
        Assert.True(Vector3.Distance(cameraNow, w.CameraObject.Transform.Position) > 0.01f, "control came back while the camera was still moving");
    }

    [Theory]
    [InlineData(true, 3f)]
    [InlineData(false, 1f)]
    public void The_arrow_hangs_higher_over_a_platform_with_a_letter(bool hasLetter, float height)
    {
        using var w = new BottleFlipPlayWorld();
        var path = w.HandPlacedPath(new(-4f, 1f, -5f), new(2f, 3f, -5f));
        path[1].hasLetter = hasLetter;

        w.Houses.SetArrowIndicator(path[1]);

        VectorAssert.Near(path[1].Transform.Position + new Vector3(0f, height, 0f), w.Arrow.Transform.Position, 1e-4f, "arrow:");
        // As a child of the platform, the arrow follows it when it moves.
        Assert.Same(path[1].GameObject, w.Arrow.Parent);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_level_end_orbit_circles_the_camera_round_the_centre_under_the_banner_until_reset(bool reversed)
    {
        using var w = new BottleFlipPlayWorld();
        w.HandPlacedPath(new(-4f, 1f, -5f), new(2f, 3f, -5f), new(6f, 2f, -5f));
        w.House.Generator.curTuning = new TuningData { isReverse = reversed };
        w.Houses.Initialize(w.Bottle);
        w.Houses.numOfFloors = 2;
        w.Mode.curLevel = 2;
        w.Bottle.delayInitialized = true;
        w.CameraObject.Transform.Position = new Vector3(0f, 6f, -10f);
        var dir = reversed ? -1f : 1f;
        var frames = 0;

        w.Houses.RotateAroundHouse();
        // The first half second brings the pivot to the centre. The camera is attached and the
        // banner shown only in the next half.
        RunTo(w, ref frames, 0.5f + GameWorld.Frame);
        VectorAssert.Near(w.Houses.centerPoint!.Transform.Position, w.Pivot.Transform.Position, 1e-4f, "pivot on the centre:");
        Assert.False(w.Banner.ActiveSelf);

        RunTo(w, ref frames, 1f + GameWorld.Frame);
        Assert.Same(w.Pivot, w.CameraObject.Parent);
        // 6 units over the pivot is 0.3 pivot units; the orbit stands 0.1 higher, floors + 0.41 out.
        VectorAssert.Near(new Vector3(dir * -2.41f, 0.4f, 0f), w.CameraObject.Transform.LocalPosition, 1e-3f, "orbit post:");
        Assert.True(w.Banner.ActiveSelf);
        // curLevel counts from 0, so level 2 is announced as 3.
        Assert.Equal("LEVEL 3", w.BannerText.Text);
        Assert.False(w.Bottle.delayInitialized, "the touch past the banner must not launch the bottle");

        var before = w.Pivot.Transform.Rotation;
        w.Seconds(1f);
        // The angle between two rotations is twice the arc cosine of their dot product. Abs is
        // needed because q and -q are the same rotation, and Min because rounding above 1 would
        // make Acos return NaN. The orbit should make about 18 degrees in this second.
        var turned = 2f * MathF.Acos(Math.Min(1f, MathF.Abs(Quaternion.Dot(before, w.Pivot.Transform.Rotation)))) * 180f / MathF.PI;
        Assert.InRange(turned, 17.5f, 18.5f);

        w.Houses.Reset();
        var stopped = w.Pivot.Transform.Rotation;
        w.Seconds(0.5f);
        Assert.Equal(stopped, w.Pivot.Transform.Rotation);
        Assert.Null(w.CameraObject.Parent);
        Assert.False(w.Banner.ActiveSelf);
    }
}

/*
 * Checks how the fork picks its sway and height from the score, and what a thrust does on a hit
 * and on a miss. Each test gets a fresh ForkStabWorld, sets the score or lays loose rolls, then
 * runs frames and reads the fork, the mode and the rolls. The drawing tests call the fork directly
 * and need no frames.
 */
using System.Numerics;
using Zelvorin.Engine.Physics2D;
using Zelvorin.Engine.UI;
using Zelvorin.Game.content.forkstab;
using Zelvorin.Game.forkstab;

namespace Zelvorin.Tests.ForkStab;

public sealed class KobiForkTests : IDisposable
{
    private readonly ForkStabWorld _play = new();

    public void Dispose() => _play.Dispose();

    private KobiFork Fork => _play.Fork;

    /// <summary>
    /// Each row gives a score, the slow range, the fast range and the share of draws expected in
    /// the fast one. Scores sit on both sides of the steps at 3, 7, 15 and 24. Below 3 both ranges
    /// are the same, so no draw counts as fast.
    /// </summary>
    [Theory]
    [InlineData(0, 2f, 3f, 2f, 3f, 0f)]
    [InlineData(2, 2f, 3f, 2f, 3f, 0f)]
    [InlineData(3, 2f, 3f, 3f, 4f, 0.29f)]
    [InlineData(6, 2f, 3f, 3f, 4f, 0.29f)]
    [InlineData(7, 2f, 3.5f, 4.5f, 5.5f, 0.29f)]
    [InlineData(14, 2f, 3.5f, 4.5f, 5.5f, 0.29f)]
    [InlineData(15, 3f, 4.5f, 5f, 6f, 0.29f)]
    [InlineData(23, 3f, 4.5f, 5f, 6f, 0.29f)]
    [InlineData(24, 1f, 4f, 5f, 7f, 0.49f)]
    public void The_target_frequency_follows_the_score(int score, float slowMin, float slowMax, float fastMin, float fastMax, float fastShare)
    {
        _play.Mode.Score = score;
        var draws = new List<float>();
        for (var i = 0; i < 2000; i++)
        {
            Fork.ChangeSpeed();
            draws.Add(Fork.frequencey);
        }

        Assert.All(draws, f => Assert.True(f >= slowMin && f <= slowMax || f >= fastMin && f <= fastMax, "frequency " + f));
        var fast = draws.Count(f => f > slowMax) / 2000f;
        // With 2000 draws at a share of 0.29 the standard deviation is about 0.01, so 0.04 leaves
        // room for chance while still telling 0.29 from 0.49.
        Assert.Equal(fastShare, fast, 0.04f);
        Assert.Equal(slowMin, draws.Min(), 0.02f);
    }

    [Fact]
    public void Below_7_points_every_height_is_middling_and_the_order_stays_put()
    {
        _play.Mode.Score = 6;
        Fork.heightOrderCount = 3;

        for (var i = 0; i < 50; i++) Assert.InRange(Fork.GetNewHeight(), 2f, 3f);

        Assert.Equal(3, Fork.heightOrderCount);
    }

    [Fact]
    public void From_7_points_the_height_order_is_walked_round_from_where_it_stands()
    {
        _play.Mode.Score = 7;
        Fork.heightOrderCount = 14; // "S", then "H", then round to "M", "S"

        var heights = Enumerable.Range(0, 4).Select(_ => Fork.GetNewHeight()).ToList();

        Assert.InRange(heights[0], 0f, 1f);
        Assert.InRange(heights[1], 4f, 5f);
        Assert.InRange(heights[2], 2f, 3f);
        Assert.InRange(heights[3], 0f, 1f);
        // Indexes 14, 15, 0 and 1 were read, so 2 is next.
        Assert.Equal(2, Fork.heightOrderCount);
    }

    [Fact]
    public void A_frequency_change_carries_the_sway_on_from_where_it_was()
    {
        // The sway has no speed until a first hit, so the test turns it on by hand.
        Fork.xAxis.speed = KobiFork.OriginalSwaySpeed;
        Fork.frequencey = 2.5f;
        _play.Manager.StartGame();
        _play.Seconds(1.3f);
        // Worked out before the change, with the old frequency and phase, as the position one
        // frame ahead. If the phase stayed as it was, going from 2.5 to 6.5 would shift the angle
        // by 4 radians per second of FakeTime and the fork would jump.
        var expected = Fork.magnitude * MathF.Sin((Fork.FakeTime + 1f / 60f) * Fork._frequency + Fork.phase);

        Fork.frequencey = 6.5f;
        _play.World.Frames(1);

        Assert.Equal(expected, Fork.Transform.Position.X, 1e-4f);
        Assert.Equal(6.5f, Fork._frequency);
    }

    [Fact]
    public void Two_stacked_rolls_speared_in_one_thrust_score_two_dip_the_camera_once_and_show_a_2X_label()
    {
        _play.Tray.Transform.LocalPosition = Vector3.Zero;
        var lower = _play.LooseRoll(0f, ForkStabStage.SpawnY);
        var upper = _play.LooseRoll(0f, ForkStabStage.SpawnY + 1f);
        _play.Seconds(1.5f);
        _play.Manager.StartGame();
        var cameraY = _play.CameraObject.Transform.Position.Y;
        Assert.Equal(0f, Fork.xAxis.speed); // no sway before the first hit: the thrust comes straight down

        _play.Tap();
        // The dip is over quickly, so the lowest camera height is tracked frame by frame for half
        // a second.
        var lowest = cameraY;
        for (var i = 0; i < 30; i++)
        {
            _play.World.Frames(1);
            lowest = MathF.Min(lowest, _play.CameraObject.Transform.Position.Y);
        }

        Assert.Equal(2, _play.Mode.Points);
        Assert.Equal(0, _play.Mode.GameOvers);
        Assert.Equal(cameraY - 0.1f, lowest, 0.004f);
        Assert.All(new[] { lower, upper }, r =>
        {
            Assert.Same(Fork.col!.holder, r.Parent);
            Assert.True(r.GetComponent<RigidBody2D>()!.IsKinematic);
            Assert.True(r.GetComponent<KobiDumpa>()!.isCollected);
        });
        // Single fails on a second active label, so both rolls must share one.
        var label = _play.Labels.Children.Single(c => c.ActiveSelf);
        Assert.StartsWith("2X ", label.GetComponentInChildren<UIText>()!.Text);
        Assert.True(Fork.canStab);
        Assert.Equal(KobiFork.OriginalSwaySpeed, Fork.xAxis.speed);
    }

    [Fact]
    public void A_thrust_that_spears_nothing_ends_the_game_and_flings_the_rolls_nearby_upwards()
    {
        _play.Tray.Transform.LocalPosition = Vector3.Zero;
        _play.Tray.tray!.Transform.LocalScale = new Vector3(0.45f, 1f, 1f);
        // One unit to the side, out of the way of a thrust that comes straight down the middle.
        var aside = _play.LooseRoll(1f, ForkStabStage.SpawnY);
        _play.Seconds(1.5f);
        _play.Manager.StartGame();

        _play.Tap();
        _play.Seconds(0.2f);
        _play.World.Frames(1);

        Assert.Equal(1, _play.Mode.GameOvers);
        Assert.Equal(0, _play.Mode.Points);
        Assert.True(aside.GetComponent<RigidBody2D>()!.Velocity.Y > 5f, "roll velocity " + aside.GetComponent<RigidBody2D>()!.Velocity);
        Assert.False(Fork.canStab);

        _play.Tap();
        _play.Seconds(0.3f);
        Assert.Equal(1, _play.Mode.GameOvers); // taps after a miss wait for the reset
    }
}

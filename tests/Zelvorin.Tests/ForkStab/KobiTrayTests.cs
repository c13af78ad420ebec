/*
 * Runs the tray with physics and checks how it lays rolls, loses fallen or unreachable ones and
 * slides away. Each case lays a tray with Initialize, steps the world until the rolls settle, and
 * then compares listOfDumpa, dumpaCount or the rolls themselves, often after disturbing them. The
 * list and the count differ: a missing roll stays listed but is inactive and uncounted. Tray
 * contents are random, so tests that need a certain layout keep laying trays until they get it.
 */
using System.Numerics;
using Zelvorin.Engine.Physics2D;
using Zelvorin.Game.content.forkstab;
using Zelvorin.Game.forkstab;
using Zelvorin.Game.framework;

namespace Zelvorin.Tests.ForkStab;

public sealed class KobiTrayTests : IDisposable
{
    private readonly ForkStabWorld _play = new();

    public void Dispose() => _play.Dispose();

    /// <summary>
    /// A settled roll's centre lies half its height of 0.5 above the plate's top.
    /// </summary>
    private const float RestingY = ForkStabStage.PlateTop + 0.25f;

    /// <summary>World x of the plate's left rim.</summary>
    private float PlateLeft => _play.Tray.tray!.Transform.Position.X - PlatePicture.Width * _play.Tray.tray.Transform.LocalScale.X * 0.5f;

    /// <summary>Spears what is left, taking it off the stage as the fork does, and lays trays until one holds at least
    /// <paramref name="rolls"/> rolls, settled.</summary>
    private void LayTrayOf(int rolls)
    {
        // The number of rolls is random, so ten rounds bound the search; after the tenth the
        // method returns with whatever the last tray holds.
        for (var round = 0; round < 10; round++)
        {
            // Only active rolls are speared, since missing ones are listed but inactive. ToList
            // copies the selection so that Hit may change the list during the loop.
            foreach (var r in _play.Tray.listOfDumpa.Where(r => r.ActiveSelf).ToList())
            {
                r.GetComponent<KobiDumpa>()!.Hit();
                r.SetActive(false);
            }
            _play.Tray.Initialize(false);
            _play.Seconds(1.5f);
            if (_play.Tray.listOfDumpa.Count >= rolls) return;
        }
    }

    [Fact]
    public void The_first_run_roll_comes_to_the_centre_uncounted_and_settles_on_the_plate()
    {
        // A count set beforehand shows that the first-run roll leaves it alone; with 0, a reset
        // would go unnoticed.
        _play.Tray.dumpaCount = 3;

        _play.Tray.Initialize(true);
        _play.Seconds(1f);

        // The roll is not in listOfDumpa, so it has to be found among the pool's objects.
        var roll = Assert.Single(ZObjectMgr.Instance!.objectContainer[PooledObjects.DumpaName], r => r.ActiveSelf);
        Assert.Empty(_play.Tray.listOfDumpa);
        Assert.Equal(3, _play.Tray.dumpaCount);
        Assert.Null(roll.Parent);
        Assert.Equal(0f, _play.Tray.Transform.LocalPosition.X, 1e-4f);
        Assert.True(MathF.Abs(roll.Transform.Position.X) < 0.02f, "roll at x " + roll.Transform.Position.X + " y " + roll.Transform.Position.Y);
        Assert.Equal(RestingY, roll.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void A_tray_laid_at_the_start_holds_one_row_of_one_to_three_rolls_that_settle_where_it_stops()
    {
        for (var round = 0; round < 4; round++)
        {
            _play.Tray.Initialize(false);
            _play.Seconds(1.5f);

            var rolls = _play.Tray.listOfDumpa;
            Assert.InRange(rolls.Count, 1, 3);
            Assert.Equal(rolls.Count, _play.Tray.dumpaCount);
            Assert.Equal(0.2f, _play.Tray.tray!.Transform.LocalScale.X);
            Assert.Equal(0f, _play.Tray.Transform.LocalPosition.X, 1e-4f);
            Assert.All(rolls, r =>
            {
                // Once settled, a roll has no parent and a dynamic body, so physics moves it and
                // not the tray's transform.
                Assert.Null(r.Parent);
                Assert.Equal(BodyKind2D.Dynamic, r.GetComponent<RigidBody2D>()!.Kind);
                Assert.Equal(RestingY, r.Transform.Position.Y, 0.03f);
            });
            var xs = rolls.Select(r => r.Transform.Position.X).Order().ToList();
            // The row is centred on 0 with 0.5 between rolls: three start at (1 - 3) * 0.25 = -0.5
            // and go on to 0 and 0.5.
            Assert.Equal((1 - xs.Count) * 0.25f, xs[0], 0.03f);
            for (var i = 1; i < xs.Count; i++) Assert.Equal(0.5f, xs[i] - xs[i - 1], 0.03f);
            foreach (var r in rolls.ToList()) r.GetComponent<KobiDumpa>()!.Hit();
        }
    }

    [Fact]
    public void A_stacked_pair_settles_one_roll_on_the_other_and_the_upper_one_draws_in_front()
    {
        // At 8 a tray of up to three columns may be stacked. The loop's condition looks for a
        // second roll within 0.1 of the first one's x; on an empty list the filter never runs, so
        // index 0 is not read.
        _play.Mode.Score = 8;
        // Lay trays until one is stacked (two in three are, at this score).
        for (var round = 0; round < 10 && _play.Tray.listOfDumpa.Count(r => MathF.Abs(r.Transform.Position.X - _play.Tray.listOfDumpa[0].Transform.Position.X) < 0.1f) < 2; round++)
        {
            foreach (var r in _play.Tray.listOfDumpa.ToList()) r.GetComponent<KobiDumpa>()!.Hit();
            _play.Tray.Initialize(false);
            _play.Seconds(2f);
        }

        // Columns stand 0.5 apart, so a tolerance of 0.1 picks out a single column; sorting by y
        // puts the lower roll first.
        var column = _play.Tray.listOfDumpa.Where(r => MathF.Abs(r.Transform.Position.X - _play.Tray.listOfDumpa[0].Transform.Position.X) < 0.1f)
            .OrderBy(r => r.Transform.Position.Y).ToList();
        Assert.Equal(2, column.Count);
        Assert.Equal(RestingY, column[0].Transform.Position.Y, 0.03f);
        Assert.Equal(RestingY + 0.5f, column[1].Transform.Position.Y, 0.05f);
        Assert.True(column[1].GetComponent<KobiDumpa>()!.TopRollo!.SortingOrder > column[0].GetComponent<KobiDumpa>()!.TopRollo!.SortingOrder);
    }

    [Theory]
    [InlineData("set down past the rim", true)]
    [InlineData("knocked sideways", true)]
    [InlineData("put under the plate", true)]
    [InlineData("tossed straight up", false)]
    public void A_roll_that_falls_off_the_plate_leaves_the_tray_for_its_pool_and_one_that_lands_back_stays(string how, bool falls)
    {
        // Two rolls are asked for so that there is a neighbour to check at the end.
        LayTrayOf(2);
        var tray = _play.Tray;
        // A copy, because a fallen roll is taken out of listOfDumpa and its neighbours are still
        // needed afterwards.
        var rolls = tray.listOfDumpa.ToList();
        var roll = rolls[0]; // the leftmost: knocked to the left, it goes off alone
        var count = tray.dumpaCount;
        var reports = 0;
        tray.OnRollsLost += () => reports++;

        var at = roll.Transform.Position;
        var body = roll.GetComponent<RigidBody2D>()!;
        switch (how)
        {
            case "set down past the rim":
                roll.Transform.Position = at with { X = PlateLeft - 0.5f };
                break;
            case "knocked sideways":
                body.Velocity = new Vector2(-8f, 1f);
                break;
            case "put under the plate":
                roll.Transform.Position = at with { Y = ForkStabStage.PlateTop - 1f };
                break;
            default:
                body.Velocity = new Vector2(0f, 6f);
                break;
        }
        _play.Seconds(2f);

        Assert.Equal(!falls, tray.listOfDumpa.Contains(roll));
        Assert.Equal(!falls, roll.ActiveSelf);
        Assert.Null(roll.Parent);
        Assert.Equal(falls ? count - 1 : count, tray.dumpaCount);
        Assert.Equal(falls ? 1 : 0, reports);
        Assert.All(rolls.Skip(1), r => Assert.True(r.ActiveSelf && tray.listOfDumpa.Contains(r), "a roll left on the plate went too"));
    }

    /// <summary>The widest trays at their side stops put their outer rolls past the fork's sway: once such a roll has
    /// come to rest it can never be speared, so it leaves the tray as a fallen one does, and one within reach stays.</summary>
    [Theory]
    [InlineData(1f, -0.2f, false)]
    [InlineData(-1f, -0.2f, false)]
    [InlineData(1f, 0.3f, true)]
    [InlineData(-1f, 0.3f, true)]
    public void A_roll_come_to_rest_beyond_the_forks_reach_leaves_the_tray(float side, float pastReach, bool leaves)
    {
        LayTrayOf(1);
        var tray = _play.Tray;
        var roll = tray.listOfDumpa[0];
        var count = tray.dumpaCount;
        // With side -1 and pastReach 0.3 the roll lies 0.3 beyond the reach on the left and must
        // go; at -0.2 it is still 0.2 inside and stays.
        var x = side * (ForkStabStage.ForkReach + pastReach);
        // The plate goes under it, so it rests there rather than falling.
        tray.Transform.Position = tray.Transform.Position with { X = x };
        roll.Transform.Position = new Vector3(x, RestingY, roll.Transform.Position.Z);
        _play.Seconds(1.5f);

        Assert.Equal(leaves, !tray.listOfDumpa.Contains(roll));
        Assert.Equal(leaves ? count - 1 : count, tray.dumpaCount);
        // Shows that a roll which left did so because of its place and not because it fell.
        Assert.True(roll.Transform.Position.Y > ForkStabStage.PlateTop - 0.5f, "it lay on the plate, not under it");
    }

    [Fact]
    public void Rolls_missing_from_a_tray_stay_listed_but_do_not_keep_it_from_being_cleared_when_the_rest_fall()
    {
        // Rolls go missing only above 25 points, and never from a single column, so several trays
        // may be needed.
        _play.Mode.Score = 30;
        var tray = _play.Tray;
        // Lay trays until one has a missing roll (many do from 26 points).
        for (var round = 0; round < 20 && tray.listOfDumpa.All(r => r.ActiveSelf); round++) LayTrayOf(1);
        var missing = tray.listOfDumpa.Where(r => !r.ActiveSelf).ToList();
        Assert.NotEmpty(missing);
        var reports = 0;
        tray.OnRollsLost += () => reports++;

        foreach (var r in tray.listOfDumpa.Where(r => r.ActiveSelf).ToList())
            r.Transform.Position = r.Transform.Position with { Y = ForkStabStage.PlateTop - 1f };
        _play.Seconds(2f);

        Assert.Equal(0, tray.dumpaCount);
        Assert.True(reports > 0, "the tray did not report its fallen rolls");
        // The fallen rolls are gone from the list and the missing ones are all that remains, yet
        // the count is 0: dumpaCount covers only rolls in play.
        Assert.Equal(missing, tray.listOfDumpa);
        Assert.All(missing, r => Assert.False(r.ActiveSelf));
    }

    [Fact]
    public void Once_a_fallen_roll_is_put_back_the_frames_over_the_rest_allocate_nothing()
    {
        LayTrayOf(2);
        var roll = _play.Tray.listOfDumpa[0];
        // Under the plate the roll goes on falling; the three seconds that follow let it be put
        // back before allocations are counted, so its removal is not measured.
        roll.Transform.Position = roll.Transform.Position with { Y = ForkStabStage.PlateTop - 1f };
        // A roll left to fall for ever would keep the physics sweeping it, which makes garbage every step.
        _play.Seconds(3f);

        Assert.Equal(0, Allocations.OnThisThread(() => _play.World.Frames(120)));
    }

    [Fact]
    public void Slide_out_takes_the_remaining_rolls_along_to_the_left()
    {
        _play.Tray.Initialize(false);
        _play.Seconds(1.5f);
        // Copied first because SlideOut empties the list.
        var rolls = _play.Tray.listOfDumpa.ToList();

        _play.Tray.SlideOut();
        _play.Seconds(0.5f);

        Assert.Empty(_play.Tray.listOfDumpa);
        Assert.Equal(KobiTray.GoneX, _play.Tray.Transform.LocalPosition.X, 1e-4f);
        Assert.All(rolls, r => Assert.True(r.Transform.Position.X < -8f, "roll left behind at " + r.Transform.Position.X));
    }
}

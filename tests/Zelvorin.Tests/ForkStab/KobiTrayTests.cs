using Zelvorin.Engine.Physics2D;
using Zelvorin.Game.content.forkstab;
using Zelvorin.Game.forkstab;
using Zelvorin.Game.framework;

namespace Zelvorin.Tests.ForkStab;

public sealed class KobiTrayTests : IDisposable
{
    private readonly ForkStabWorld _play = new();

    public void Dispose() => _play.Dispose();

    private const float RestingY = ForkStabStage.PlateTop + 0.25f;

    [Fact]
    public void The_first_run_roll_comes_to_the_centre_uncounted_and_settles_on_the_plate()
    {
        _play.Tray.dumpaCount = 3;

        _play.Tray.Initialize(true);
        _play.Seconds(1f);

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
                Assert.Null(r.Parent);
                Assert.Equal(BodyKind2D.Dynamic, r.GetComponent<RigidBody2D>()!.Kind);
                Assert.Equal(RestingY, r.Transform.Position.Y, 0.03f);
            });
            var xs = rolls.Select(r => r.Transform.Position.X).Order().ToList();
            Assert.Equal((1 - xs.Count) * 0.25f, xs[0], 0.03f);
            for (var i = 1; i < xs.Count; i++) Assert.Equal(0.5f, xs[i] - xs[i - 1], 0.03f);
            foreach (var r in rolls.ToList()) r.GetComponent<KobiDumpa>()!.Hit();
        }
    }

    [Fact]
    public void A_stacked_pair_settles_one_roll_on_the_other_and_the_upper_one_draws_in_front()
    {
        _play.Mode.Score = 8;
        // Lay trays until one is stacked (two in three are, at this score).
        for (var round = 0; round < 10 && _play.Tray.listOfDumpa.Count(r => MathF.Abs(r.Transform.Position.X - _play.Tray.listOfDumpa[0].Transform.Position.X) < 0.1f) < 2; round++)
        {
            foreach (var r in _play.Tray.listOfDumpa.ToList()) r.GetComponent<KobiDumpa>()!.Hit();
            _play.Tray.Initialize(false);
            _play.Seconds(2f);
        }

        var column = _play.Tray.listOfDumpa.Where(r => MathF.Abs(r.Transform.Position.X - _play.Tray.listOfDumpa[0].Transform.Position.X) < 0.1f)
            .OrderBy(r => r.Transform.Position.Y).ToList();
        Assert.Equal(2, column.Count);
        Assert.Equal(RestingY, column[0].Transform.Position.Y, 0.03f);
        Assert.Equal(RestingY + 0.5f, column[1].Transform.Position.Y, 0.05f);
        Assert.True(column[1].GetComponent<KobiDumpa>()!.TopRollo!.SortingOrder > column[0].GetComponent<KobiDumpa>()!.TopRollo!.SortingOrder);
    }

    [Fact]
    public void Slide_out_takes_the_remaining_rolls_along_to_the_left()
    {
        _play.Tray.Initialize(false);
        _play.Seconds(1.5f);
        var rolls = _play.Tray.listOfDumpa.ToList();

        _play.Tray.SlideOut();
        _play.Seconds(0.5f);

        Assert.Empty(_play.Tray.listOfDumpa);
        Assert.Equal(KobiTray.GoneX, _play.Tray.Transform.LocalPosition.X, 1e-4f);
        Assert.All(rolls, r => Assert.True(r.Transform.Position.X < -8f, "roll left behind at " + r.Transform.Position.X));
    }
}

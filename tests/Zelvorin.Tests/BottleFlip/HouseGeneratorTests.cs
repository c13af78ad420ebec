/*
 * Checks the house that HouseGenerator lays out from wall tunings: platform places, flags, pooled
 * pieces and motion. xUnit makes a new instance of the class for each case, so each starts with
 * its own HouseWorld. The layout tests hand it one authored level through PlayOnly, which has to
 * come before Initialize builds. In a wall's vectors x is the step along the wall, y the height
 * and z the movement asked for.
 */
using System.Numerics;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.bottleflip;
using Zelvorin.Game.framework;
using Zelvorin.Tests.Engine;

namespace Zelvorin.Tests.BottleFlip;

public sealed class HouseGeneratorTests : IDisposable
{
    private readonly HouseWorld _house = new();

    public void Dispose() => _house.Dispose();

    private static TuningData Level(bool reverse, params GameTune[] walls)
    {
        // Both ranges have equal ends, so the house is 12 by 9 on each build and the expected
        // coordinates can be worked out by hand.
        var level = new TuningData
        {
            isReverse = reverse,
            houseSizeX = new RangeVal(12f, 12f),
            houseSizeZ = new RangeVal(9f, 9f),
        };
        level.listOfWallTuning.AddRange(walls);
        return level;
    }

    private static GameTune Wall(params Vector3[] platforms) => new(platforms);

    private static List<(string Piece, int Copies)> Pools() =>
        ZObjectMgr.Instance!.objectContainer.Select(pool => (pool.Key, pool.Value.Count)).ToList();

    [Fact]
    public void Pools_made_a_piece_a_frame_while_the_title_is_up_and_finished_by_the_first_build_are_the_pools_the_build_alone_makes()
    {
        List<(string, int)> builtAtOnce;
        using (var other = new HouseWorld())
        {
            other.Generator.Initialize();
            builtAtOnce = Pools();
        }

        // Three frames must give the first three pools of the full build, in the same order and
        // with the same number of copies.
        _house.World.Frames(3);
        Assert.Equal(builtAtOnce.Take(3), Pools());

        _house.Generator.Initialize();
        Assert.Equal(builtAtOnce, Pools());
        // Once Initialize has made the remaining pools, the frame-by-frame filling must add
        // nothing more.
        _house.World.Frames(2);
        Assert.Equal(builtAtOnce, Pools());
    }

    [Fact]
    public void The_worked_layout_puts_the_first_wall_and_the_first_of_the_second_where_the_tuning_says()
    {
        _house.PlayOnly(Level(false,
            Wall(new(2f, 3f, 0f), new(2.6f, 1f, 0f), new(5f, 4f, 0f)),
            Wall(new(1.5f, 2f, 0f), new(2f, 1f, 0f), new(0f, 1f, 0f))));

        _house.Generator.Initialize();

        var path = _house.Path;
        Assert.Equal(6, path.Count);
        // Wall 0 runs from x -6 to 6. Steps add up from its left edge, -6 + 2 = -4 and -4 + 2.6 =
        // -1.4, but its last platform goes to the corner at 6, not to -1.4 + 5 = 3.6. Wall 1 runs
        // back from z -4.5, so its first stands at -4.5 + 1.5 = -3.
        VectorAssert.Near(new Vector3(-4f, 3f, -5f), _house.HouseLocal(path[0].GameObject), 1e-3f, "platform 0:");
        VectorAssert.Near(new Vector3(-1.4f, 1f, -5f), _house.HouseLocal(path[1].GameObject), 1e-3f, "platform 1:");
        VectorAssert.Near(new Vector3(6f, 4f, -5f), _house.HouseLocal(path[2].GameObject), 1e-3f, "platform 2 (corner):");
        VectorAssert.Near(new Vector3(6.5f, 2f, -3f), _house.HouseLocal(path[3].GameObject), 1e-3f, "first of wall 1:");

        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, path.Select(p => p.platformIdx));
        // The last platform of each wall carries a letter, but the house turns only where another
        // wall follows, so platform 5 is no pivot.
        Assert.Equal(new[] { false, false, true, false, false, true }, path.Select(p => p.hasLetter));
        Assert.Equal(new[] { false, false, true, false, false, false }, path.Select(p => p.isPivot));
        Assert.True(path[5].isLastPlatform, "the last corner ends the house");
        Assert.True(IsCopyOf(PieceNames.Goal, path[5].GameObject), "the last platform is the goal");
        var letter = path[2].GameObject.GetComponentInChildren<LetterCollectible>()!;
        Assert.Equal(new[] { true, false, false, false }, letter.listOfLetters.Select(l => l.ActiveSelf));
        Assert.Empty(_house.World.Log.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message));
    }

    [Fact]
    public void A_reversed_house_walks_its_walls_backwards_and_lays_each_out_from_the_far_edge()
    {
        var wall = Wall(new(2.5f, 1f, 0f), new(3f, 2f, 0f), new(0f, 1f, 0f));
        _house.PlayOnly(Level(true, wall, wall, wall, wall));

        _house.Generator.Initialize();

        var path = _house.Path;
        Assert.Equal(12, path.Count);
        // With three platforms to a wall, every third one starts a wall, and its parent's name
        // shows the order walked.
        Assert.Equal(new[] { "0_0", "0_3", "0_2", "0_1" }, path.Where((_, i) => i % 3 == 0).Select(p => p.GameObject.Parent!.Name));
        VectorAssert.Near(new Vector3(6f - 2.5f, 1f, -5f), _house.HouseLocal(path[0].GameObject), 1e-3f, "first, in from the right edge:");
        VectorAssert.Near(new Vector3(-6f, 1f, -5f), _house.HouseLocal(path[2].GameObject), 1e-3f, "third, on the left corner:");
    }

    // A sideways swing goes a tenth of the wall each way (1.2 on this 12-long wall). Seen in a generated house: a deck
    // 1.5 along from the bottle and 4.5 up swung right over it, where no throw could clear its deck. Such a platform
    // moves up and down instead; one with room on both sides keeps its sideways swing.
    [Fact]
    public void A_sideways_platform_that_would_swing_over_its_neighbour_moves_up_and_down_instead()
    {
        _house.PlayOnly(Level(false,
            Wall(new(2f, 1f, 0f), new(1.5f, 4.5f, 2f), new(3.5f, 1f, 2f), new(0f, 1f, 0f)),
            Wall(new(1f, 2f, 2f), new(3f, 1f, 0f), new(0f, 1f, 0f))));

        _house.Generator.Initialize();

        var path = _house.Path;
        int Movement(int i) => path[i].GameObject.GetComponent<PlatformMover>()?.movementType ?? 0;
        // Platform 1 stands 1.5 from platform 0, and platform 4 is 1 past the corner. Platform 2,
        // at x 1, has 3.5 and 5 free beside it. All three ask for 2, sideways; 1 is up and down.
        Assert.Equal(1, Movement(1));
        Assert.Equal(2, Movement(2));
        Assert.Equal(1, Movement(4));
    }

    [Theory]
    [InlineData(0, -1.5f, true)]
    [InlineData(1, -1.5f, false)]
    [InlineData(0, 1.5f, false)]
    public void Low_models_serve_negative_heights_on_the_ground_floor_only(int floor, float height, bool low)
    {
        _house.Generator.curFloor = floor;
        var names = _house.Generator.listOfBottomPlatforms.Select(t => t.Name).ToList();

        // The pick is random, so one draw would prove little: all 20 must come from the low
        // models, or none.
        for (var i = 0; i < 20; i++) Assert.Equal(low, names.Contains(_house.Generator.GetRandomPlatform(height)));
    }

    private static bool IsCopyOf(string template, SceneObject obj) => ZObjectMgr.Instance!.objectContainer[template].Contains(obj);
}

/*
 * Pins down how the tuning manager picks and generates levels: authored record or generated one,
 * which home template, which levels are reversed, and the spacing and heights of generated
 * platforms. The constructor takes the tuning manager and the house generator from their static
 * instances and gives them small known data. The generator tests go through Populate, which
 * prepares the shared generated record, has one wall filled and returns its platforms, with X as
 * spacing, Y as height and Z above zero for one that moves.
 */
using System.Numerics;
using Zelvorin.Game.bottleflip;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.BottleFlip;

public sealed class TuningManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world exists by the time the two
    /// static instances are read.
    /// </summary>
    private readonly GameWorld _world = new();
    private readonly TuningManager _tuning;
    private readonly HouseGenerator _generator;

    public TuningManagerTests()
    {
        _tuning = TuningManager.Instance!;
        _generator = HouseGenerator.Instance!;
        _generator.platformTuningY = new List<float> { 1f };
        // Five templates with the same contents, so the rotation test can tell them apart by
        // identity alone.
        for (var i = 0; i < 5; i++)
            _tuning.listOfHomeDataTypes.Add(new HomeData { houseSize = new Vector2(8f, 6f), listOfWallTuning = { new GameTune(new Vector3[3]) } });
        _tuning.levelsWithReverse = new List<int> { 3, 7 };
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// With ten records, levels 0 to 8 get their own; index 9 is the last record and is already
    /// generated. With no records even level 0 is generated.
    /// </summary>
    [Theory]
    [InlineData(10, 0, false)]
    [InlineData(10, 8, false)]
    [InlineData(10, 9, true)]
    [InlineData(10, 25, true)]
    [InlineData(0, 0, true)]
    public void Authored_records_serve_every_level_but_the_last_record_and_later_levels_are_generated(int authored, int level, bool generated)
    {
        for (var i = 0; i < authored; i++) _tuning.listOfGameTuning.Add(new TuningData());

        var served = _tuning.GetTuningLevel(level);

        // Generated levels come back in one record that is used again, so a caller that keeps it
        // must copy it.
        if (generated) Assert.Same(_tuning.ProcGenLevel, served);
        else Assert.Same(_tuning.listOfGameTuning[level], served);
    }

    [Fact]
    public void Templates_rotate_over_all_but_the_last_from_level_5_and_skip_template_0_until_level_10()
    {
        var chosen = new List<int>();
        // These are indexes from 0, while the test's name counts levels from 1: its level 5 is
        // index 4 here.
        foreach (var level in new[] { 0, 3, 4, 5, 6, 7, 8, 9, 10, 11 })
        {
            _tuning.curLevel = level;
            chosen.Add(_tuning.listOfHomeDataTypes.IndexOf(_tuning.GetGameData()));
        }

        // With five templates the rotation uses 0 to 3. From index 4 on it runs 3, 1, 2, 3, 1, 2,
        // 3, passing over 0, and index 11 is the first to get template 0 again.
        Assert.Equal(new[] { 0, 0, 3, 1, 2, 3, 1, 2, 3, 0 }, chosen);
    }

    /// <summary>
    /// The constructor lists 3 and 7. Past 7 a level is reversed when six divides it: 12 is, 8 and
    /// 13 are not.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(6, false)] // not listed, and the every-sixth rule starts only past the list
    [InlineData(7, true)]
    [InlineData(8, false)]
    [InlineData(12, true)]
    [InlineData(13, false)]
    public void Listed_levels_are_reversed_and_past_the_list_every_sixth_one(int level, bool reversed) =>
        Assert.Equal(reversed, _tuning.IsReverse(level));

    [Theory]
    [InlineData(1, 20f, 2.0f, 1.5f)] // base spacing 2.0: the first keeps it, the others drop to 1.5
    [InlineData(1, 25f, 2.5f, 2.5f)] // base spacing 2.5 stays for every platform
    [InlineData(0, 25f, 2.0f, 2.5f)] // the house's very first platform is always 2.0 in
    public void Generated_spacing_is_the_wall_share_with_short_gaps_made_1_5(int wall, float length, float first, float others)
    {
        // Eleven platforms leave ten gaps, so a wall of 20 gives 20 / 10 = 2.0 and one of 25 gives
        // 2.5.
        var spacings = Populate(wall, length, count: 11, new List<float> { 1f }).Select(d => d.X).ToList();

        Assert.Equal(first, spacings[0], 3);
        Assert.All(spacings.Skip(1), x => Assert.Equal(others, x, 3));
    }

    [Fact]
    public void Generated_heights_move_one_unit_away_from_zero_and_the_cursor_runs_on()
    {
        var heights = Populate(0, 20f, count: 4, new List<float> { 3f, 0f, -2f }).Select(d => d.Y);

        // 3 becomes 4 and -2 becomes -3; 0 counts as negative and becomes -1. The fourth platform
        // wraps round to the first height.
        Assert.Equal(new[] { 4f, -1f, -3f, 4f }, heights);
        // Four heights taken from a list of three leave the cursor at 1, where the next wall would
        // go on.
        Assert.Equal(1, _tuning.yTuningIdx);
    }

    // Heights -3 then 14: on a crowded wall (spacing 1.5) the second stands at most 4.5 a unit of spacing above the
    // first, on a roomy one (spacing 11) at most 11, and 1.5 less if it moves (it may swing up as far); the one after
    // drops back to the list's -3.
    [Theory]
    [InlineData(10f, 8, 6.75f)]
    [InlineData(30f, 3, 11f)]
    public void A_generated_platform_stands_no_steeper_above_the_one_before_than_a_throw_can_climb(float length, int count, float climb)
    {
        var wall = Populate(0, length, count, new List<float> { -2f, 13f });

        Assert.Equal(-3f, wall[0].Y, 3);
        // On the crowded wall the climb is 1.5 * 4.5 = 6.75, so the second platform stands at
        // 3.75, or at 2.25 if it moves. On the roomy one it is 8 or 6.5, well below the 14 asked
        // for.
        Assert.Equal(-3f + climb - (wall[1].Z > 0f ? 1.5f : 0f), wall[1].Y, 3);
        Assert.Equal(-3f, wall[2].Y, 3);
    }

    /// <summary>
    /// Fills one wall and returns its platforms. The walls before it are added too, because the
    /// index decides whether the house's very first platform is in play. The length of each wall's
    /// list sets how many platforms are made, and both house sides get the same fixed length, so it
    /// doesn't matter which side the wall is on.
    /// </summary>
    private List<Vector3> Populate(int wall, float length, int count, List<float> heights)
    {
        _generator.platformTuningY = heights;
        var level = _tuning.ProcGenLevel;
        level.numberOfFloors = new RangeVal(1f, 1f);
        level.houseSizeX = new RangeVal(length, length);
        level.houseSizeZ = new RangeVal(length, length);
        level.listOfWallTuning.Clear();
        for (var w = 0; w <= wall; w++) level.listOfWallTuning.Add(new GameTune(new Vector3[count]));

        _tuning.PopulateListWithPlatforms(wall);
        return level.listOfWallTuning[wall].listOfObstacle;
    }
}

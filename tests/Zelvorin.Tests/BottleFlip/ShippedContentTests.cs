/*
 * Checks the content that ships with the bottle game, not its logic: that the tuning has enough
 * levels, templates and platforms, that house colours keep clear of the interface and the gold
 * bottle, and that the layouts build. A HouseWorld loads the data, and xUnit makes a new one for
 * each test case and disposes it afterwards. The build test feeds layouts one by one through the
 * house generator and reads the path, the letters and finally the log.
 */
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.bottleflip;

namespace Zelvorin.Tests.BottleFlip;

public sealed class ShippedContentTests : IDisposable
{
    private readonly HouseWorld _house = new();

    public void Dispose() => _house.Dispose();

    [Fact]
    public void The_shipped_data_passes_its_check_and_has_what_the_mode_needs()
    {
        Assert.Equal(0, _house.Problems);
        var levels = _house.Tuning.listOfGameTuning;
        // The last authored record is not served as a level, so it is left out of the count here
        // and of the search for a reversed level below.
        Assert.True(levels.Count - 1 >= 10, "at least ten authored levels are served");
        Assert.Contains(levels.Take(levels.Count - 1), l => l.isReverse);
        Assert.True(_house.Tuning.listOfHomeDataTypes.Count >= 5);
        Assert.True(_house.Generator.listOfSetup.Count >= 4);
        Assert.True(_house.Generator.listOfHighPlatforms.Count >= 3 && _house.Generator.listOfBottomPlatforms.Count >= 2);
    }

    [Fact]
    public void No_house_takes_the_interface_purple_nor_hides_the_gold_bottle()
    {
        var gold = Zelvorin.Game.content.shop.BottleItems.Looks.Single(l => l.Name == "GOLD").Body;
        foreach (var set in HouseColourSets.Create())
        {
            // Hues are in degrees. A colour such as (0.5, 0.25, 1) has hue 260 and saturation 0.75
            // and would fail; a nearly grey one passes whatever its hue, as its tint hardly shows.
            foreach (var colour in new[] { set.camColor, set.floorColor, set.wallColor, set.roofColor })
                Assert.False(Hue(colour) is > 235f and < 300f && Saturation(colour) > 0.2f, "a purple house colour " + colour + " under the purple interface");
            Assert.True(Distance(set.wallColor, gold) > 0.35f, "the gold bottle is lost on the wall " + set.wallColor);
        }
    }

    /// <summary>
    /// Straight-line distance between two colours over red, green and blue.
    /// </summary>
    private static float Distance(Zelvorin.Engine.Rendering.Color a, Zelvorin.Engine.Rendering.Color b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));

    /// <summary>
    /// The spread of the channels as a share of the largest: (1, 0.5, 0.5) gives 0.5. Black returns
    /// 0 early, as it would divide by zero.
    /// </summary>
    private static float Saturation(Zelvorin.Engine.Rendering.Color c)
    {
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        return max <= 0f ? 0f : (max - MathF.Min(c.R, MathF.Min(c.G, c.B))) / max;
    }

    /// <summary>
    /// Finds the hue from the largest channel: red starts at 0, green at 2 and blue at 4 sixths of
    /// the circle, shifted by the difference of the other two. A grey has no spread to divide by
    /// and gets 0, which lies outside the purple band.
    /// </summary>
    private static float Hue(Zelvorin.Engine.Rendering.Color c)
    {
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var d = max - MathF.Min(c.R, MathF.Min(c.G, c.B));
        if (d <= 0f) return 0f;
        var h = max == c.R ? (c.G - c.B) / d : max == c.G ? 2f + (c.B - c.R) / d : 4f + (c.R - c.G) / d;
        // Red with more blue than green comes out negative: (1, 0, 0.5) gives -0.5, so -30
        // degrees, which the added turn makes 330.
        return (h * 60f + 360f) % 360f;
    }

    [Fact]
    public void Every_authored_level_and_a_run_of_generated_ones_build_from_distinct_copies_without_a_complaint()
    {
        var authored = _house.Tuning.listOfGameTuning;
        var layouts = authored.Take(authored.Count - 1).ToList();
        // Starts at the index of the unserved last record, the first level that is generated, and
        // makes 41 layouts. A layout's place in the list therefore equals its level number, which
        // the failure messages use.
        for (var level = authored.Count - 1; level < authored.Count + 40; level++)
            layouts.Add(Copy(_house.Tuning.GetGeneratedData(level)));

        foreach (var layout in layouts)
        {
            _house.PlayOnly(layout);
            _house.Generator.Initialize();

            var path = _house.Path;
            var where = "level " + layouts.IndexOf(layout) + ": ";
            Assert.True(path.Count >= 2, where + "a house needs at least two platforms");
            // A platform object placed twice in one path would make the distinct count smaller
            // than the path.
            Assert.Equal(path.Count, path.Select(p => p.GameObject).Distinct().Count());
            var letters = CoinManagerUI.Instance!.LetterCollection;
            Assert.Equal(letters.Count, letters.Distinct().Count());
            Assert.Equal(path.Count(p => p.hasLetter), letters.Count);
            Assert.True(letters.Count <= LetterDisplay.SlotCount, where + letters.Count + " letters");
            Assert.True(path[^1].isLastPlatform, where + "the path ends on the last platform");
            // Clears the collected letters before the next house, since the counts above compare
            // the collection with the letters of a single house.
            CoinManagerUI.Instance.Reset();
        }
        // Checked once after the whole run, so a warning or error from any of the layouts fails
        // the test and its text is shown.
        Assert.Empty(_house.World.Log.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message));
    }

    // The generated record is overwritten by the next request, so each layout keeps its own copy.
    private static TuningData Copy(TuningData level)
    {
        var copy = new TuningData
        {
            isReverse = level.isReverse,
            isSpecial = level.isSpecial,
            numberOfFloors = level.numberOfFloors,
            houseSizeX = level.houseSizeX,
            houseSizeZ = level.houseSizeZ,
        };
        // Copies down to the platforms of each wall. Sharing the wall list would make the
        // generated layouts all show the latest request. A field added to TuningData has to be
        // copied here too, or the houses built differ from those served.
        foreach (var wall in level.listOfWallTuning) copy.listOfWallTuning.Add(new GameTune(wall.listOfObstacle.ToArray()));
        return copy;
    }
}

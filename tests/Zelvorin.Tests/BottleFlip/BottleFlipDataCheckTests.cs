/*
 * Spoils one record of a HouseWorld at a time and checks that BottleFlipDataCheck.Validate counts
 * it, logs it under its field path and puts a usable value in its place. Each BadRecords row
 * carries the spoiling action, the start of the expected log line and a test of the repaired
 * value, and the theory uses them in that order. xUnit makes a new instance of the class per row,
 * so no row sees the damage of another.
 */
using System.Numerics;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.bottleflip;

namespace Zelvorin.Tests.BottleFlip;

public sealed class BottleFlipDataCheckTests : IDisposable
{
    private readonly HouseWorld _house = new();

    public void Dispose() => _house.Dispose();

    /// <summary>
    /// The repairs keep as much as they can: a backwards range (9, 3) comes back as (9, 9), and
    /// three X spacings of 10, which add up to 30, must come down to 12 or less with the last entry
    /// left out.
    /// </summary>
    public static TheoryData<Action<HouseWorld>, string, Func<HouseWorld, bool>> BadRecords() => new()
    {
        {
            h => h.Tuning.levelsWithReverse.Clear(),
            "TuningManager.levelsWithReverse: is empty",
            h => h.Tuning.levelsWithReverse.SequenceEqual(new[] { 6 })
        },
        {
            h => h.Tuning.listOfHomeDataTypes.RemoveRange(3, h.Tuning.listOfHomeDataTypes.Count - 3),
            "TuningManager.listOfHomeDataTypes: 3 templates",
            h => h.Tuning.listOfHomeDataTypes.Count == BottleFlipDataCheck.MinTemplates
        },
        {
            h => h.Generator.platformTuningY.Clear(),
            "HouseGenerator.platformTuningY: is empty",
            h => h.Generator.platformTuningY.SequenceEqual(new[] { 1f })
        },
        {
            h => h.Tuning.listOfGameTuning[2].houseSizeX = new RangeVal(9f, 3f),
            "TuningManager.listOfGameTuning[2].houseSizeX: (9, 3)",
            h => h.Tuning.listOfGameTuning[2].houseSizeX == new RangeVal(9f, 9f)
        },
        {
            h => h.Tuning.listOfGameTuning[1].listOfWallTuning[0].listOfObstacle[1] = new Vector3(3f, 1f, 5f),
            "TuningManager.listOfGameTuning[1].listOfWallTuning[0].listOfObstacle[1].z",
            h => h.Tuning.listOfGameTuning[1].listOfWallTuning[0].listOfObstacle[1].Z == 0f
        },
        {
            h => h.Tuning.listOfGameTuning[0].listOfWallTuning[0] = new GameTune(new(10f, 0f, 0f), new(10f, 0f, 0f), new(10f, 0f, 0f), new(0f, 0f, 0f)),
            "TuningManager.listOfGameTuning[0].listOfWallTuning[0]: spacings add up to 30",
            h => h.Tuning.listOfGameTuning[0].listOfWallTuning[0].listOfObstacle.SkipLast(1).Sum(d => d.X) <= 12f
        },
    };

    [Theory]
    [MemberData(nameof(BadRecords))]
    public void A_bad_record_is_named_with_its_field_in_the_log_and_replaced_by_a_safe_value(Action<HouseWorld> spoil, string logged,
        Func<HouseWorld, bool> repaired)
    {
        spoil(_house);

        var problems = BottleFlipDataCheck.Validate(_house.Tuning, _house.Generator, LetterDisplay.SlotCount, _house.World.Runtime.Log);

        // Exactly one: a spoiled record must not trip a second check as well.
        Assert.Equal(1, problems);
        Assert.Contains(_house.World.Log.Lines, l => l.Message.StartsWith("Bottle-flip data: " + logged));
        Assert.True(repaired(_house), "the safe value was not put in place after: " + logged);
        // A second pass over the repaired data must find nothing, so a repair may not break
        // another rule.
        Assert.Equal(0, BottleFlipDataCheck.Validate(_house.Tuning, _house.Generator, LetterDisplay.SlotCount, _house.World.Runtime.Log));
    }
}

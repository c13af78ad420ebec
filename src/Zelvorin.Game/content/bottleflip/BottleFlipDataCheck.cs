/*
 * Walks the level tuning, the templates, the reverse levels and the generator's lists in that
 * order, mending what it can in place, so the caller finds the corrected data in the objects it
 * passed in. Validate owns the count and the log, and the private checks reach both through the
 * report delegate. Within a level, floors and house sizes are settled before the wall layouts that
 * are measured against them. Validate has to run before HouseBudget.Measure, which sizes the pools
 * from the same lists.
 */
using System.Numerics;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Game.bottleflip;

namespace Zelvorin.Game.content.bottleflip;

/// <summary>
/// Checks the bottle-flip scene data when the scene is built, against what tuning and the house generator rely on.
/// Each violation is logged with the record and field it was found in, and replaced by a safe value, so that a bad
/// record shows up at once instead of as a broken house many levels later.
/// </summary>
public static class BottleFlipDataCheck
{
    /// <summary>Level 4 takes template 3, and the rotation wraps over all but the last.</summary>
    public const int MinTemplates = 4;
    /// <summary>
    /// Subtracting MinPlatformGap for the corner leaves 2.7 for spacings on the shortest wall, so
    /// the room in CheckLevel stays positive.
    /// </summary>
    public const float MinWallLength = 4f;
    public const int MaxFloors = 2;
    /// <summary>Tops stay above the floor slab and below the top of the house.</summary>
    public const float LowestTop = -4f;
    /// <summary>Centre distance a wall's platforms need so that their tops do not overlap.</summary>
    public const float MinPlatformGap = 1.3f;

    /// <summary>Checks and repairs the data; answers the number of violations found.</summary>
    public static int Validate(TuningManager tuning, HouseGenerator generator, int letterSlots, GameLog log)
    {
        var problems = 0;
        // Captures problems and log, so a check that calls the delegate both counts and logs. The
        // result is therefore the number of reports, not of bad records.
        void Report(string where, string problem, string fallback)
        {
            problems++;
            log.Error("Bottle-flip data: " + where + ": " + problem + "; " + fallback);
        }

        for (var i = 0; i < tuning.listOfGameTuning.Count; i++)
            CheckLevel(tuning.listOfGameTuning[i], "TuningManager.listOfGameTuning[" + i + "]", letterSlots, Report);
        CheckTemplates(tuning.listOfHomeDataTypes, letterSlots, Report);
        CheckReverse(tuning.levelsWithReverse, Report);

        if (generator.platformTuningY.Count == 0)
        {
            generator.platformTuningY.Add(1f);
            Report("HouseGenerator.platformTuningY", "is empty", "using the single height 1");
        }
        if (generator.listOfSetup.Count == 0)
        {
            generator.listOfSetup.Add(SafeColours);
            Report("HouseGenerator.listOfSetup", "has no colour set", "using a plain white house on grey");
        }
        CheckPlatformLists(generator, Report);
        return problems;
    }

    /// <summary>
    /// Same argument order as HouseColourSets.Set: cam, floor, ground, trim, wall, roof.
    /// </summary>
    private static readonly HouseDesignSetup SafeColours = new(
        new(0.8f, 0.85f, 0.9f), new(0.75f, 0.75f, 0.75f), new(0.6f, 0.6f, 0.6f), Engine.Rendering.Color.White, new(0.9f, 0.9f, 0.9f), new(0.5f, 0.5f, 0.5f));

    private static void CheckLevel(TuningData level, string where, int letterSlots, Action<string, string, string> report)
    {
        var floors = level.numberOfFloors;
        if (floors.min < 1f || floors.max < floors.min || floors.max > MaxFloors)
        {
            // Both ends collapse to one whole number taken from the lower end: (0, 3) becomes (1,
            // 1) and (2, 3) becomes (2, 2).
            var f = Math.Clamp(MathF.Floor(floors.min), 1f, MaxFloors);
            level.numberOfFloors = new RangeVal(f, f);
            report(where + ".numberOfFloors", "(" + floors.min + ", " + floors.max + ") is outside 1.." + MaxFloors, "using " + f);
        }
        // Sizes come before the walls, since the spacing check below reads their lower ends as
        // wall lengths.
        level.houseSizeX = CheckSize(level.houseSizeX, where + ".houseSizeX", report);
        level.houseSizeZ = CheckSize(level.houseSizeZ, where + ".houseSizeZ", report);

        var walls = level.listOfWallTuning;
        // A level is replaced only when no wall has a platform. Single empty walls are allowed;
        // HouseBudget counts no platforms or letter for them.
        if (walls.Count == 0 || walls.TrueForAll(w => w.listOfObstacle.Count == 0))
        {
            walls.Clear();
            walls.Add(new GameTune(new Vector3(2.5f, 0f, 0f), new Vector3(3f, 1f, 0f), new Vector3(0f, 1f, 0f)));
            report(where + ".listOfWallTuning", "has no platforms", "using one wall of three still platforms");
        }
        if (walls.Count > letterSlots)
        {
            // Reported before the cut, so that the message still holds the original wall count.
            // Empty walls count towards the limit too.
            report(where + ".listOfWallTuning", walls.Count + " walls with letters, the display has " + letterSlots, "keeping the first " + letterSlots);
            walls.RemoveRange(letterSlots, walls.Count - letterSlots);
        }

        // Each floor adds 10 above the floor at −5, and tops stay 1 below the house top: 4 with
        // one floor, 14 with two. The lower end of the range is used so that heights fit the
        // smallest house it allows.
        var highest = 10f * level.numberOfFloors.min - 5f - 1f;
        for (var k = 0; k < walls.Count; k++)
        {
            var list = walls[k].listOfObstacle;
            // Walls alternate round the corners, so even entries run along X and odd ones along Z.
            // The shortest size in the range decides, because a layout that fits it fits the
            // longer ones.
            var length = k % 2 == 1 ? level.houseSizeZ.min : level.houseSizeX.min;
            var run = 0f;
            for (var i = 0; i < list.Count; i++)
            {
                // Vector3 is a value type, so d is a copy; the repairs take effect when it is
                // stored back at the end of the loop.
                var d = list[i];
                var at = where + ".listOfWallTuning[" + k + "].listOfObstacle[" + i + "]";
                if (d.Z != 0f && d.Z != 1f && d.Z != 2f)
                {
                    report(at + ".z", "movement " + d.Z + " is not 0, 1 or 2", "the platform stands still");
                    d.Z = 0f;
                }
                if (d.Y < LowestTop || d.Y > highest)
                {
                    var y = Math.Clamp(d.Y, LowestTop, highest);
                    report(at + ".y", "height " + d.Y + " is outside " + LowestTop + ".." + highest, "using " + y);
                    d.Y = y;
                }
                // The last platform's spacing is ignored because it stands on the corner, which is
                // why authored walls can end in 0.
                if (i < list.Count - 1)
                {
                    if (d.X < MinPlatformGap)
                    {
                        report(at + ".x", "spacing " + d.X + " is under " + MinPlatformGap, "using " + MinPlatformGap);
                        d.X = MinPlatformGap;
                    }
                    run += d.X;
                }
                list[i] = d;
            }
            // The last platform stands on the corner: the others must end a gap short of it.
            var room = length - MinPlatformGap;
            if (list.Count > 1 && run > room)
            {
                // One factor for all spacings keeps their proportions. On a wall of 8 the room is
                // 6.7, so spacings of 4 and 4 add up to 8, shrink by 0.8375 and become 3.35 each.
                var shrink = room / run;
                for (var i = 0; i < list.Count - 1; i++) list[i] = list[i] with { X = list[i].X * shrink };
                report(where + ".listOfWallTuning[" + k + "]", "spacings add up to " + run + " on a wall of " + length, "shrinking them to fit");
            }
        }
    }

    /// <summary>
    /// Returns a valid range unchanged. Otherwise the lower end is raised first and the upper end
    /// is then held at or above it: (3, 9) becomes (4, 9), and (3, 2) becomes (4, 4).
    /// </summary>
    private static RangeVal CheckSize(RangeVal size, string where, Action<string, string, string> report)
    {
        if (size.min >= MinWallLength && size.max >= size.min) return size;
        var min = MathF.Max(size.min, MinWallLength);
        var fixedSize = new RangeVal(min, MathF.Max(size.max, min));
        report(where, "(" + size.min + ", " + size.max + ") is not a range of at least " + MinWallLength, "using (" + fixedSize.min + ", " + fixedSize.max + ")");
        return fixedSize;
    }

    private static void CheckTemplates(List<HomeData> templates, int letterSlots, Action<string, string, string> report)
    {
        for (var i = 0; i < templates.Count; i++)
        {
            var t = templates[i];
            var where = "TuningManager.listOfHomeDataTypes[" + i + "]";
            if (t.houseSize.X < MinWallLength || t.houseSize.Y < MinWallLength)
            {
                // Works per component, so (3, 6) becomes (4, 6) and the good side is kept.
                t.houseSize = Vector2.Max(t.houseSize, new Vector2(MinWallLength));
                report(where + ".houseSize", "is under " + MinWallLength, "using " + t.houseSize);
            }
            if (t.listOfWallTuning.Count == 0 || t.listOfWallTuning.TrueForAll(w => w.listOfObstacle.Count == 0))
            {
                t.listOfWallTuning.Clear();
                // The three entries are zero vectors; HouseBudget takes only their number from a
                // template and adds its own extra to it.
                t.listOfWallTuning.Add(new GameTune(new Vector3[3]));
                report(where + ".listOfWallTuning", "has no platforms", "using one wall of three");
            }
            if (t.listOfWallTuning.Count > letterSlots)
            {
                report(where + ".listOfWallTuning", t.listOfWallTuning.Count + " walls with letters, the display has " + letterSlots, "keeping the first " + letterSlots);
                t.listOfWallTuning.RemoveRange(letterSlots, t.listOfWallTuning.Count - letterSlots);
            }
        }
        if (templates.Count < MinTemplates)
        {
            // One report covers the whole shortfall: a single template gets three plain houses
            // added but counts as one violation.
            report("TuningManager.listOfHomeDataTypes", templates.Count + " templates, generation needs " + MinTemplates, "adding plain three-a-wall houses");
            while (templates.Count < MinTemplates)
            {
                // A new object on each pass, so the added houses share no wall lists and can be
                // changed separately.
                var plain = new HomeData { houseSize = new Vector2(8f, 6f) };
                for (var w = 0; w < 4; w++) plain.listOfWallTuning.Add(new GameTune(new Vector3[3]));
                templates.Add(plain);
            }
        }
    }

    private static void CheckReverse(List<int> levels, Action<string, string, string> report)
    {
        if (levels.Count == 0)
        {
            levels.Add(6);
            report("TuningManager.levelsWithReverse", "is empty", "reversing level 6 and every sixth after it");
            return;
        }
        for (var i = 1; i < levels.Count; i++)
        {
            // Sorting once puts the whole list in order, so the method stops at the first break
            // and reports one violation. The entry number logged is the position before sorting: 2
            // for 3, 9, 6.
            if (levels[i] > levels[i - 1]) continue;
            levels.Sort();
            report("TuningManager.levelsWithReverse", "is not in ascending order at entry " + i, "sorted");
            return;
        }
    }

    /// <summary>
    /// The high list is filled before the bottom list, which falls back on it; swapping the two
    /// would copy a list that is still empty.
    /// </summary>
    private static void CheckPlatformLists(HouseGenerator generator, Action<string, string, string> report)
    {
        var generic = generator.genericPlatform;
        if (generator.listOfHighPlatforms.Count == 0)
        {
            // Without a generic platform the list stays empty, and the report says so.
            if (generic != null) generator.listOfHighPlatforms.Add(generic);
            report("HouseGenerator.listOfHighPlatforms", "is empty", generic != null ? "using the generic platform" : "no generic platform either");
        }
        if (generator.listOfBottomPlatforms.Count == 0)
        {
            // Copies the entries instead of sharing the list, so later additions to one do not
            // show up in the other.
            generator.listOfBottomPlatforms.AddRange(generator.listOfHighPlatforms);
            report("HouseGenerator.listOfBottomPlatforms", "is empty", "using the normal platform models");
        }
        if (generator.finalPlatform == null)
        {
            generator.finalPlatform = generic;
            report("HouseGenerator.finalPlatform", "is not set", "using the generic platform");
        }
        if (generator.droneTemplate == null)
        {
            generator.droneTemplate = generic;
            report("HouseGenerator.droneTemplate", "is not set", "using the generic platform");
        }
        // These five have no substitute: they stay null, and are logged and counted with what the
        // house will lack.
        if (generator.houseWall == null) report("HouseGenerator.houseWall", "is not set", "houses are built without walls or platforms");
        if (generator.roof == null) report("HouseGenerator.roof", "is not set", "houses are built without a roof");
        if (generator.floorBase == null) report("HouseGenerator.floorBase", "is not set", "houses are built without floor slabs");
        if (generator.floorShadow == null) report("HouseGenerator.floorShadow", "is not set", "houses are built without a ground frame");
        if (generator.coinTemplate == null) report("HouseGenerator.coinTemplate", "is not set", "corners carry no letters");
    }
}

using System.Numerics;
using Zelvorin.Game.bottleflip;

namespace Zelvorin.Game.content.bottleflip;

/// <summary>
/// The first ten levels, made by hand to teach one thing at a time and then mix them: a straight run, the first
/// corner, the whole house, low stands, lifts, the other way round, sliders, a tall house, and two finals. A
/// descriptor is (spacing along the wall, height of the top, movement: 0 still, 1 up and down, 2 sideways); the
/// last of a wall stands on the corner whatever its spacing. The floor runs from −5 to 5 (−5 to 15 with two).
/// </summary>
public static class AuthoredLevels
{
    public static List<TuningData> Create() => new()
    {
        // 1. Hop along the front: four platforms, a gentle climb, the flag on the corner.
        Level(12f, 9f, 1, false,
            Wall(P(2.5f, 0f), P(3f, 0.5f), P(3f, 1f), P(0f, 1.5f))),
        // 2. The first corner: the house turns, the run goes on round the side.
        Level(11f, 9f, 1, false,
            Wall(P(3f, 0f), P(3.5f, 1f), P(0f, 0.5f)),
            Wall(P(2.5f, 1f), P(3f, 1.5f), P(0f, 2f))),
        // 3. All the way round: four corners, four letters.
        Level(10f, 8f, 1, false,
            Wall(P(2.5f, 0f), P(3f, 1f), P(0f, 2f)),
            Wall(P(2.5f, 2f), P(3f, 1f), P(0f, 2f)),
            Wall(P(2.5f, 3f), P(3f, 2f), P(0f, 1f)),
            Wall(P(2.5f, 1f), P(3f, 2f), P(0f, 3f))),
        // 4. Down low: stands below the start, drops and climbs.
        Level(12f, 9f, 1, false,
            Wall(P(2.5f, 0f), P(3f, -1.5f), P(3f, -3f), P(0f, -1f)),
            Wall(P(2.5f, 1f), P(3f, -2f), P(0f, 0.5f)),
            Wall(P(3f, 2f), P(3f, -1f), P(3f, -2.5f), P(0f, 1f)),
            Wall(P(2.5f, -1.5f), P(3f, 0.5f), P(0f, 2f))),
        // 5. Lifts: platforms that rise and sink while they wait for the bottle.
        Level(12f, 10f, 1, false,
            Wall(P(2.5f, 0f), P(3.5f, 1f, 1), P(3f, 2f), P(0f, 1f)),
            Wall(P(3f, 2f), P(3.5f, 1f, 1), P(0f, 2.5f)),
            Wall(P(3f, 1f), P(3f, 2f, 1), P(3f, 0f), P(0f, 1.5f)),
            Wall(P(3f, 2f, 1), P(3.5f, 1f), P(0f, 2f))),
        // 6. The other way round: the walk starts from the right and the house turns the other way.
        Level(11f, 9f, 1, true,
            Wall(P(2.5f, 1f), P(3f, 0f), P(0f, 2f)),
            Wall(P(2.5f, 2f), P(3f, 3f), P(0f, 1f)),
            Wall(P(2.5f, 0f), P(3f, -1.5f), P(0f, 1f)),
            Wall(P(2.5f, 2f), P(3f, 1f), P(0f, 3f))),
        // 7. Sliders: platforms that drift along the wall, spaced so they never meet a neighbour.
        Level(13f, 10f, 1, false,
            Wall(P(2.5f, 0f), P(4f, 1f, 2), P(4f, 1.5f), P(0f, 2f)),
            Wall(P(3f, 2f), P(3.5f, 1f, 2), P(0f, 2f)),
            Wall(P(3f, 1f), P(4f, 2f, 2), P(3.5f, 0f), P(0f, 1f)),
            Wall(P(3f, 2f, 1), P(3.5f, 0.5f, 2), P(0f, 2f))),
        // 8. A tall house: the path climbs past the first floor and comes back down.
        Level(12f, 10f, 2, false,
            Wall(P(2.5f, 0f), P(3f, 2f), P(3f, 4f), P(0f, 6f)),
            Wall(P(2.5f, 7f), P(3f, 8.5f, 1), P(0f, 10f)),
            Wall(P(3f, 9f), P(3f, 7f), P(3f, 5f), P(0f, 3f)),
            Wall(P(2.5f, 2f), P(3f, 0f), P(0f, 1f))),
        // 9. Everything at once, the other way round.
        Level(13f, 10f, 1, true,
            Wall(P(2.5f, 1f), P(3.5f, -1f), P(3.5f, 1f, 1), P(0f, 2f)),
            Wall(P(3f, 3f), P(3.5f, 1f, 2), P(0f, 0f)),
            Wall(P(2.5f, -2f), P(3.5f, 0f, 1), P(3.5f, 2f), P(0f, 3f)),
            Wall(P(3f, 1f, 2), P(3.5f, 2.5f), P(0f, 1f))),
        // 10. The tower: a long climb with lifts and sliders on a big two-storey house.
        Level(14f, 11f, 2, false,
            Wall(P(2.5f, 0f), P(3f, 2f, 1), P(3.5f, 4f, 2), P(3f, 3f), P(0f, 5f)),
            Wall(P(3f, 7f), P(3.5f, 9f, 1), P(0f, 8f)),
            Wall(P(3f, 10f), P(3f, 8f, 2), P(3.5f, 6f), P(3f, 4f), P(0f, 2f)),
            Wall(P(3f, 0f), P(3.5f, -2f), P(0f, 1f))),
        // Tuning serves every record but the last, so this one only closes the list; generation takes over here.
        Level(10f, 8f, 1, false,
            Wall(P(2.5f, 0f), P(3f, 1f), P(0f, 2f))),
    };

    private static Vector3 P(float spacing, float height, int movement = 0) => new(spacing, height, movement);

    private static GameTune Wall(params Vector3[] platforms) => new(platforms);

    private static TuningData Level(float width, float depth, int floors, bool reverse, params GameTune[] walls)
    {
        var level = new TuningData
        {
            isReverse = reverse,
            numberOfFloors = new RangeVal(floors, floors),
            houseSizeX = new RangeVal(width, width + 0.5f),
            houseSizeZ = new RangeVal(depth, depth + 0.5f),
        };
        level.listOfWallTuning.AddRange(walls);
        return level;
    }
}

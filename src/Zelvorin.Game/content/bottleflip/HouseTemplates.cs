using System.Numerics;
using Zelvorin.Game.bottleflip;

namespace Zelvorin.Game.content.bottleflip;

/// <summary>
/// Templates of generated houses. Generation reads only how many platforms each wall gets and the base size (each
/// house adds 2..7 units to both). The counts and sizes are chosen together: with tuning's spacing of 1.1 × length /
/// count, never under 1.5, and the last platform at the corner, neighbours on every possible wall stay at least
/// 1.44 apart, more than a top's width. Only the ground floor has entries, so upper floors stand bare and lift
/// the later platforms of a wall instead.
/// </summary>
public static class HouseTemplates
{
    public static List<HomeData> Create() => new()
    {
        Template(new Vector2(8f, 6f), 3, 3, 3, 3),   // the plain square house
        Template(new Vector2(9f, 6f), 3, 2, 3, 2),   // long front, short hops round the sides
        Template(new Vector2(6f, 8f), 2, 3, 2, 3),   // deep house, long leaps across the front
        Template(new Vector2(16f, 8f), 4, 3, 4, 3),  // the wide house: four to a long wall
        Template(new Vector2(11f, 9f), 3, 3, 3, 3),  // the big square house: wide gaps
        // The rotation never picks the last template; it closes the list.
        Template(new Vector2(7f, 6f), 2, 2, 2, 2),
    };

    private static HomeData Template(Vector2 size, params int[] platformsPerWall)
    {
        var home = new HomeData { houseSize = size };
        foreach (var count in platformsPerWall) home.listOfWallTuning.Add(new GameTune(new Vector3[count]));
        return home;
    }
}

using Zelvorin.Game.bottleflip;

namespace Zelvorin.Game.content.bottleflip;

/// <summary>
/// The most platforms and letters one house can need, from the authored levels and the templates, so the pools can
/// be made big enough that a build never hands out a copy still standing in the same house.
/// </summary>
public static class HouseBudget
{
    /// <summary>Generated walls may get this many platforms beyond their template's.</summary>
    public const int GeneratedExtraPlatforms = 2;
    public const int GeneratedMaxFloors = 2;

    public static void Measure(IReadOnlyList<TuningData> levels, IReadOnlyList<HomeData> templates, out int platforms, out int letters)
    {
        platforms = 0;
        letters = 0;
        foreach (var level in levels)
        {
            Count(level.listOfWallTuning, (int)level.numberOfFloors.max, level.isSpecial ? 1 : 4, 0, out var p, out var l);
            platforms = Math.Max(platforms, p);
            letters = Math.Max(letters, l);
        }
        foreach (var template in templates)
        {
            Count(template.listOfWallTuning, GeneratedMaxFloors, 4, GeneratedExtraPlatforms, out var p, out var l);
            platforms = Math.Max(platforms, p);
            letters = Math.Max(letters, l);
        }
    }

    // A wall gets platforms when its own entry (4·f + k) has some; their number comes from entry k's layout.
    private static void Count(List<GameTune> walls, int floors, int wallsPerFloor, int extra, out int platforms, out int letters)
    {
        platforms = 0;
        letters = 0;
        for (var f = 0; f < floors; f++)
        {
            for (var k = 0; k < wallsPerFloor; k++)
            {
                var idx = 4 * f + k;
                if (idx >= walls.Count || walls[idx].listOfObstacle.Count == 0) continue;
                platforms += walls[k].listOfObstacle.Count + extra;
                letters++;
            }
        }
    }
}

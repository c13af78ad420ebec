using Zelvorin.Game.bottleflip;
using Zelvorin.Game.framework;

namespace Zelvorin.Tests.BottleFlip;

/// <summary>
/// The least of a bottle-flip mode: a landing moves the bottle on to the next pair of a fixed path, a game over
/// puts it back on the platform it jumped from. Counts both.
/// </summary>
public sealed class HopMode : ZGameMode
{
    public BottleController? bottle;
    public List<BottlePlatform> path = new();
    public int subLevel;
    public int Scores { get; private set; }
    public int GameOvers { get; private set; }

    public override void ZUpdate() => bottle?.GameUpdate();

    public override void ZScore(int p_score)
    {
        Scores++;
        subLevel += p_score;
        var next = Math.Min(subLevel + 1, path.Count - 1);
        bottle!.Initialize(path[subLevel], path[next], false);
    }

    public override void ZGameOver()
    {
        GameOvers++;
        bottle!.Reset();
    }
}

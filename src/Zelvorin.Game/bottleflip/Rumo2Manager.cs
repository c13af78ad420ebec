using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.framework;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// The bottle-flip game mode. So far its leaderboard record and the fields the bottle, the house and the result
/// screen read (set by the scene or kept per level); the level flow comes next.
/// </summary>
public sealed class Rumo2Manager : ZGameMode
{
    /// <summary>Tutorial hint, shown at the start of the first level and hidden by the first landing.</summary>
    public SceneObject? objTutorial;
    /// <summary>Home button, shown at each level start; the result screen hides it.</summary>
    public SceneObject? homeBtn;
    /// <summary>Banner of the automatic skip; the bottle hides it when the skip ends.</summary>
    public SceneObject? autoFlipBanner;
    public UIText? curLevelText;
    public UIText? totalTriesText;
    public UIText? coinsText;

    /// <summary>Scene data: the coin price of each successive bottle unlock.</summary>
    public List<int> valuesToUnlock = new();
    /// <summary>Bottle items owned; the next unlock costs entry <c>targetCount − 1</c> of <see cref="valuesToUnlock"/>.</summary>
    public int targetCount;
    /// <summary>The coin total, a copy of the stored "TotalCount".</summary>
    public int totalCount;

    /// <summary>Levels completed so far (0-based index of the level being played).</summary>
    public int curLevel;
    /// <summary>Index of the platform the bottle stands on in the current house.</summary>
    public int subLevel;
    /// <summary>Crashes in the current level.</summary>
    public int totalTries;
    /// <summary>Reset at each level start, after each crash and after an automatic skip; nothing raises it.</summary>
    public int combo;
}

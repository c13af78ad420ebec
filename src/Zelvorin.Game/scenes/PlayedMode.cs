using Zelvorin.Engine;
using Zelvorin.Game.framework;

namespace Zelvorin.Game.scenes;

/// <summary>
/// Which mode the game scene is built in: the one the command line gave for this run, else the one last chosen on
/// the title (stored), else bottle flip. Choosing on the title stores the mode and starts the game afresh in it.
/// </summary>
public sealed class PlayedMode
{
    private GameModeChoice? _forThisRun;

    /// <param name="forThisRun">The command line's mode, which holds until the player chooses another; null reads the stored one.</param>
    public PlayedMode(GameModeChoice? forThisRun) => _forThisRun = forThisRun;

    public GameModeChoice Current(Runtime runtime) =>
        _forThisRun ?? (GameModeChoice)StoredRange.Read(runtime, StoredKeys.ModeSelected, (int)GameModeChoice.BottleFlip, (int)GameModeChoice.ForkStab);

    /// <summary>Stores <paramref name="mode"/> and rebuilds the game scene in it, as a new start of the game would.</summary>
    public void SwitchTo(Runtime runtime, GameModeChoice mode)
    {
        _forThisRun = null;
        runtime.Store.SetInt(StoredKeys.ModeSelected, (int)mode);
        runtime.Log.Info("Mode chosen: " + mode);
        runtime.RestartInScene(GameScenes.GameIndex);
    }
}

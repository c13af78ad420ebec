using Zelvorin.Game.bottleflip;
using Zelvorin.Game.scenes;

namespace Zelvorin.Sweep;

/// <summary>What a sweep plays, how long a level or game may take before it counts as stuck, and how many runs at once.</summary>
public sealed record SweepOptions
{
    /// <summary>Seeds of the runs: each seeds both the game's random draws and the player's.</summary>
    public IReadOnlyList<int> Seeds { get; init; } = Enumerable.Range(1, 20).ToArray();

    /// <summary>
    /// Stored bottle-flip levels the runs start from (0-based; the screen shows one more). 0 to 9 are the authored
    /// levels, 7 and 9 of them two-floor houses; from 10 on the houses are generated, one or two floors by a draw.
    /// </summary>
    public IReadOnlyList<int> StartLevels { get; init; } = [0, 5, 7, 10, 12, 30];

    public IReadOnlyList<GameModeChoice> Modes { get; init; } = [GameModeChoice.BottleFlip, GameModeChoice.ForkStab];

    /// <summary>Bottle flip's ground controls: each is played by its own built-in player, in runs of its own.</summary>
    public IReadOnlyList<ControlScheme> Controls { get; init; } = [ControlScheme.Tap];

    /// <summary>Levels (bottle flip) or games (fork stab) each run plays.</summary>
    public int PerRun { get; init; } = 12;

    /// <summary>Frames of 1/60 s one level or game may take before the run counts as stuck: ten minutes of play.</summary>
    public long FrameLimit { get; init; } = 36_000;

    /// <summary>The coin balance a run starts with: just short of the first unlock, so one comes after the first level.</summary>
    public int Coins { get; init; } = 90;

    /// <summary>Runs played at once, each in a process of its own.</summary>
    public int Jobs { get; init; } = Environment.ProcessorCount;

    /// <summary>
    /// Wall-clock seconds a run's process may go without a line before it is ended and counted as stuck, which
    /// catches a frame that never returns; null for 2 ms a frame of <see cref="FrameLimit"/>, and never under a minute.
    /// </summary>
    public int? LevelSeconds { get; init; }

    public TimeSpan LevelAllowance => TimeSpan.FromSeconds(LevelSeconds ?? Math.Max(60, FrameLimit / 500));

    public bool Help { get; init; }

    /// <summary>Every run: bottle flip once per control, seed and start level, fork stab once per seed.</summary>
    public IReadOnlyList<SweepRun> Runs()
    {
        var runs = new List<SweepRun>();
        foreach (var mode in Modes)
        {
            foreach (var seed in Seeds)
            {
                if (mode == GameModeChoice.ForkStab) runs.Add(new SweepRun(mode, seed, null));
                else
                {
                    foreach (var control in Controls)
                        foreach (var level in StartLevels) runs.Add(new SweepRun(mode, seed, level, control));
                }
            }
        }
        return runs;
    }
}

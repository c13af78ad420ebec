using Zelvorin.Game.scenes;

namespace Zelvorin.Sweep;

/// <summary>
/// One run of a sweep: a fresh game of one mode on one seed, bottle flip from a stored start level (fork stab has
/// none). <see cref="Name"/> opens its report line.
/// </summary>
public sealed record SweepRun(GameModeChoice Mode, int Seed, int? StartLevel)
{
    public string Name => ModeNames.Of(Mode) + " seed " + Seed + (StartLevel is { } level ? " start " + level : "");
}

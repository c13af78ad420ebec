using Zelvorin.Game.bottleflip;
using Zelvorin.Game.scenes;

namespace Zelvorin.Sweep;

/// <summary>
/// One run of a sweep: a fresh game of one mode on one seed, bottle flip from a stored start level with one ground
/// control (fork stab has neither). <see cref="Name"/> opens its report line; it names the control unless it is the tap.
/// </summary>
public sealed record SweepRun(GameModeChoice Mode, int Seed, int? StartLevel, ControlScheme Control = ControlScheme.Tap)
{
    public string Name => ModeNames.Of(Mode) + " seed " + Seed + (StartLevel is { } level ? " start " + level : "")
        + (Control != ControlScheme.Tap ? " control " + ControlSchemeNames.Name(Control) : "");

    /// <summary>The sweep's own command line that plays just this run, with the limits of <paramref name="options"/>.</summary>
    public IReadOnlyList<string> Arguments(SweepOptions options)
    {
        var arguments = new List<string>
        {
            "--modes", ModeNames.Of(Mode),
            "--seeds", Seed.ToString(),
            "--per-run", options.PerRun.ToString(),
            "--frame-limit", options.FrameLimit.ToString(),
            "--coins", options.Coins.ToString(),
            "--controls", ControlSchemeNames.Name(Control),
        };
        if (StartLevel is { } level) arguments.AddRange(["--levels", level.ToString()]);
        return arguments;
    }
}

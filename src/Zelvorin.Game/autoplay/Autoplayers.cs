using Zelvorin.Game.bottleflip;
using Zelvorin.Game.scenes;

namespace Zelvorin.Game.autoplay;

/// <summary>The built-in player of each mode, where there is one.</summary>
public static class Autoplayers
{
    /// <summary>A player of <paramref name="games"/> games of <paramref name="mode"/> that reports each finished game
    /// as a line on <paramref name="report"/>; in bottle flip, one for <paramref name="control"/> (the tap control's
    /// when none is named). Null when the mode has no player yet.</summary>
    public static IAutoplayer? For(GameModeChoice mode, int games, int seed, TextWriter report, ControlScheme? control = null) => mode switch
    {
        GameModeChoice.ForkStab => new ForkAutoplayer(games, seed, report),
        GameModeChoice.BottleFlip => ForScheme(control ?? ControlScheme.Tap, games, seed, report),
        _ => null,
    };

    private static IAutoplayer ForScheme(ControlScheme control, int games, int seed, TextWriter report) => control switch
    {
        ControlScheme.Flick => new FlickAutoplayer(games, seed, report),
        ControlScheme.Hold => new HoldAutoplayer(games, seed, report),
        ControlScheme.Golf => new GolfAutoplayer(games, seed, report),
        ControlScheme.Arrow => new ArrowAutoplayer(games, seed, report),
        _ => new BottleAutoplayer(games, seed, report),
    };
}

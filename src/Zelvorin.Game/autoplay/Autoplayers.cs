using Zelvorin.Game.scenes;

namespace Zelvorin.Game.autoplay;

/// <summary>The built-in player of each mode, where there is one.</summary>
public static class Autoplayers
{
    /// <summary>A player of <paramref name="games"/> games of <paramref name="mode"/> that reports each finished game
    /// as a line on <paramref name="report"/>; null when the mode has no player yet.</summary>
    public static IAutoplayer? For(GameModeChoice mode, int games, int seed, TextWriter report) => mode switch
    {
        GameModeChoice.ForkStab => new ForkAutoplayer(games, seed, report),
        GameModeChoice.BottleFlip => new BottleAutoplayer(games, seed, report),
        _ => null,
    };
}

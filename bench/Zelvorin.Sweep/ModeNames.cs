using Zelvorin.Game.scenes;

namespace Zelvorin.Sweep;

/// <summary>The modes as the sweep's command line and its report lines name them, the same words as the game's --mode.</summary>
public static class ModeNames
{
    public const string Bottle = "bottle";
    public const string Fork = "fork";

    public static string Of(GameModeChoice mode) => mode == GameModeChoice.ForkStab ? Fork : Bottle;

    public static GameModeChoice? Parse(string name) => name switch
    {
        Bottle => GameModeChoice.BottleFlip,
        Fork => GameModeChoice.ForkStab,
        _ => null,
    };
}

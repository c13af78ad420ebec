using Zelvorin.Engine.Randomness;

namespace Zelvorin.Game.forkstab;

/// <summary>
/// How the next tray follows from the score s of the game: its width, columns, rows, missing rolls, stop position and
/// slide time. This is where the difficulty of the mode grows. r below is a fresh draw from 0 to 99.
/// </summary>
public static class KobiTrayRules
{
    /// <summary>Local X scale of the plate: 0.2 at first, a little wider from 5, the widest (0.45) from 14 to 17,
    /// then mostly 0.25 with the odd wide one.</summary>
    public static float TrayWidth(GameRandom random, int s)
    {
        if (s < 5) return 0.2f;
        if (s < 14) return random.Range(0.2f, 0.3f);
        if (s < 18) return 0.45f;
        return Roll(random) > 40 ? 0.25f : random.Range(0.25f, 0.45f);
    }

    /// <summary>Columns c of rolls: 1 to 3 on a narrow plate; on a wide one 1 to 7, or from 18 on either 6–7 or 1–3.</summary>
    public static int NumberOfDumpaToSpawn(GameRandom random, int s, float w)
    {
        if (w < 0.35f) return random.Range(1, 4);
        if (s <= 17) return random.Range(1, 8);
        return Roll(random) <= 50 ? random.Range(6, 8) : random.Range(1, 4);
    }

    /// <summary>Rows h: never stacked above 3 columns or below 6 points; stacked two high in most trays from 6 to 11,
    /// rarely afterwards.</summary>
    public static int StackHeight(GameRandom random, int s, int c)
    {
        if (c > 3 || s < 6) return 1;
        if (s <= 11) return Roll(random) >= 31 ? 2 : 1;
        return Roll(random) >= 91 ? 2 : 1;
    }

    /// <summary>How many rolls may go missing from a tray of c columns: none up to 25 points, then a third to a half
    /// of c, rounded down (so a single column keeps its roll).</summary>
    public static int GapCount(GameRandom random, int s, int c) => s > 25 ? (int)(random.Range(0.3f, 0.5f) * c) : 0;

    /// <summary>Local X the tray stops at: the centre below 6 points, then the far left or right, and from 10 on also
    /// near the centre.</summary>
    public static float TrayPosition(GameRandom random, int s)
    {
        if (s < 6) return 0f;
        var r = Roll(random);
        if (s <= 9) return r >= 51 ? random.Range(1.5f, 2f) : random.Range(-2f, -1.5f);
        if (r <= 29) return random.Range(-2f, -1.5f);
        if (r <= 59) return random.Range(1.5f, 2f);
        return random.Range(-0.5f, 0.5f);
    }

    /// <summary>Seconds the tray takes to slide in: a quarter second, quicker at random from 15 points.</summary>
    public static float SlideTime(GameRandom random, int s) => s < 15 ? 0.25f : random.Range(0.1f, 0.25f);

    private static int Roll(GameRandom random) => random.Range(0, 100);
}

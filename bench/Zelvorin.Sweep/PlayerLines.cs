using System.Globalization;
using System.Text.RegularExpressions;

namespace Zelvorin.Sweep;

/// <summary>Reads the numbers the built-in players put in their lines: "level L complete: tries T coins C" and "game G over: score S ...".</summary>
public static partial class PlayerLines
{
    /// <summary>The tries of a bottle-flip level line; null for any other line.</summary>
    public static int? Tries(string line) => Number(LevelLine().Match(line));

    /// <summary>The score of a fork-stab game line; null for any other line.</summary>
    public static int? Score(string line) => Number(GameLine().Match(line));

    private static int? Number(Match match) =>
        match.Success ? int.Parse(match.Groups[1].ValueSpan, CultureInfo.InvariantCulture) : null;

    [GeneratedRegex(@"^level \d+ complete: tries (\d+) coins -?\d+")]
    private static partial Regex LevelLine();

    [GeneratedRegex(@"^game \d+ over: score (\d+) ")]
    private static partial Regex GameLine();
}

using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art;
using Zelvorin.Game.forkstab;

namespace Zelvorin.Game.content.forkstab;

/// <summary>
/// What the fork-stab mode says: a cheer after each thrust (an "epic" one, read at the same index, when several rolls
/// come up at once, after "2X " or "3X "), and the verdict at game over. Bright, short, never unkind.
/// </summary>
public static class ForkStabWords
{
    public static readonly string[] SingleRoll =
        ["YUM!", "NICE!", "TASTY!", "GOT IT!", "SNACK!", "SWEET!", "NOM!", "BINGO!", "ZING!", "SHARP!"];

    public static readonly string[] SeveralRolls =
        ["COMBO!", "FEAST!", "STACKED!", "JACKPOT!", "BUFFET!", "MEGA BITE!", "SKEWERED!", "WOW!", "BANQUET!", "PLATTER!"];

    public static readonly string[] Weak =
        ["WARMING UP!", "JUST A NIBBLE!", "HUNGRY FOR MORE?", "KEEP STABBING!", "ALMOST A SNACK!", "TRY AGAIN, CHEF!",
         "NEXT ONE'S YOURS!", "A TINY TASTE!"];

    public static readonly string[] Average =
        ["TASTY RUN!", "GOOD FORK WORK!", "NICE APPETITE!", "SHARP MOVES!", "ROLLING ON!", "GREAT BITES!",
         "SMOOTH SKEWERS!", "WELL STACKED!"];

    public static readonly string[] Strong =
        ["FORK MASTER!", "ROLL LEGEND!", "UNSTOPPABLE!", "GOLDEN FORK!", "FEAST MODE!", "TOP CHEF!", "INCREDIBLE!",
         "EPIC PLATTER!"];

    public static readonly Color SingleText = Palette.Coral;
    public static readonly Color SeveralBackground = Palette.Orange;
    public static readonly Color Bad = Palette.Coral;
    public static readonly Color Good = Palette.Orange;
    public static readonly Color Excellent = Palette.Mint;

    /// <summary>Gives the expression manager these words and colours.</summary>
    public static void Fill(KobiExpressionMgr expressions)
    {
        expressions.listOfExpressions = [.. SingleRoll];
        expressions.epicExpressions = [.. SeveralRolls];
        expressions.weakPerformace = [.. Weak];
        expressions.averagePerformance = [.. Average];
        expressions.strongPerformance = [.. Strong];
        expressions.normalPock = SingleText;
        expressions.specialPockImage = SeveralBackground;
        expressions.BadPerformanceColor = Bad;
        expressions.GoodPerformanceColor = Good;
        expressions.ExcellentPerformanceColor = Excellent;
    }
}

/*
 * Turns the sweep's argument list into a SweepOptions, or into one error message for the first
 * argument it cannot read. Parse walks the list name by name and hands each value to a small
 * reader for counts, number lists or name lists. A reader answers null for text it cannot read,
 * and Parse turns that null into the message for the option at hand. SweepRun.Arguments writes
 * command lines in this same syntax, so an option renamed here has to be renamed there too.
 */
using System.Globalization;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.scenes;

namespace Zelvorin.Sweep;

/// <summary>Reads the sweep's command line into <see cref="SweepOptions"/>; anything it cannot read is an error, not a guess.</summary>
public static class SweepCommandLine
{
    /// <summary>
    /// Written by hand, not built from the switch in Parse: a new option needs its case there, a
    /// place here and a line in Help.
    /// </summary>
    public const string Usage =
        "usage: zelvorin-sweep [--seeds LIST] [--levels LIST] [--modes bottle,fork] [--controls LIST] [--per-run N]\n" +
        "                      [--frame-limit N] [--coins N] [--jobs N] [--level-seconds N] [--help]";

    /// <summary>
    /// The defaults quoted here repeat the initialisers of SweepOptions as plain text, so the two
    /// have to be changed together.
    /// </summary>
    public const string Help = Usage + "\n\n" +
        "Plays the built-in players through many fresh games and reports the levels and games that never end.\n" +
        "LIST is numbers and ranges, such as 1-20 or 0,5,12,30.\n\n" +
        "  --seeds LIST        seeds of the runs (default 1-20)\n" +
        "  --levels LIST       stored bottle-flip start levels, 0-based: 0-9 authored, 10 on generated (default 0,5,7,10,12,30)\n" +
        "  --modes LIST        bottle, fork or both (default bottle,fork); fork stab has no start level, one run a seed\n" +
        "  --controls LIST     bottle flip's ground controls, each played by its own built-in player: tap, flick, hold,\n" +
        "                      golf, arrow or several, such as tap,hold (default tap); one run a control, seed and level\n" +
        "  --per-run N         levels or games each run plays (default 12)\n" +
        "  --frame-limit N     frames of 1/60 s one level or game may take before the run counts as a stall (default 36000)\n" +
        "  --coins N           the coin balance each run starts with, so that unlocks come on the way (default 90)\n" +
        "  --jobs N            runs played at once, each in a process of its own (default: the processor count)\n" +
        "  --level-seconds N   wall-clock seconds a run may go without a line before it is ended and counted as a stall,\n" +
        "                      for a frame that never returns (default: 2 ms a frame of the frame limit, at least 60)\n\n" +
        "Prints a line per run and a summary; exits 1 when a run stalled, 2 on a bad command line.\n";

    /// <summary>
    /// One half of the pair is null: options on success, the message on failure. Nothing is printed
    /// here, and Help comes back as an ordinary option for the caller to act on.
    /// </summary>
    public static (SweepOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        // Options not named keep the record's own defaults. Each case below replaces the record
        // with a changed copy, so when an option is repeated the last one wins.
        var options = new SweepOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Handled before the value is fetched, because it takes none. The loop then goes on,
            // so a bad option after --help is still an error.
            if (name == "--help")
            {
                options = options with { Help = true };
                continue;
            }
            // Runs before the name is looked up, so an unknown option standing last is told it
            // needs a value, while one followed by a value reaches the default case below.
            if (i + 1 >= args.Count) return (null, name.StartsWith("--", StringComparison.Ordinal) ? name + " needs a value" : "unknown argument '" + name + "'");
            // Moves past the value, so the loop's own step lands on the next name.
            var value = args[++i];
            switch (name)
            {
                case "--seeds":
                    var seeds = NumberList(value);
                    if (seeds == null) return (null, "--seeds takes numbers and ranges such as 1-20, not '" + value + "'");
                    options = options with { Seeds = seeds };
                    break;
                case "--levels":
                    var levels = NumberList(value);
                    if (levels == null) return (null, "--levels takes numbers and ranges such as 0,5,12,30, not '" + value + "'");
                    options = options with { StartLevels = levels };
                    break;
                case "--modes":
                    var modes = ModeList(value);
                    if (modes == null) return (null, "--modes takes bottle, fork or bottle,fork, not '" + value + "'");
                    options = options with { Modes = modes };
                    break;
                case "--controls":
                    var controls = ControlList(value);
                    // The names are stored with bars between them, as a usage line shows them; the
                    // message lists them with commas.
                    if (controls == null) return (null, "--controls takes " + ControlSchemeNames.All.Replace("|", ", ") + " or several of them, not '" + value + "'");
                    options = options with { Controls = controls };
                    break;
                case "--per-run":
                    if (Positive(value) is not { } perRun) return (null, "--per-run takes a positive count, not '" + value + "'");
                    options = options with { PerRun = perRun };
                    break;
                case "--frame-limit":
                    if (Positive(value) is not { } limit) return (null, "--frame-limit takes a positive frame count, not '" + value + "'");
                    options = options with { FrameLimit = limit };
                    break;
                case "--coins":
                    // Zero is a valid balance, so this does not go through Positive; a sign is
                    // still refused.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var coins)) return (null, "--coins takes a count of 0 or more, not '" + value + "'");
                    options = options with { Coins = coins };
                    break;
                case "--jobs":
                    if (Positive(value) is not { } jobs) return (null, "--jobs takes a positive count, not '" + value + "'");
                    options = options with { Jobs = jobs };
                    break;
                case "--level-seconds":
                    // Left out, this stays null and LevelAllowance works it out from the frame
                    // limit: 36000 / 500 gives 72 seconds.
                    if (Positive(value) is not { } seconds) return (null, "--level-seconds takes a positive count, not '" + value + "'");
                    options = options with { LevelSeconds = seconds };
                    break;
                default:
                    return (null, "unknown option '" + name + "'");
            }
        }
        return (options, null);
    }

    /// <summary>
    /// NumberStyles.None accepts digits alone, so signs, spaces and separators give null, as do 0
    /// and numbers too large for an int.
    /// </summary>
    private static int? Positive(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : null;

    /// <summary>"1-4,9,12-13" as 1, 2, 3, 4, 9, 12, 13; null when a part is not a number or a rising range.</summary>
    private static IReadOnlyList<int>? NumberList(string text)
    {
        var numbers = new List<int>();
        // An empty text or a doubled comma yields an empty part, which does not parse and so fails
        // the whole list.
        foreach (var part in text.Split(','))
        {
            // The first dash splits the part. "-5" leaves nothing before it and "1-2-3" leaves
            // "2-3" after it, so both are refused rather than read as something else.
            var dash = part.IndexOf('-');
            if (dash < 0)
            {
                if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var single)) return null;
                numbers.Add(single);
                continue;
            }
            if (!int.TryParse(part.AsSpan(0, dash), NumberStyles.None, CultureInfo.InvariantCulture, out var from)
                || !int.TryParse(part.AsSpan(dash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var to)
                || to < from)
            {
                return null;
            }
            // Both ends belong to the range: 12-13 adds 12 and 13, and 5-5 adds just 5.
            for (var n = from; n <= to; n++) numbers.Add(n);
        }
        // Overlapping parts such as 1-3,2 would otherwise play the same seed or level twice.
        return numbers.Distinct().ToArray();
    }

    private static IReadOnlyList<ControlScheme>? ControlList(string text) => NameList(text, ControlSchemeNames.Parse);

    private static IReadOnlyList<GameModeChoice>? ModeList(string text) => NameList(text, ModeNames.Parse);

    /// <summary>"a,b" as the things <paramref name="parse"/> names, each once; null when a part names none.</summary>
    private static IReadOnlyList<T>? NameList<T>(string text, Func<string, T?> parse) where T : struct
    {
        var items = new List<T>();
        foreach (var part in text.Split(','))
        {
            if (parse(part) is not { } item) return null;
            // Keeps the order typed, which SweepOptions.Runs follows: "fork,bottle,fork" becomes
            // fork, then bottle.
            if (!items.Contains(item)) items.Add(item);
        }
        return items;
    }
}

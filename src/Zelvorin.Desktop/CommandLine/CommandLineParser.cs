/*
 * Reads the game's arguments into a CommandLineOptions, or gives the reason they cannot be used.
 * Parse looks each name up in the Rows table, settles where its value comes from and runs the
 * row's Apply, which either writes to the options or returns an error text. Once all arguments are
 * read it checks the rules that span several options and fills in the data folder from the
 * environment if none was given. Help prints the same table, so a row's text and behaviour stay
 * side by side.
 */
using System.Globalization;
using System.Text;
using Zelvorin.Desktop.Platform;
using Zelvorin.Game.bottleflip;

namespace Zelvorin.Desktop.CommandLine;

/// <summary>
/// Reads the command line into <see cref="CommandLineOptions"/>. Each option is one row of a table (name, value
/// name, help, how it applies), so a new option is one more row. Options take their value as the next argument
/// or after '=' (<c>--frames 240</c>, <c>--frames=240</c>).
/// </summary>
public static class CommandLineParser
{
    /// <summary>
    /// A null ValueName marks a switch that takes no value; Parse then passes Apply an empty
    /// string. Apply returns null when the value was accepted and the error text otherwise.
    /// </summary>
    private sealed record OptionRow(string Name, string? ValueName, string Help, Func<CommandLineOptions, string, string?> Apply);

    /// <summary>
    /// Help lists the rows in this order. Each Apply works only on the options object it is handed,
    /// so the shared table holds nothing from one parse to the next. Counts refuse any sign, while
    /// --seed allows a leading one because a negative seed is valid.
    /// </summary>
    private static readonly OptionRow[] Rows =
    {
        new("--mode", "bottle|fork", "game mode of this run (default: the one last chosen on the title, else bottle)", static (o, v) => v switch
        {
            "bottle" => Set(() => (o.Mode, o.ModeChosen) = (PlayMode.Bottle, true)),
            "fork" => Set(() => (o.Mode, o.ModeChosen) = (PlayMode.Fork, true)),
            _ => "--mode takes bottle or fork, not '" + v + "'",
        }),
        new("--control", "SCHEME", "bottle flip's ground control for this run: " + ControlSchemeNames.All + " (default: the stored choice)",
            static (o, v) => ControlSchemeNames.Parse(v) is { } scheme
                ? Set(() => o.Control = scheme)
                : "--control takes " + ControlSchemeNames.All.Replace("|", ", ") + ", not '" + v + "'"),
        new("--data-dir", "DIR", "where settings and shares are kept", static (o, v) =>
            v.Length == 0 ? "--data-dir needs a folder" : Set(() => o.DataDirectory = v)),
        new("--dev", null, "developer keyboard shortcuts (and every log line, as --verbose)", static (o, _) => Set(() => o.DeveloperKeys = true)),
        new("--verbose", null, "every log line in the window, not only warnings and errors", static (o, _) => Set(() => o.Verbose = true)),
        new("--headless", null, "no window: fixed 1/60 s frames as fast as possible (needs --frames)",
            static (o, _) => Set(() => o.Headless = true)),
        new("--frames", "N", "stop after N frames", static (o, v) =>
            long.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
                ? Set(() => o.Frames = n)
                : "--frames takes a positive whole number, not '" + v + "'"),
        new("--seed", "N", "seed of the random draws", static (o, v) =>
            int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
                ? Set(() => o.Seed = n)
                : "--seed takes a whole number, not '" + v + "'"),
        new("--autoplay", "N", "the built-in player plays N games, then quits", static (o, v) =>
            int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
                ? Set(() => o.Autoplay = n)
                : "--autoplay takes a positive whole number, not '" + v + "'"),
        new("--screenshot", "FRAME:PATH", "save frame FRAME as a PNG at PATH (repeatable)", static (o, v) =>
        {
            // Only the first colon splits, so the path may hold more of them: "240:a:b.png" is
            // frame 240 and path "a:b.png". A missing colon, an empty frame and an empty path are
            // all caught by the checks on its position.
            var colon = v.IndexOf(':');
            if (colon <= 0 || colon == v.Length - 1
                || !long.TryParse(v.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame <= 0)
                return "--screenshot takes FRAME:PATH with a positive frame, not '" + v + "'";
            var path = v[(colon + 1)..];
            // Looks at the ending alone, in upper or lower case; whether the folder exists is not
            // checked here.
            if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                return "--screenshot saves PNG pictures: the path must end in .png, not '" + path + "'";
            // Adds to a list, so repeating the option collects pictures where repeating another
            // option replaces its value.
            o.Screenshots.Add(new ScreenshotRequest(frame, path));
            return null;
        }),
        new("--fps", "N", "hold N frames per second in the window (0: no limiter)", static (o, v) =>
            int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n <= 1000
                ? Set(() => o.Fps = n)
                : "--fps takes a whole number from 0 (no limiter) to 1000, not '" + v + "'"),
        new("--aa", "auto|msaa|fxaa|off", "edge smoothing: by renderer (default), 4x multisampling, post pass, none", static (o, v) => v switch
        {
            "auto" => Set(() => o.AntiAliasing = AntiAliasing.Auto),
            "msaa" => Set(() => o.AntiAliasing = AntiAliasing.Msaa),
            "fxaa" => Set(() => o.AntiAliasing = AntiAliasing.Fxaa),
            "off" => Set(() => o.AntiAliasing = AntiAliasing.Off),
            _ => "--aa takes auto, msaa, fxaa or off, not '" + v + "'",
        }),
        new("--ads", "on|off|fail", "adverts: the simulator (default), none, or every load failing", static (o, v) => v switch
        {
            "on" => Set(() => o.Ads = AdvertSupply.On),
            "off" => Set(() => o.Ads = AdvertSupply.Off),
            "fail" => Set(() => o.Ads = AdvertSupply.Fail),
            _ => "--ads takes on, off or fail, not '" + v + "'",
        }),
        new("--stats", null, "print frame statistics at exit", static (o, _) => Set(() => o.Stats = true)),
        new("--help", null, "show this help", static (o, _) => Set(() => o.Help = true)),
    };

    /// <summary>
    /// Kept by hand beside the table: a new row, or a new control scheme, has to be added here too,
    /// though the --control row takes its names from ControlSchemeNames.
    /// </summary>
    public const string Usage =
        "usage: zelvorin [--mode bottle|fork] [--control tap|flick|hold|golf|arrow] [--data-dir DIR] [--dev] [--verbose] [--headless] [--frames N] " +
        "[--seed N] [--autoplay N] [--screenshot FRAME:PATH]... [--ads on|off|fail] [--fps N] [--aa auto|msaa|fxaa|off] [--stats] [--help]";

    /// <summary>
    /// Puts into words what DefaultDataDirectory does, so a change to one needs the other.
    /// </summary>
    public const string DataFolderRule =
        "settings and shares live in --data-dir DIR, else $XDG_DATA_HOME/zelvorin, else $HOME/.local/share/zelvorin " +
        "(a relative or empty XDG_DATA_HOME is passed over; a relative or empty HOME needs --data-dir)";

    /// <summary>One line per option, for --help, then where the data lives: the rule and this run's folder when known.</summary>
    public static string Help(string dataDirectory)
    {
        var lines = new StringBuilder(Usage).AppendLine().AppendLine();
        foreach (var row in Rows)
        {
            var left = row.ValueName == null ? row.Name : row.Name + " " + row.ValueName;
            // The column of 26 leaves three spaces after the longest entries, such as
            // "--screenshot FRAME:PATH" with 23 characters. PadRight does not shorten, so an entry
            // of 26 or more would run into its help text.
            lines.Append("  ").Append(left.PadRight(26)).AppendLine(row.Help);
        }
        lines.AppendLine().AppendLine(DataFolderRule);
        // The folder is empty when Parse let a help request through without finding one.
        if (dataDirectory.Length > 0) lines.Append("data folder: ").AppendLine(dataDirectory);
        return lines.ToString();
    }

    /// <summary>
    /// Parses <paramref name="args"/>; on failure answers null options and the reason. <paramref name="environment"/>
    /// reads environment variables (for the default data folder).
    /// </summary>
    public static (CommandLineOptions? Options, string? Error) Parse(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        // The rows write straight into this object; on an error it is dropped, so the caller does
        // not see half-read options.
        var options = new CommandLineOptions();
        // Arguments arrive as bytes; .NET turns what is not UTF-8 into U+FFFD, which would quietly name another folder.
        foreach (var arg in args)
            if (arg.Contains('\uFFFD'))
                return (null, "'" + arg + "' is not valid UTF-8 text (its unreadable bytes show as \uFFFD); give it in UTF-8");
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // The first '=' splits, so a value may contain more: "--data-dir=/a=b" gives "/a=b".
            // An argument that starts with '=' is kept whole and ends up as an unknown option.
            var eq = arg.IndexOf('=');
            var name = eq > 0 ? arg[..eq] : arg;
            // The match is exact, including case, and shortened names are not accepted.
            var row = Array.Find(Rows, r => r.Name == name);
            if (row == null) return (null, "unknown option '" + arg + "'");

            // A value after '=' comes before the next argument, and may be empty: "--frames="
            // leaves it to the row to refuse. The next argument is taken whatever it looks like,
            // so "--frames --stats" is reported as a bad frame count.
            string value;
            if (row.ValueName == null)
            {
                // Refuses "--stats=" as well, since the '=' itself is what counts.
                if (eq > 0) return (null, name + " takes no value");
                value = "";
            }
            else if (eq > 0) value = arg[(eq + 1)..];
            else if (i + 1 < args.Count) value = args[++i];
            else return (null, name + " needs " + row.ValueName);

            var error = row.Apply(options, value);
            if (error != null) return (null, error);
        }

        // Waits until the loop is done because options may come in any order. Without a window to
        // close, a frame or game count is what ends the run; a help request needs no end.
        if (options.Headless && options.Frames == null && options.Autoplay == null && !options.Help)
            return (null, "--headless needs --frames N or --autoplay N");
        // A picture of the last frame itself is allowed: 240 passes with --frames 240 and 241 does
        // not. Without --frames the comparison with null is false, so any frame passes.
        foreach (var shot in options.Screenshots)
            if (shot.Frame > options.Frames)
                return (null, "--screenshot " + shot.Frame + ":" + shot.Path + " is past the last frame (--frames " + options.Frames + ")");
        // A folder given with --data-dir wins, and the environment is then not read at all.
        if (options.DataDirectory.Length == 0)
        {
            var (directory, error) = DefaultDataDirectory(environment);
            // Help still prints without a data folder; it names the rule and the way out.
            if (directory == null && !options.Help) return (null, error);
            // The folder can be null here only for a help request, and becomes the empty string
            // that Help takes as unknown.
            options.DataDirectory = directory ?? "";
        }
        return (options, null);
    }

    /// <summary>
    /// $XDG_DATA_HOME/zelvorin, else $HOME/.local/share/zelvorin. A relative or empty HOME would put the data under
    /// whatever folder the game is started from, so it gives the reason instead of a folder.
    /// </summary>
    public static (string? Directory, string? Error) DefaultDataDirectory(Func<string, string?> environment)
    {
        var xdg = environment("XDG_DATA_HOME");
        // An unset, empty or relative value is not an error; the search just moves on to HOME.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return (Path.Combine(xdg, "zelvorin"), null);
        var home = environment("HOME");
        // Tested apart from the relative case so that the message can say which of the two is
        // wrong, and the next one can quote the path.
        if (string.IsNullOrEmpty(home))
            return (null, "no data folder: HOME is not set or empty and XDG_DATA_HOME is not an absolute folder; give --data-dir DIR");
        if (!Path.IsPathRooted(home))
            return (null, "no data folder: HOME is the relative path '" + home + "' and XDG_DATA_HOME is not an absolute folder; give --data-dir DIR");
        // Only the path is put together; no folder is created here.
        return (Path.Combine(home, ".local", "share", "zelvorin"), null);
    }

    /// <summary>
    /// Runs the assignment and answers null, the sign of success, so that a row can be a single
    /// expression with an error text as its other branch.
    /// </summary>
    private static string? Set(Action apply)
    {
        apply();
        return null;
    }
}

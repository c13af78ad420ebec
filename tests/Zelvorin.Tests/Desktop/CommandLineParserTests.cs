/*
 * Checks how command-line arguments become options: defaults, each option's forms, the data folder
 * rule and the reasons for refusal. Parse returns options or an error, with the environment passed
 * in as a function, so most tests touch neither the real environment nor the disk. The last two
 * run the program's Main instead and read its exit code and what it writes to the error stream.
 */
using Zelvorin.Desktop.CommandLine;
using Zelvorin.Desktop.Platform;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Game.bottleflip;

namespace Zelvorin.Tests.Desktop;

public class CommandLineParserTests
{
    /// <summary>
    /// Knows HOME and nothing else, so XDG_DATA_HOME counts as unset and the default folder comes
    /// out the same on any machine.
    /// </summary>
    private static readonly Func<string, string?> Env = name => name switch
    {
        "HOME" => "/home/player",
        _ => null,
    };

    /// <summary>
    /// For arguments that must be accepted: a refusal fails the test with the parser's own reason.
    /// Tests that expect a refusal call CommandLineParser.Parse directly.
    /// </summary>
    private static CommandLineOptions Parse(params string[] args)
    {
        var (options, error) = CommandLineParser.Parse(args, Env);
        Assert.True(options != null, "rejected: " + error);
        return options!;
    }

    [Fact]
    public void No_arguments_give_the_normal_game()
    {
        var o = Parse();
        Assert.Equal(PlayMode.Bottle, o.Mode);
        Assert.Equal("/home/player/.local/share/zelvorin", o.DataDirectory);
        Assert.False(o.DeveloperKeys || o.Headless || o.Stats || o.Help);
        Assert.Null(o.Frames);
        Assert.Null(o.Seed);
        Assert.Null(o.Autoplay);
        Assert.Empty(o.Screenshots);
        Assert.Null(o.Fps);
        Assert.Equal(AntiAliasing.Auto, o.AntiAliasing);
    }

    /// <summary>
    /// The expected level comes first because a params array has to be last. A headless run logs at
    /// Info without being asked, which the data folder test below relies on.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Warning)]
    [InlineData(LogLevel.Info, "--verbose")]
    [InlineData(LogLevel.Info, "--dev")]
    [InlineData(LogLevel.Info, "--headless", "--frames", "10")]
    public void The_window_writes_only_warnings_and_errors_unless_every_line_is_asked_for(LogLevel least, params string[] args) =>
        Assert.Equal(least, Parse(args).ConsoleLogLevel);

    [Theory]
    [InlineData(new string[0], AdvertSupply.On)]
    [InlineData(new[] { "--ads", "off" }, AdvertSupply.Off)]
    [InlineData(new[] { "--ads=fail" }, AdvertSupply.Fail)]
    public void Adverts_come_from_the_simulator_unless_switched_off_or_made_to_fail(string[] args, AdvertSupply ads) =>
        Assert.Equal(ads, Parse(args).Ads);

    /// <summary>
    /// A headless run needs something that ends it: --headless alone is among the rejected rows
    /// below, while --autoplay serves as well as --frames.
    /// </summary>
    [Fact]
    public void Headless_autoplay_needs_no_frame_count_as_the_player_ends_the_run()
    {
        var o = Parse("--headless", "--mode", "fork", "--autoplay", "3");
        Assert.Equal(3, o.Autoplay);
        Assert.Null(o.Frames);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // Mixes the two ways to give a value, as a separate argument and after an equals sign; the
        // second lets -7 follow --seed directly. A screenshot splits at its first colon, so the
        // path /tmp/out/b:c.png keeps its own. The ending .PNG is accepted in capitals, and frame
        // 240 is allowed because it is the last one.
        var o = Parse("--mode", "fork", "--data-dir", "/tmp/z", "--dev", "--headless", "--frames", "240", "--seed=-7",
            "--screenshot", "60:/tmp/a.PNG", "--screenshot=240:/tmp/out/b:c.png", "--stats", "--autoplay", "5", "--control", "golf", "--fps", "0", "--aa=fxaa");
        Assert.Equal(PlayMode.Fork, o.Mode);
        Assert.Equal(ControlScheme.Golf, o.Control);
        Assert.Equal("/tmp/z", o.DataDirectory);
        Assert.True(o.DeveloperKeys && o.Headless && o.Stats);
        Assert.Equal(240, o.Frames);
        Assert.Equal(-7, o.Seed);
        Assert.Equal(5, o.Autoplay);
        Assert.Equal(0, o.Fps);
        Assert.Equal(AntiAliasing.Fxaa, o.AntiAliasing);
        Assert.Equal(new[] { new ScreenshotRequest(60, "/tmp/a.PNG"), new ScreenshotRequest(240, "/tmp/out/b:c.png") }, o.Screenshots);
    }

    /// <summary>
    /// An absolute XDG_DATA_HOME wins, even with an empty HOME. If it is missing, empty or
    /// relative, HOME is used, but only when absolute: "." and "home/player" give no folder, and
    /// the parser then asks for --data-dir.
    /// </summary>
    [Theory]
    [InlineData("/xdg", "/home/player", "/xdg/zelvorin")]
    [InlineData("relative/dir", "/home/player", "/home/player/.local/share/zelvorin")] // a relative XDG_DATA_HOME is passed over
    [InlineData("", "/home/player", "/home/player/.local/share/zelvorin")]
    [InlineData(null, "/home/player", "/home/player/.local/share/zelvorin")]
    [InlineData("/xdg", "", "/xdg/zelvorin")]
    [InlineData(null, null, null)]
    [InlineData(null, "", null)]
    [InlineData(null, ".", null)]
    [InlineData("relative/dir", "home/player", null)]
    public void The_data_folder_follows_XDG_DATA_HOME_then_an_absolute_HOME(string? xdg, string? home, string? expected)
    {
        Func<string, string?> env = name => name switch { "XDG_DATA_HOME" => xdg, "HOME" => home, _ => null };
        var (options, error) = CommandLineParser.Parse(Array.Empty<string>(), env);
        // On a refusal the options are null, so the null expected in the table stands for a
        // rejected command line here.
        Assert.Equal(expected, options?.DataDirectory);
        if (expected == null) Assert.Contains("give --data-dir DIR", error);

        // --data-dir needs neither, and help prints without a data folder.
        Assert.Equal("/tmp/z", CommandLineParser.Parse(new[] { "--data-dir", "/tmp/z" }, env).Options?.DataDirectory);
        Assert.NotNull(CommandLineParser.Parse(new[] { "--help" }, env).Options);
    }

    [Fact]
    public void Help_tells_where_the_data_lives()
    {
        var help = CommandLineParser.Help(Parse("--help").DataDirectory);
        Assert.Contains(CommandLineParser.DataFolderRule, help);
        Assert.Contains("data folder: /home/player/.local/share/zelvorin", help);
    }

    /// <summary>
    /// Several rows sit just outside what is accepted: frames start at 1, --fps takes 0 but not -1,
    /// 60.5 or 5000, and a switch such as --dev takes no value. An option at the end without its
    /// value is refused too.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("fork")]
    [InlineData("--mode", "car")]
    [InlineData("--mode")]
    [InlineData("--ads", "maybe")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--seed", "1.5")]
    [InlineData("--screenshot", "240")]
    [InlineData("--screenshot", "x:/tmp/a.png")]
    [InlineData("--screenshot", "0:/tmp/a.png")]
    [InlineData("--screenshot", "12:")]
    [InlineData("--dev=yes")]
    [InlineData("--data-dir=")]
    [InlineData("--headless")]
    [InlineData("--autoplay", "0")]
    [InlineData("--autoplay", "all")]
    [InlineData("--control", "swipe")]
    [InlineData("--control")]
    [InlineData("--fps", "-1")]
    [InlineData("--fps", "60.5")]
    [InlineData("--fps", "5000")]
    [InlineData("--aa", "smaa")]
    public void Malformed_or_unknown_options_are_rejected(params string[] args)
    {
        var (options, error) = CommandLineParser.Parse(args, Env);
        Assert.Null(options);
        Assert.False(string.IsNullOrEmpty(error));
    }

    /// <summary>
    /// The first two rows differ only in order, so the frame limit has to be checked after the
    /// whole line is read. /tmp/png ends in the letters but lacks the dot. U+FFFD is the character
    /// that decoding puts in place of bytes that are not UTF-8, so such a path no longer names the
    /// file that was meant.
    /// </summary>
    [Theory]
    [InlineData("past the last frame", "--frames", "10", "--screenshot", "11:/tmp/a.png")]
    [InlineData("past the last frame", "--screenshot", "11:/tmp/a.png", "--frames", "10")]
    [InlineData("must end in .png", "--screenshot", "60:/tmp/a.jpg")]
    [InlineData("must end in .png", "--screenshot", "60:/tmp/png")]
    [InlineData("not valid UTF-8", "--data-dir", "/tmp/caf\uFFFD")]
    [InlineData("not valid UTF-8", "--data-dir=/tmp/\uFFFD")]
    [InlineData("not valid UTF-8", "--screenshot", "1:/tmp/\uFFFD.png")]
    public void Options_that_would_go_wrong_later_are_refused_with_the_reason(string reason, params string[] args)
    {
        var (options, error) = CommandLineParser.Parse(args, Env);
        Assert.Null(options);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void A_run_names_its_data_folder_in_the_log()
    {
        // A new folder for this run keeps the test away from a player's own data.
        var dir = Directory.CreateTempSubdirectory("zelvorin-cli-").FullName;
        var stderr = new StringWriter();
        // The error stream belongs to the whole process, so it is put back in the finally block
        // even when the check fails.
        var previous = Console.Error;
        Console.SetError(stderr);
        try
        {
            Assert.Equal(0, Zelvorin.Desktop.Program.Main(new[] { "--headless", "--frames", "1", "--data-dir", dir }));
        }
        finally { Console.SetError(previous); }
        // The line break straight after the folder shows that the whole path is written, not just
        // the start of a longer one.
        Assert.Contains("Data folder: " + dir + Environment.NewLine, stderr.ToString());
    }

    [Fact]
    public void A_rejected_command_line_exits_with_2_and_prints_the_usage()
    {
        var stderr = new StringWriter();
        var previous = Console.Error;
        Console.SetError(stderr);
        try
        {
            // "soon" is not a number, so Main stops at the parser and no game is run.
            Assert.Equal(2, Zelvorin.Desktop.Program.Main(new[] { "--frames", "soon" }));
        }
        finally { Console.SetError(previous); }
        Assert.Contains(CommandLineParser.Usage, stderr.ToString());
    }
}

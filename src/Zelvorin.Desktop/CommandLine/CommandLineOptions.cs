using Zelvorin.Game.bottleflip;
using Zelvorin.Desktop.Platform;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Desktop.CommandLine;

/// <summary>What the player (or a script) asked for on the command line; defaults are the normal game.</summary>
public sealed class CommandLineOptions
{
    public PlayMode Mode { get; set; } = PlayMode.Bottle;
    /// <summary>--mode was given: this run plays <see cref="Mode"/> rather than the mode last chosen on the title.</summary>
    public bool ModeChosen { get; set; }
    /// <summary>The bottle's ground control for this run only; the player's stored choice when null.</summary>
    public ControlScheme? Control { get; set; }
    /// <summary>Where stored settings and shared pictures live.</summary>
    public string DataDirectory { get; set; } = "";
    /// <summary>Turns on the developer keyboard shortcuts.</summary>
    public bool DeveloperKeys { get; set; }
    /// <summary>Writes every log line in the window too, where only warnings and errors are written otherwise.</summary>
    public bool Verbose { get; set; }

    /// <summary>
    /// The least level the console writes. The window keeps the terminal to warnings and errors, since play logs a
    /// line for most things it does; headless runs are scripted and read in full, and --verbose or --dev ask for all.
    /// </summary>
    public LogLevel ConsoleLogLevel => Headless || Verbose || DeveloperKeys ? LogLevel.Info : LogLevel.Warning;
    /// <summary>Runs without a window or GL, frames of a fixed 1/60 s as fast as possible.</summary>
    public bool Headless { get; set; }
    /// <summary>Stops after this many frames with exit code 0; runs until the window closes when null.</summary>
    public long? Frames { get; set; }
    public int? Seed { get; set; }
    /// <summary>Lets the built-in player play this many games, then stops with exit code 0.</summary>
    public int? Autoplay { get; set; }
    public List<ScreenshotRequest> Screenshots { get; } = new();
    /// <summary>Prints frame statistics at exit.</summary>
    public bool Stats { get; set; }
    /// <summary>Frames per second the window holds instead of the game's own rate; 0 runs without a limiter.</summary>
    public int? Fps { get; set; }
    public AntiAliasing AntiAliasing { get; set; } = AntiAliasing.Auto;
    public bool Help { get; set; }
    /// <summary>Where adverts come from: the simulator (on), none (off), or the simulator failing every load.</summary>
    public AdvertSupply Ads { get; set; } = AdvertSupply.On;
}

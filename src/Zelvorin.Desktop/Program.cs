using Zelvorin.Desktop.CommandLine;
using Zelvorin.Desktop.Hosting;
using Zelvorin.Engine;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Game.autoplay;
using Zelvorin.Game.scenes;

namespace Zelvorin.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var (options, error) = CommandLineParser.Parse(args, Environment.GetEnvironmentVariable);
        if (options == null)
        {
            Console.Error.WriteLine("zelvorin: " + error);
            Console.Error.WriteLine(CommandLineParser.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.Write(CommandLineParser.Help(options.DataDirectory));
            return 0;
        }

        IAutoplayer? autoplayer = null;
        if (options.Autoplay is { } games)
        {
            autoplayer = Autoplayers.For(ModeOf(options), games, options.Seed ?? 0, Console.Out);
            if (autoplayer == null)
            {
                Console.Error.WriteLine("zelvorin: --autoplay has no player for " + options.Mode.ToString().ToLowerInvariant() + " mode yet");
                return 2;
            }
        }

        using var folderLock = DataFolderLock.TryTake(options.DataDirectory, out var refusal);
        if (folderLock == null)
        {
            Console.Error.WriteLine("zelvorin: " + refusal);
            return DataFolderLock.InUseExitCode;
        }

        var log = new ConsoleLogSink();
        // The data folder is named whatever the filter, so a player can always find their settings.
        log.Write(LogLevel.Info, "Data folder: " + options.DataDirectory);
        log.MinimumLevel = options.ConsoleLogLevel;
        return options.Headless
            ? HeadlessHost.Run(options, RegisterScenes, log, autoplayer)
            : WindowHost.Run(options, RegisterScenes, log, autoplayer);
    }

    private static GameModeChoice ModeOf(CommandLineOptions options) =>
        options.Mode == PlayMode.Fork ? GameModeChoice.ForkStab : GameModeChoice.BottleFlip;

    /// <summary>The game's splash and game scenes, set up from the command line.</summary>
    private static void RegisterScenes(Runtime runtime, CommandLineOptions options) =>
        GameScenes.Register(runtime, new GameSettings(ModeOf(options), options.DeveloperKeys,
            // The built-in player plays the mode it was asked for (bottle unless --mode says), never a stored one.
            UseStoredMode: !options.ModeChosen && options.Autoplay == null));
}

using Zelvorin.Desktop.CommandLine;
using Zelvorin.Engine;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Game.autoplay;

namespace Zelvorin.Desktop.Hosting;

/// <summary>
/// The game without a window or GL: frames of a fixed 1/60 s, as fast as the machine runs them, silent, with no
/// pointer input unless a built-in player gives it. For scripted runs, measurements and autoplay, which ends the run
/// once its games are played.
/// </summary>
internal static class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    public static int Run(CommandLineOptions options, Action<Runtime, CommandLineOptions> setUpScenes, ILogSink logSink,
        IAutoplayer? autoplayer)
    {
        using var session = GameSession.Start(options, audio: null, grabber: null, setUpScenes, logSink);
        var runtime = session.Runtime;
        if (options.Screenshots.Count > 0) runtime.Log.Warning("Screenshots need a window; --headless takes none");

        var meter = new FrameMeter(runtime);
        var frames = options.Frames ?? long.MaxValue;
        while (meter.Stats.Frames < frames && autoplayer is not { Finished: true } && !runtime.QuitRequested)
        {
            meter.BeginFrame();
            if (autoplayer != null) autoplayer.Feed(runtime);
            else runtime.Input.Feed(false, runtime.Input.PointerPosition);
            meter.Tick(FrameSeconds);
            meter.EndFrame();
        }

        if (options.Stats) foreach (var line in meter.Stats.Lines(FrameMeter.ProcessSeconds())) Console.WriteLine(line);
        return 0;
    }
}

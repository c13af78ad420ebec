using Zelvorin.Desktop.CommandLine;
using Zelvorin.Engine;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Desktop.Hosting;

/// <summary>
/// The game without a window or GL: frames of a fixed 1/60 s, as fast as the machine runs them, silent, with no
/// pointer input. For scripted runs and measurements.
/// </summary>
internal static class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    public static int Run(CommandLineOptions options, Action<Runtime, CommandLineOptions> setUpScenes, ILogSink logSink)
    {
        using var session = GameSession.Start(options, audio: null, grabber: null, setUpScenes, logSink);
        var runtime = session.Runtime;
        if (options.Screenshots.Count > 0) runtime.Log.Warning("Screenshots need a window; --headless takes none");

        var meter = new FrameMeter(runtime);
        var frames = options.Frames ?? long.MaxValue;
        while (meter.Stats.Frames < frames)
        {
            meter.BeginFrame();
            runtime.Input.Feed(false, runtime.Input.PointerPosition);
            meter.Tick(FrameSeconds);
            meter.EndFrame();
        }

        if (options.Stats) foreach (var line in meter.Stats.Lines()) Console.WriteLine(line);
        return 0;
    }
}

using Raylib_cs;
using Zelvorin.Desktop.Audio;
using Zelvorin.Desktop.CommandLine;
using Zelvorin.Desktop.Input;
using Zelvorin.Desktop.Rendering;
using Zelvorin.Engine;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Game.autoplay;

namespace Zelvorin.Desktop.Hosting;

/// <summary>
/// The game in a resizable portrait window: each frame reads the devices into the input, ticks the runtime at the
/// frame rate it asks for, draws, saves requested screenshots and keeps the statistics. Losing focus and being
/// minimised reach the game as focus and pause events.
/// </summary>
internal static class WindowHost
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Runs until the window closes or the frame count is reached; answers the exit code.</summary>
    public static int Run(CommandLineOptions options, Action<Runtime, CommandLineOptions> setUpScenes, ILogSink logSink,
        IAutoplayer? autoplayer)
    {
        var log = new GameLog();
        log.Attach(logSink);
        var fonts = new FontFiles();

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Zelvorin");
        if (!Raylib.IsWindowReady())
        {
            log.Error("No window could be opened (is there a display?); --headless runs without one");
            return 1;
        }
        Raylib.SetWindowMinSize(DefaultWidth / 3, DefaultHeight / 3);
        // Escape is the game's back key, not a quit key; the window's close button quits.
        Raylib.SetExitKey(KeyboardKey.Null);

        var audio = RaylibAudioBackend.Open(log);
        var screenshots = new ScreenshotQueue(options.Screenshots, log);
        var session = GameSession.Start(options, audio, screenshots, setUpScenes, logSink);
        var renderer = new Renderer(fonts, session.Runtime.Log);
        try
        {
            var stats = RunFrames(session.Runtime, renderer, audio as RaylibAudioBackend, screenshots, options.Frames, autoplayer);
            if (options.Stats) foreach (var line in stats.Lines()) Console.WriteLine(line);
        }
        finally
        {
            // GPU and audio resources go before the window and its GL context.
            renderer.Dispose();
            session.Dispose();
            (audio as IDisposable)?.Dispose();
            Raylib.CloseWindow();
        }
        return 0;
    }

    private static FrameStats RunFrames(Runtime runtime, Renderer renderer, RaylibAudioBackend? audio, ScreenshotQueue screenshots, long? frameLimit,
        IAutoplayer? autoplayer)
    {
        var input = new WindowInput();
        var meter = new FrameMeter(runtime);
        var focus = new WindowFocus(runtime);
        var drawFaults = new HostFaults(runtime.Log);
        var heapTrim = NativeHeapTrim.ForThisProcess(runtime.Log);
        var targetFps = -1;
        while (!Raylib.WindowShouldClose())
        {
            meter.BeginFrame();
            if (runtime.Time.TargetFrameRate != targetFps)
            {
                targetFps = runtime.Time.TargetFrameRate;
                Raylib.SetTargetFPS(targetFps);
            }
            focus.Update();
            runtime.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            input.Feed(runtime.Input);
            // The built-in player's input replaces the devices'.
            autoplayer?.Feed(runtime);

            // The built-in player plays on the fixed frames of a headless run, so a seed replays the same games in both.
            meter.Tick(autoplayer != null ? HeadlessHost.FrameSeconds : meter.Stats.Frames == 0 ? 0f : Raylib.GetFrameTime());
            audio?.Update();

            Raylib.BeginDrawing();
            try { renderer.Draw(runtime); }
            catch (Exception e) { drawFaults.Report("Drawing frame " + (meter.Stats.Frames + 1), e); }
            Raylib.EndDrawing();

            meter.EndFrame();
            screenshots.AfterFrame(meter.Stats.Frames);
            heapTrim.AfterFrame();
            if (frameLimit is { } limit && meter.Stats.Frames >= limit) break;
            if (autoplayer is { Finished: true }) break;
        }
        return meter.Stats;
    }
}

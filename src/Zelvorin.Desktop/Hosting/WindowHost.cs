using System.Globalization;
using Raylib_cs;
using Zelvorin.Desktop.Audio;
using Zelvorin.Desktop.CommandLine;
using Zelvorin.Desktop.Input;
using Zelvorin.Desktop.Rendering;
using Zelvorin.Engine;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Game.autoplay;
using Zelvorin.Game.content.art;
using Zelvorin.Game.monetisation.cards;
using Zelvorin.Game.platform;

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
        // Before any renderer memory is taken: the threshold decides where the software GL's blocks come from.
        MappedLargeBlocks.Apply(log);
        var fonts = new FontFiles();
        // The game's pictures are drawn on the CPU: draw them while the window opens rather than after.
        _ = Task.Run(() => GameArt.Shared);
        _ = FullOptimizationWarmUp.Start(log);
        var physicsWarmUp = PhysicsWarmUp.Start(log);
        _ = GenericInstantiationWarmUp.Start(new[]
        {
            typeof(Jitter2.World).Assembly, typeof(nkast.Aether.Physics2D.Dynamics.World).Assembly, typeof(Runtime).Assembly,
            typeof(GameArt).Assembly, typeof(WindowHost).Assembly,
        }, log);

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var askMultisampling = AntiAliasingPlan.AskMultisampling(options.AntiAliasing,
            GlDevice.ExpectSoftware(Environment.GetEnvironmentVariable, GlDevice.HasRenderNode));
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (askMultisampling ? ConfigFlags.Msaa4xHint : 0));
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Zelvorin");
        if (!Raylib.IsWindowReady())
        {
            log.Error("No window could be opened (is there a display?); --headless runs without one");
            return 1;
        }
        Raylib.SetWindowMinSize(DefaultWidth / 3, DefaultHeight / 3);
        // Escape is the game's back key, not a quit key; the window's close button quits.
        Raylib.SetExitKey(KeyboardKey.Null);

        var antiAliasing = AntiAliasingPlan.Settle(options.AntiAliasing, askMultisampling, GlDevice.FramebufferSamples(), GlDevice.RendererName());
        if (antiAliasing.Warn) log.Warning(antiAliasing.LogLine);
        else log.Info(antiAliasing.LogLine);

        var audio = RaylibAudioBackend.Open(log);
        var screenshots = new ScreenshotQueue(options.Screenshots, log);
        // The warm-up's throw-away worlds must be gone before the game's are made (see PhysicsWarmUp).
        physicsWarmUp.Wait();
        var session = GameSession.Start(options, audio, screenshots, setUpScenes, logSink, new RaylibWindowDisplay());
        var renderer = new Renderer(fonts, session.Runtime.Log, antiAliasing.PostPass);
        try
        {
            var clock = new FrameClock();
            var stats = RunFrames(session.Runtime, renderer, audio as RaylibAudioBackend, screenshots, options, clock, autoplayer);
            if (options.Stats) foreach (var line in stats.Lines().Concat(clock.Lines())) Console.WriteLine(line);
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

    private static FrameStats RunFrames(Runtime runtime, Renderer renderer, RaylibAudioBackend? audio, ScreenshotQueue screenshots,
        CommandLineOptions options, FrameClock clock, IAutoplayer? autoplayer)
    {
        // The clock paces the frames, so it can tell the frame's work from the wait for the next one.
        Raylib.SetTargetFPS(0);
        var shortClicks = X11ShortClicks.TryOpen(out var why);
        if (shortClicks == null) runtime.Log.Info("Clicks shorter than a frame rest on the window library alone: " + why);
        using var input = new WindowInput(shortClicks);
        var meter = new FrameMeter(runtime);
        var focus = new WindowFocus(runtime);
        var drawFaults = new HostFaults(runtime.Log);
        var heapUpkeep = HeapUpkeep.ForThisProcess(runtime.Log);
        var sceneLoads = runtime.SceneLoadCount;
        var adverts = runtime.Services.Get<IAdvertService>() as AdvertSimulator;
        while (!Raylib.WindowShouldClose() && !runtime.QuitRequested)
        {
            clock.BeginFrame();
            meter.BeginFrame();
            clock.TargetFps = options.Fps ?? runtime.Time.TargetFrameRate;
            focus.Update();
            // The one place the banner's room is kept: the game's screen (interface and play) ends above the strip.
            var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var banner = adverts is { IsBannerShowing: true } ? BannerStrip.Height(width, height) : 0;
            runtime.Screen.Resize(width, height - banner);
            input.Feed(runtime.Input);
            // The built-in player's input replaces the devices'.
            autoplayer?.Feed(runtime);

            // The built-in player plays on the fixed frames of a headless run, so a seed replays the same games in both.
            meter.Tick(autoplayer != null ? HeadlessHost.FrameSeconds : meter.Stats.Frames == 0 ? 0f : Raylib.GetFrameTime());
            audio?.Update();
            if (runtime.SceneLoadCount != sceneLoads)
            {
                sceneLoads = runtime.SceneLoadCount;
                clock.Restart();
            }
            clock.MarkTicked();

            var uploadsBefore = renderer.Uploads;
            Raylib.BeginDrawing();
            try { renderer.Draw(runtime, banner); }
            catch (Exception e) { drawFaults.Report("Drawing frame " + (meter.Stats.Frames + 1), e); }
            clock.MarkDrawn();
            Raylib.EndDrawing();

            meter.EndFrame();
            screenshots.AfterFrame(meter.Stats.Frames);
            heapUpkeep.AfterFrame();
            if (clock.Record() && options.Stats) LogLongFrame(runtime, clock, meter.Stats.Frames, renderer.Uploads - uploadsBefore);
            clock.WaitForNext();
            if (options.Frames is { } limit && meter.Stats.Frames >= limit) break;
            if (autoplayer is { Finished: true }) break;
        }
        return meter.Stats;
    }

    /// <summary>A measured run names each frame that ran over the budget, among the game's own log lines, so a hitch
    /// can be traced to what the game was doing and to the part of the frame that took the time.</summary>
    private static void LogLongFrame(Runtime runtime, FrameClock clock, long frame, long uploads)
    {
        var (busy, tick, draw, show) = clock.LastFrame;
        runtime.Log.Info(string.Format(CultureInfo.InvariantCulture,
            "Long frame {0}: {1:0.0} ms (tick {2:0.0}, draw {3:0.0}, show {4:0.0}, uploads {5})", frame, busy, tick, draw, show, uploads));
    }
}

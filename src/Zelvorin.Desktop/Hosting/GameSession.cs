using Zelvorin.Desktop.CommandLine;
using Zelvorin.Desktop.Platform;
using Zelvorin.Engine;
using Zelvorin.Engine.Audio;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Engine.Storage;
using Zelvorin.Game.platform;

namespace Zelvorin.Desktop.Hosting;

/// <summary>
/// The game world a host runs: a runtime over the settings file in the data folder (memory when it cannot open),
/// the console log, the seed and the host's sound device, with the desktop's platform services and the scenes
/// registered and scene 0 loaded.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly IDisposable? _storeToClose;

    private GameSession(Runtime runtime, IDisposable? storeToClose)
    {
        Runtime = runtime;
        _storeToClose = storeToClose;
    }

    public Runtime Runtime { get; }

    /// <param name="options">The parsed command line.</param>
    /// <param name="audio">The host's sound device; silent when null.</param>
    /// <param name="grabber">Saves window frames for screen capture; null without a window.</param>
    /// <param name="setUpScenes">Registers the scenes on the new runtime (scene 0 loads next).</param>
    /// <param name="logSink">Where log lines go.</param>
    /// <param name="window">The window's full-screen switch; null without a window.</param>
    public static GameSession Start(CommandLineOptions options, IAudioBackend? audio, IFrameGrabber? grabber,
        Action<Runtime, CommandLineOptions> setUpScenes, ILogSink logSink, IWindowDisplay? window = null)
    {
        var bootLog = new GameLog();
        bootLog.Attach(logSink);
        var (store, closable) = OpenStore(options.DataDirectory, bootLog);

        var runtime = new Runtime(new RuntimeOptions
        {
            Store = store,
            LogSinks = new[] { logSink },
            Seed = options.Seed,
            AudioBackend = audio,
        });
        runtime.Input.DeveloperKeys = options.DeveloperKeys;
        // A built-in player's cards close by themselves, so its runs end and replay alike.
        DesktopPlatform.Register(runtime, options.DataDirectory, grabber, options.Ads, options.Headless || options.Autoplay != null, window);
        var faults = new HostFaults(runtime.Log);
        try
        {
            setUpScenes(runtime, options);
            runtime.LoadScene(0);
            StaticsWarmUp.Run([typeof(Runtime).Assembly, typeof(Game.framework.ZGameMgr).Assembly], runtime.Log);
        }
        catch (Exception e)
        {
            faults.Report("Setting up the scenes", e);
        }
        return new GameSession(runtime, closable);
    }

    private static (IKeyValueStore Store, IDisposable? Closable) OpenStore(string dataDirectory, GameLog log)
    {
        var path = Path.Combine(dataDirectory, "settings.db");
        try
        {
            var store = new SqliteKeyValueStore(path, log);
            return (store, store);
        }
        catch (Exception e)
        {
            log.Error("Settings: cannot open '" + path + "' (" + e.Message + "); this session keeps its settings in memory only");
            return (new MemoryKeyValueStore(), null);
        }
    }

    public void Dispose()
    {
        Runtime.Dispose();
        _storeToClose?.Dispose();
    }
}

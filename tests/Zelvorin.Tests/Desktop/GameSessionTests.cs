/*
 * Checks that GameSession.Start brings up a working runtime from command line options, without
 * audio or a frame grabber. Each test passes a small scene registration instead of the game's own
 * and a memory sink for the log. One session is closed and reopened to show that settings last;
 * the other two show that a bad data folder or a broken scene is logged while the session still
 * runs.
 */
using Zelvorin.Desktop.CommandLine;
using Zelvorin.Desktop.Hosting;
using Zelvorin.Engine;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.platform;

namespace Zelvorin.Tests.Desktop;

public class GameSessionTests
{
    /// <summary>
    /// Registers one scene under index 0, the one the session loads at its start. The options go
    /// unused but are part of the callback's signature.
    /// </summary>
    private static void TinyScene(Runtime runtime, CommandLineOptions options) =>
        runtime.AddScene(new SceneDefinition(0, "Tiny", scene => scene.CreateObject("Thing")));

    [Fact]
    public void A_session_keeps_settings_in_the_data_folder_registers_the_desktop_services_and_loads_scene_0()
    {
        var dir = Directory.CreateTempSubdirectory("zelvorin-session-").FullName;
        var options = new CommandLineOptions { DataDirectory = dir, DeveloperKeys = true, Seed = 7 };
        // The block disposes the session before the file is checked and before a second session
        // opens the same folder.
        using (var session = GameSession.Start(options, audio: null, grabber: null, TinyScene, new MemoryLogSink()))
        {
            var runtime = session.Runtime;
            Assert.Equal("Tiny", runtime.Scene.Name);
            Assert.True(runtime.Input.DeveloperKeys);
            Assert.NotNull(runtime.Services.Get<IUrlOpener>());
            Assert.NotNull(runtime.Services.Get<IPlayGamesService>());
            Assert.NotNull(runtime.Services.Get<IScreenCapture>());
            Assert.NotNull(runtime.Services.Get<IShareService>());
            Assert.NotNull(runtime.Services.Get<IPermissionService>());
            Assert.NotNull(runtime.Services.Get<IWebClient>());
            Assert.NotNull(runtime.Services.Get<IReachability>());
            runtime.Store.SetInt("TotalCount", 42);
        }
        Assert.True(File.Exists(Path.Combine(dir, "settings.db")));

        // Shares nothing with the first session but the folder, so the 42 can only come from disk.
        using var again = GameSession.Start(new CommandLineOptions { DataDirectory = dir }, null, null, TinyScene, new MemoryLogSink());
        Assert.Equal(42, again.Runtime.Store.GetInt("TotalCount"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_leaves_the_settings_in_memory_and_the_game_running()
    {
        // No folder can be made below a path that is a file, so creating the data folder fails
        // without any change of permissions.
        var blocker = Path.GetTempFileName(); // a file where the folder should be
        var log = new MemoryLogSink();
        using var session = GameSession.Start(new CommandLineOptions { DataDirectory = Path.Combine(blocker, "zelvorin") },
            null, null, TinyScene, log);

        session.Runtime.Store.SetInt("TotalCount", 5);
        // Start has returned and the value must still be there after a frame, now held by the
        // store in memory.
        session.Runtime.Tick(1f / 60f);
        Assert.Equal(5, session.Runtime.Store.GetInt("TotalCount"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("in memory only"));
    }

    [Fact]
    public void Scenes_that_fail_to_build_are_logged_and_the_frames_go_on()
    {
        var log = new MemoryLogSink();
        var dir = Directory.CreateTempSubdirectory("zelvorin-broken-").FullName;
        // The exception is thrown while the scene is built, not while it is registered. Start has
        // to catch and log it, or the test would end here.
        using var session = GameSession.Start(new CommandLineOptions { DataDirectory = dir }, null, null,
            (runtime, _) => runtime.AddScene(new SceneDefinition(0, "Broken", _ => throw new InvalidOperationException("no template"))), log);

        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("no template"));
        session.Runtime.Tick(1f / 60f);
    }
}

using System.Numerics;
using Zelvorin.Engine;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.platform;
using Zelvorin.Game.scenes;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Scenes;

/// <summary>A headless runtime with the game's scenes registered, a scripted network and a pointer to click with.</summary>
internal sealed class SceneWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public SceneWorld(GameModeChoice mode = GameModeChoice.BottleFlip, bool useStoredMode = false, Zelvorin.Engine.Audio.IAudioBackend? audio = null)
    {
        Runtime = new Runtime(new RuntimeOptions { LogSinks = new ILogSink[] { Log }, Seed = 3, AudioBackend = audio });
        Runtime.Services.Register<IReachability>(Reachability);
        GameScenes.Register(Runtime, new GameSettings(mode, UseStoredMode: useStoredMode));
    }

    public Runtime Runtime { get; }
    public MemoryLogSink Log { get; } = new();
    public FakeReachability Reachability { get; } = new();

    /// <summary>Loads the game scene straight away and runs its first frame.</summary>
    public void OpenGameScene()
    {
        Runtime.LoadScene(GameScenes.GameIndex);
        Frames(1);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Runtime.Tick(Frame);
    }

    public SceneObject Object(string name) =>
        Runtime.Scene.Find(name, includeInactive: true) ?? throw new InvalidOperationException("No object named " + name);

    /// <summary>Presses and releases the pointer over the middle of the named object, as a player's click.</summary>
    public void Click(string name)
    {
        var centre = UIRect.Of(Object(name)).ScreenRect.Center;
        Runtime.Input.Feed(true, centre);
        Frames(1);
        Runtime.Input.Feed(false, centre);
        Frames(1);
    }

    public void Dispose() => Runtime.Dispose();
}

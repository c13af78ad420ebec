using BenchmarkDotNet.Attributes;
using Zelvorin.Engine;
using Zelvorin.Engine.Storage;
using Zelvorin.Game.autoplay;
using Zelvorin.Game.scenes;

namespace Zelvorin.Bench;

/// <summary>
/// One frame of the real game in play, as the headless host runs it: the built-in player's input, then the whole
/// tick (logic, physics, sequences, tweens) of the game scene, bottle flip or fork stab, after some seconds of play.
/// Renders nothing. The allocation column is the bytes a frame of steady play allocates.
/// </summary>
[MemoryDiagnoser]
public class GameFrameBenchmark
{
    private const float Frame = 1f / 60f;
    private Runtime _runtime = null!;
    private IAutoplayer _player = null!;

    [Params(GameModeChoice.BottleFlip, GameModeChoice.ForkStab)]
    public GameModeChoice Mode { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new RuntimeOptions { Store = new MemoryKeyValueStore(), Seed = 1 });
        GameScenes.Register(_runtime, new GameSettings(Mode));
        _runtime.LoadScene(GameScenes.SplashIndex);
        _player = Autoplayers.For(Mode, int.MaxValue, 1, TextWriter.Null)!;
        // Past the splash and well into play, pools and caches warm.
        for (var i = 0; i < 1200; i++) Step();
    }

    [Benchmark]
    public void GameFrame() => Step();

    private void Step()
    {
        _player.Feed(_runtime);
        _runtime.Tick(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();
}

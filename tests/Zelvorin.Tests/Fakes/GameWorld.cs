using Zelvorin.Engine;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Tests.Fakes;

/// <summary>A fresh headless runtime with an in-memory store and a log the test can read.</summary>
public sealed class GameWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public GameWorld(int seed = 1)
    {
        Runtime = new Runtime(new RuntimeOptions { LogSinks = new ILogSink[] { Log }, Seed = seed });
    }

    public Runtime Runtime { get; }
    public MemoryLogSink Log { get; } = new();

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Runtime.Tick(Frame);
    }

    public void Dispose() => Runtime.Dispose();
}

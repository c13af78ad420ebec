using Jitter2.Collision.Shapes;
using Zelvorin.Desktop.Hosting;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Tests.Desktop;

/// <summary>The warm-up puts the 3D library's shared id counter back, so it must not run beside tests that make
/// library objects: this collection runs alone.</summary>
[CollectionDefinition(nameof(PhysicsLibraryCounter), DisableParallelization = true)]
public sealed class PhysicsLibraryCounter;

[Collection(nameof(PhysicsLibraryCounter))]
public class PhysicsWarmUpTests
{
    [Fact]
    public void Landing_in_the_throw_away_worlds_leaves_the_ids_the_game_gets_as_they_were()
    {
        var sink = new MemoryLogSink();
        var log = new GameLog();
        log.Attach(sink);

        var before = new BoxShape(1f).ShapeId;
        PhysicsWarmUp.Run(log);
        var after = new BoxShape(1f).ShapeId;

        Assert.Equal(before + 1, after);
        Assert.Contains(sink.Lines, line => line.Message.Contains("Physics landings compiled ahead of play", StringComparison.Ordinal));
    }
}

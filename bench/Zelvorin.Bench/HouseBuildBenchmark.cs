using BenchmarkDotNet.Attributes;
using Zelvorin.Engine;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.bottleflip;

namespace Zelvorin.Bench;

/// <summary>
/// Building a level's house from the pools: clearing the last house and laying walls, platforms, letters, slabs
/// and roof for the next. The pools are filled once in set-up, as in play, so this is the cost a level start pays.
/// </summary>
[MemoryDiagnoser]
public class HouseBuildBenchmark
{
    private Runtime _runtime = null!;
    private HouseGenerator _generator = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        _generator = BenchHouse.Generator(_runtime);
        // The first build fills the pools; measured builds reuse them.
        _generator.Initialize();
        _runtime.Tick(1f / 60f);
    }

    [Benchmark]
    public void BuildHouse() => _generator.Initialize();

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();
}

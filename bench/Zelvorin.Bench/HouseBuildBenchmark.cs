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
        BottleFlipContent.Register(_runtime);
        var house = _runtime.Scene.CreateObject("House");
        house.AddComponent<HouseMgr>();
        _runtime.Scene.CreateObject(HouseGenerator.CenterPointName, house);
        _generator = HouseGenerator.Instance!;
        _generator.houseParent = house;
        BottleFlipContent.Configure(_runtime, TuningManager.Instance!, _generator);
        // The first build fills the pools; measured builds reuse them.
        _generator.Initialize();
        _runtime.Tick(1f / 60f);
    }

    [Benchmark]
    public void BuildHouse() => _generator.Initialize();

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();
}

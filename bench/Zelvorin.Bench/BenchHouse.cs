using Zelvorin.Engine;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.bottleflip;

namespace Zelvorin.Bench;

/// <summary>The house the benchmarks build on: the bottle-flip content in a fresh world and a house object wired to
/// the generator, nothing built yet.</summary>
internal static class BenchHouse
{
    public static HouseGenerator Generator(Runtime runtime)
    {
        BottleFlipContent.Register(runtime);
        var house = runtime.Scene.CreateObject("House");
        house.AddComponent<HouseMgr>();
        runtime.Scene.CreateObject(HouseGenerator.CenterPointName, house);
        var generator = HouseGenerator.Instance!;
        generator.houseParent = house;
        BottleFlipContent.Configure(runtime, TuningManager.Instance!, generator);
        return generator;
    }
}

using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.bottleflip;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.BottleFlip;

/// <summary>A headless world with the bottle-flip content registered and a house object ready to be built on.</summary>
public sealed class HouseWorld : IDisposable
{
    public HouseWorld(int seed = 1)
    {
        World = new GameWorld(seed);
        BottleFlipContent.Register(World.Runtime);
        House = World.Runtime.Scene.CreateObject("House");
        House.AddComponent<HouseMgr>();
        World.Runtime.Scene.CreateObject(HouseGenerator.CenterPointName, House);
        Tuning = TuningManager.Instance!;
        Generator = HouseGenerator.Instance!;
        Generator.houseParent = House;
        Problems = BottleFlipContent.Configure(World.Runtime, Tuning, Generator);
    }

    public GameWorld World { get; }
    public SceneObject House { get; }
    public TuningManager Tuning { get; }
    public HouseGenerator Generator { get; }
    public int Problems { get; }

    public List<BottlePlatform> Path => House.GetComponent<HouseMgr>()!.listOfBottlePlatforms;

    /// <summary>Makes <paramref name="level"/> the only served authored level (the list's last record is never served).</summary>
    public void PlayOnly(TuningData level) => Tuning.listOfGameTuning = new List<TuningData> { level, new() };

    public Vector3 HouseLocal(SceneObject obj) => House.Transform.InverseTransformPoint(obj.Transform.Position);

    public void Dispose() => World.Dispose();
}

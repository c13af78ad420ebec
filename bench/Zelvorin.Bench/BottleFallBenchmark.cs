using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zelvorin.Engine;
using Zelvorin.Engine.Physics3D;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.bottleflip;
using Zelvorin.Game.content.bottles;
using Zelvorin.Game.content.shop;

namespace Zelvorin.Bench;

/// <summary>
/// One frame of a built level's house with the game's bottle falling over it at a given speed: slow enough for one
/// physics step, or as fast as a long drop's landing (22 units a second), when the step is split into sub-steps.
/// The bottle is put back at its height and speed before each frame, so every measured frame is the same.
/// </summary>
[MemoryDiagnoser]
public class BottleFallBenchmark
{
    private static readonly Vector3 Above = new(0f, 40f, -6f);
    private Runtime _runtime = null!;
    private BottleController _bottle = null!;
    private RigidBody3D _body = null!;

    [Params(2f, 10f, 22f)]
    public float FallSpeed { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        var generator = BenchHouse.Generator(_runtime);
        generator.Initialize();

        _bottle = BottleRig.Build(_runtime.Scene, BottleModels.For(BottleItems.Looks));
        _body = _bottle.GameObject.GetComponent<RigidBody3D>()!;
        _body.IsKinematic = false;
        for (var i = 0; i < 60; i++) Frame();
    }

    [Benchmark]
    public void FallingFrame() => Frame();

    private void Frame()
    {
        _bottle.Transform.Position = Above;
        _body.Velocity = new Vector3(0f, -FallSpeed, 0f);
        _runtime.Tick(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();
}

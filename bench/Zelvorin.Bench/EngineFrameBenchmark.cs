using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zelvorin.Engine;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;

namespace Zelvorin.Bench;

/// <summary>
/// One frame of the engine core on a busy scene: 300 drawn objects in groups of a parent and five children,
/// 150 of them in endless ping-pong tweens and 50 running sequences. Renders nothing; measures the tick alone.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private const float Frame = 1f / 60f;
    private Runtime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        var scene = _runtime.Scene;
        var eases = Enum.GetValues<Ease>();
        for (var g = 0; g < 50; g++)
        {
            var parent = scene.CreateObject("Group" + g);
            parent.Transform.LocalPosition = new Vector3(g % 10, g / 10, 0f);
            Drawn(parent);
            parent.AddComponent<Pulse>();
            for (var c = 0; c < 5; c++)
            {
                var child = scene.CreateObject("Item" + g + "_" + c, parent);
                child.Transform.LocalPosition = new Vector3(0f, c * 0.2f, 0f);
                var renderer = Drawn(child);
                var ease = eases[(g * 5 + c) % eases.Length];
                switch (c)
                {
                    case 0: child.MoveLocalY(c * 0.2f + 0.1f, 0.5f).SetEase(ease).SetLoops(-1, LoopType.PingPong); break;
                    case 1: child.ScaleTo(new Vector3(1.2f, 1.2f, 1.2f), 0.4f).SetEase(ease).SetLoops(-1, LoopType.PingPong); break;
                    case 2: child.FadeTo(renderer, 0.3f, 0.6f).SetLoops(-1, LoopType.PingPong); break;
                }
            }
        }
        // Warm the pools and the world caches so the measured frames are steady play.
        for (var i = 0; i < 120; i++) _runtime.Tick(Frame);
    }

    private static MeshRenderer Drawn(SceneObject obj)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box;
        return renderer;
    }

    [Benchmark]
    public void EngineFrame() => _runtime.Tick(Frame);

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();
}

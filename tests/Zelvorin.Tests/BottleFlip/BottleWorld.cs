using System.Numerics;
using Zelvorin.Engine;
using Zelvorin.Engine.Physics3D;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.bottles;
using Zelvorin.Game.content.shop;
using Zelvorin.Game.framework;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.BottleFlip;

/// <summary>
/// A headless world with the game's bottle, a game manager in play forwarding to a <see cref="HopMode"/>, and
/// plain platforms: a top 1.2 wide and 0.3 thick flush with the platform's origin, the spawn point the bottle's
/// stand height above it.
/// </summary>
public sealed class BottleWorld : IDisposable
{
    public const float TopWidth = 1.2f;

    public BottleWorld()
    {
        var scene = Runtime.Scene;
        Bottle = BottleRig.Build(scene, BottleModels.For(BottleItems.Looks));
        Mode = scene.CreateObject("Mode").AddComponent<HopMode>();
        Mode.bottle = Bottle;
        Game = scene.CreateObject("GameMgr").AddComponent(new ZGameMgr { curGameMode = Mode });
        Game.curState = ZGameState.IN_GAME;
    }

    public GameWorld World { get; } = new();
    public Runtime Runtime => World.Runtime;
    public BottleController Bottle { get; }
    public HopMode Mode { get; }
    public ZGameMgr Game { get; }
    public RigidBody3D Body => Bottle.GameObject.GetComponent<RigidBody3D>()!;

    /// <summary>Adds a platform to the path at (x, y, 0), numbered in order.</summary>
    public BottlePlatform Platform(float x, float y)
    {
        var scene = Runtime.Scene;
        var root = scene.CreateObject("Platform" + Mode.path.Count);
        root.Transform.LocalPosition = new Vector3(x, y, 0f);
        var top = scene.CreateObject("Top", root);
        var box = top.AddComponent<BoxCollider3D>();
        box.Center = new Vector3(0f, -0.15f, 0f);
        box.Size = new Vector3(TopWidth, 0.3f, 1.3f);
        var spawn = scene.CreateObject("SpawnPoint", root);
        spawn.Transform.LocalPosition = new Vector3(0f, BottlePhysics.SpawnLift, 0f);
        var platform = root.AddComponent<BottlePlatform>();
        platform.spawnPlatform = spawn;
        platform.platformIdx = Mode.path.Count;
        Mode.path.Add(platform);
        return platform;
    }

    /// <summary>Binds the bottle to the first pair, standing on the first, its controls armed.</summary>
    public void Start()
    {
        Bottle.Initialize(Mode.path[0], Mode.path[1], true);
        Bottle.delayInitialized = true;
    }

    public void Frames(int count) => World.Frames(count);

    /// <summary>One frame with the pointer held or not.</summary>
    public void Frame(bool held)
    {
        Runtime.Input.Feed(held, new Vector2(270f, 480f));
        World.Frames(1);
    }

    public void Dispose() => World.Dispose();
}

using System.Numerics;
using Zelvorin.Engine.Physics2D;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.content.forkstab;
using Zelvorin.Game.effects;
using Zelvorin.Game.forkstab;
using Zelvorin.Game.framework;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.ForkStab;

/// <summary>
/// The fork-stab play headless: camera with its shake manager, a canvas for the labels, the pools, the reaction
/// words, the tray and the fork on a stage at the origin, and a game manager driving <see cref="ForkPlayMode"/>.
/// </summary>
public sealed class ForkStabWorld : IDisposable
{
    public ForkStabWorld(int seed = 1)
    {
        World = new GameWorld(seed);
        var scene = World.Runtime.Scene;

        CameraObject = scene.CreateObject("Main Camera");
        CameraObject.Transform.Position = ForkStabStage.CameraPosition;
        var camera = CameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = ForkStabStage.CameraOrthographicSize;
        CameraObject.AddComponent<ZCameraMgr>();

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        Labels = scene.CreateObject("Labels", canvas);
        UIRect.Of(Labels).Stretch();

        ForkStabTemplates.Register(World.Runtime.Resources);
        ForkStabTemplates.FillPools(ZObjectMgr.Instance!);
        PooledObjects.Instance!.ExpressionTextParent = Labels;
        ForkStabWords.Fill(KobiExpressionMgr.Instance!);

        var stage = scene.CreateObject("Stage");
        Tray = ForkStabRig.BuildTray(stage);
        Fork = ForkStabRig.BuildFork(stage);
        Mode = scene.CreateObject("Mode").AddComponent<ForkPlayMode>();
        Manager = scene.CreateObject("GameMgr").AddComponent(new ZGameMgr { curGameMode = Mode });
        World.Frames(1);
    }

    public GameWorld World { get; }
    public SceneObject CameraObject { get; }
    public SceneObject Labels { get; }
    public KobiTray Tray { get; }
    public KobiFork Fork { get; }
    public ForkPlayMode Mode { get; }
    public ZGameMgr Manager { get; }

    public void Seconds(float seconds) => World.Frames((int)MathF.Ceiling(seconds / GameWorld.Frame));

    /// <summary>One tap: the pointer down for a frame, then up.</summary>
    public void Tap()
    {
        World.Runtime.Input.Feed(true, new Vector2(270f, 480f));
        World.Frames(1);
        World.Runtime.Input.Feed(false, new Vector2(270f, 480f));
    }

    /// <summary>A roll from the pool standing free on the plate's centre line at height <paramref name="y"/>.</summary>
    public SceneObject LooseRoll(float x, float y)
    {
        var roll = PooledObjects.Instance!.GetObj(PoolObjType.DUMPA)!;
        roll.Transform.Position = new Vector3(x, y, 0f);
        roll.GetComponent<RigidBody2D>()!.Kind = BodyKind2D.Dynamic;
        return roll;
    }

    public void Dispose() => World.Dispose();
}

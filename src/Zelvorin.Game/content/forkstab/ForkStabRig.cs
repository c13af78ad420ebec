using System.Numerics;
using Zelvorin.Engine.Physics2D;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.forkstab;

namespace Zelvorin.Game.content.forkstab;

/// <summary>
/// Builds the tray and the fork of the fork-stab play, wired and placed by <see cref="ForkStabStage"/>, under a stage
/// object at the world origin. The scene adds the camera, the managers and the interface.
/// </summary>
public static class ForkStabRig
{
    /// <summary>Draw order of the plate, behind the rolls (whose orders are 50 − ten times their depth).</summary>
    public const int PlateOrder = 10;
    /// <summary>Tint of an item shown in the shop before it is owned: a dark silhouette.</summary>
    public static readonly Color LockedColor = new(0.11f, 0.14f, 0.27f, 0.9f);

    /// <summary>The tray, off to the right until the first roll is laid: plate with its collider, the holder the
    /// rolls ride on while it slides, and the spawn point of the bottom row.</summary>
    public static KobiTray BuildTray(SceneObject stage)
    {
        var scene = stage.Scene;
        var trayObj = scene.CreateObject("Tray", stage);
        trayObj.Transform.LocalPosition = new Vector3(KobiTray.EntryX, 0f, 0f);

        var plate = scene.CreateObject("Plate", trayObj);
        plate.Transform.LocalPosition = new Vector3(0f, ForkStabStage.PlateTop, 0f);
        plate.Transform.LocalScale = new Vector3(0.2f, 1f, 1f);
        var picture = plate.AddComponent<SpriteRenderer>();
        picture.Sprite = ForkStabArt.Shared.Plate;
        picture.Pivot = new Vector2(0.5f, PlatePicture.SurfaceFromBottom);
        picture.SortingOrder = PlateOrder;
        var collider = plate.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(PlatePicture.Width, ForkStabStage.PlateThickness);
        collider.Offset = new Vector2(0f, -ForkStabStage.PlateThickness * 0.5f);
        collider.Friction = 0.6f;

        var holder = scene.CreateObject("TrayParent", trayObj);
        var spawn = scene.CreateObject("SpawnPoint", holder);
        // Every roll of the pool can sit on the tray at once: laying one grows neither the holder's list nor the tray's.
        holder.MakeRoomForChildren((int)ForkStabTemplates.RollCopies);
        spawn.Transform.LocalPosition = new Vector3(0f, ForkStabStage.SpawnY, 0f);

        return trayObj.AddComponent(new KobiTray
        {
            trayCollider = collider,
            tray = plate,
            TrayParent = holder,
            listOfDumpa = new List<SceneObject>((int)ForkStabTemplates.RollCopies),
            SpawnPoint = spawn,
            fallenDepth = ForkStabStage.FallenDepth,
            reachX = ForkStabStage.ForkReach,
        });
    }

    /// <summary>The fork at rest, showing <paramref name="picture"/> (by default the plain fork) until the stored
    /// item is shown: its picture with a long handle above, the spearing collider (off between thrusts) and the
    /// holder the speared rolls hang from.</summary>
    public static KobiFork BuildFork(SceneObject stage, Picture? picture = null)
    {
        var scene = stage.Scene;
        var image = picture ?? ForkStabArt.Shared.Fork;
        var fork = scene.CreateObject("Fork", stage);
        fork.Transform.LocalPosition = KobiFork.RestPosition;

        var hand = scene.CreateObject("Hand", fork).AddComponent<SpriteRenderer>();
        hand.Sprite = image;
        hand.Pivot = new Vector2(0.5f, ForkStabStage.TipBelowOrigin / ForkPicture.Height);
        hand.SortingOrder = KobiDumpa.ForkOrder;

        var extension = scene.CreateObject("ExtendedHand", fork);
        // Mirrored upwards from the picture's top edge, a hair into it so no gap shows.
        extension.Transform.LocalPosition = new Vector3(0f, ForkPicture.Height - ForkStabStage.TipBelowOrigin - 0.01f, 0f);
        extension.Transform.LocalScale = new Vector3(1f, -ForkStabStage.ExtensionStretch, 1f);
        var extended = extension.AddComponent<SpriteRenderer>();
        extended.Sprite = image;
        extended.Pivot = new Vector2(0.5f, 1f);
        extended.SortingOrder = KobiDumpa.ForkOrder - 2;

        var holder = scene.CreateObject("Holder", fork);
        holder.Transform.LocalPosition = new Vector3(ForkStabStage.HolderPosition, 0f);

        var stab = scene.CreateObject("ForkCollider", fork);
        stab.Transform.LocalPosition = new Vector3(ForkStabStage.StabColliderCentre, 0f);
        var box = stab.AddComponent<BoxCollider2D>();
        box.Size = ForkStabStage.StabColliderSize;
        box.IsTrigger = true;
        holder.MakeRoomForChildren(KobiForkCollider.HolderRoom);
        stab.AddComponent(new KobiForkCollider { holder = holder });
        stab.SetActive(false);

        return fork.AddComponent(new KobiFork
        {
            HandSprite = hand,
            ExtendedHandSprite = extended,
            LockedColor = LockedColor,
            magnitude = ForkStabStage.SwayMagnitude,
        });
    }
}

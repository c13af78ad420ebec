using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.bottleflip;

namespace Zelvorin.Game.content.bottles;

/// <summary>
/// The bottle's five ground controls and what the four chosen ones show in the scene: the golf bar with its marker
/// and mark, the swinging arrow with its aim point, and the water stirred by a hold. All but the tap control start
/// disabled; the control choice enables one at each level start.
/// </summary>
public static class GroundControlRig
{
    public const string GolfBarName = "GolfBar";
    public const string SwingArrowName = "SwingArrow";
    public const string WaterName = "HoldWater";
    /// <summary>The bar's own height: a little more than the marker's swing.</summary>
    private const float BarHeight = 2.9f;
    /// <summary>The arrow stands this much nearer the camera than the bottle's middle, so the bottle does not hide it.</summary>
    private static readonly Vector3 ArrowInFront = new(0f, 0f, -0.4f);

    /// <summary>Adds the schemes to the bottle's <paramref name="root"/>, the tap control being
    /// <paramref name="tap"/>; <paramref name="preview"/> is the development path line.</summary>
    public static Dictionary<ControlScheme, GroundControl> Build(SceneObject root, GTapControl tap, LineRenderer preview)
    {
        var scene = root.Scene;
        var flick = root.AddComponent<GFlip1Control>();
        var hold = root.AddComponent(new GHoldControl { waterParticleObj = Water(scene) });
        var golf = root.AddComponent(new GGolfLikeControl { pathPreview = preview });
        GolfBar(scene, golf);
        var arrow = root.AddComponent<GTapArrowControl>();
        SwingArrow(scene, arrow);
        var schemes = new Dictionary<ControlScheme, GroundControl>
        {
            [ControlScheme.Tap] = tap,
            [ControlScheme.Flick] = flick,
            [ControlScheme.Hold] = hold,
            [ControlScheme.Golf] = golf,
            [ControlScheme.Arrow] = arrow,
        };
        foreach (var scheme in schemes.Values)
            if (scheme != tap) scheme.Enabled = false;
        return schemes;
    }

    /// <summary>A dark bar, a green band as tall as the hit window for the mark, and a sun-yellow pointer for the marker.</summary>
    private static void GolfBar(Scene scene, GGolfLikeControl golf)
    {
        var bar = scene.CreateObject(GolfBarName);
        Flat(ModelKit.Box(bar, "Frame", Vector3.Zero, new Vector3(0.34f, BarHeight + 0.12f, 0.04f), Palette.Ink));
        Flat(ModelKit.Box(bar, "Track", new Vector3(0f, 0f, -0.01f), new Vector3(0.22f, BarHeight, 0.04f), Palette.InkSoft));
        var mark = ModelKit.Group(bar, "Mark", Vector3.Zero);
        Flat(ModelKit.Box(mark, "Band", new Vector3(0f, 0f, -0.02f), new Vector3(0.3f, GGolfLikeControl.HitWindow * 2f, 0.04f), Palette.Mint));
        var marker = ModelKit.Group(bar, "Marker", GGolfLikeControl.MarkerStart);
        // The pointer's tip at the marker's height, pointing left and touching the bar's edge.
        Flat(ModelKit.Part(marker, "Pointer", PointerMesh.Instance, new Vector3(0.17f - GGolfLikeControl.MarkerStart.X, 0f, -0.03f), new Vector3(0.26f, 0.34f, 0.08f),
            Palette.Sun, new Vector3(0f, 0f, -90f)));
        golf.ArrowBar = bar;
        golf.ArrowTarget = mark;
        golf.Arrow = marker;
        bar.SetActive(false);
    }

    /// <summary>A white shaft from the bottle to the aim point, where the head and a coral dot sit.</summary>
    private static void SwingArrow(Scene scene, GTapArrowControl arrow)
    {
        var pivot = scene.CreateObject(SwingArrowName);
        var shaft = Flat(ModelKit.Box(pivot, "Shaft", ArrowInFront, new Vector3(0.14f, 1f, 0.04f), Palette.White));
        var aim = ModelKit.Group(pivot, "AimPoint", new Vector3(0f, 1f, 0f));
        // The pointer mesh's tip is its origin, pointing down: turned over, it points along the arrow.
        Flat(ModelKit.Part(aim, "Head", PointerMesh.Instance, ArrowInFront + new Vector3(0f, 0.36f, 0f), new Vector3(0.42f, 0.4f, 0.08f),
            Palette.White, new Vector3(0f, 0f, 180f)));
        Flat(ModelKit.Part(aim, "Dot", Mesh.Sphere, ArrowInFront, new Vector3(0.22f), Palette.Coral));
        arrow.ArrowIndicator = pivot;
        arrow.m_targetPosition = aim;
        arrow.shaft = shaft;
        pivot.SetActive(false);
    }

    /// <summary>Droplets thrown up from the bottle's neck while the player holds.</summary>
    private static SceneObject Water(Scene scene)
    {
        var obj = scene.CreateObject(WaterName);
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.MaxParticles = 48;
        emitter.Looping = true;
        emitter.RateOverTime = 40f;
        emitter.Shape = EmitterShape.Cone;
        emitter.ConeAngle = 20f;
        emitter.ShapeRadius = 0.08f;
        emitter.StartSpeedMin = 1.5f;
        emitter.StartSpeedMax = 3f;
        emitter.LifetimeMin = 0.3f;
        emitter.LifetimeMax = 0.5f;
        emitter.StartSizeMin = 0.06f;
        emitter.StartSizeMax = 0.12f;
        emitter.StartColor = Palette.Water;
        emitter.EndColor = Palette.WaterDark.WithAlpha(0f);
        emitter.Gravity = new Vector3(0f, -9f, 0f);
        obj.SetActive(false);
        return obj;
    }

    private static SceneObject Flat(SceneObject part)
    {
        var renderer = part.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Lit = false;
        return part;
    }
}

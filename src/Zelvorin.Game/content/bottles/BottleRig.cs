using System.Numerics;
using Zelvorin.Engine.Physics3D;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Resources;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.art;

namespace Zelvorin.Game.content.bottles;

/// <summary>
/// Builds the bottle of the bottle-flip mode: a root at rest scale 30 with its rigid body and controller, the five
/// ground controls (tap to launch armed) and the hold-to-spin control, the collision parts "Body", "Top" and "Bottom", one model per bottle item (in
/// item-id order, all hidden until the controller shows the chosen one), the landing burst and the development
/// path preview. It also sets the world's gravity for the mode. The scene still wires the mode manager into the
/// bottle and its ground controls, and the title picture.
/// </summary>
public static class BottleRig
{
    public const string RootName = "Bottle";
    /// <summary>The models' parent, which the reset's pulse swells.</summary>
    public const string LookName = "Look";
    public const string BurstName = "LandingBurst";
    public const string PathName = "LaunchPath";
    public const string TrailName = "TrailTop";
    /// <summary>Undoes the root's rest scale, so that children are laid out in world units.</summary>
    public static readonly Vector3 WorldUnits = new(1f / 30f);

    /// <summary>The bottle at the scene root; <paramref name="models"/> are the item models, entry i for item id i. Its
    /// five ground controls go to <paramref name="choice"/> when one is given; the tap control is the bottle's own
    /// until the choice arms another.</summary>
    public static BottleController Build(Scene scene, IReadOnlyList<ObjectTemplate> models, GroundControlChoice? choice = null)
    {
        scene.Runtime.Physics3D.Gravity = new Vector3(0f, BottlePhysics.Gravity, 0f);

        var root = scene.CreateObject(RootName);
        root.Transform.LocalEulerAngles = BottleController.UprightEuler;
        root.Transform.LocalScale = BottleController.RestScale;
        var body = root.AddComponent<RigidBody3D>();
        body.Kind = BodyKind.Kinematic;
        body.Mass = BottlePhysics.Mass;
        body.Friction = BottlePhysics.Friction;
        body.AngularDrag = 0f;
        body.CenterOfMass = new Vector3(0f, 0f, -BottlePhysics.CentreOfMassDrop) * WorldUnits;

        var bottle = root.AddComponent<BottleController>();
        bottle.gControls = root.AddComponent<GTapControl>();
        bottle.aControls = root.AddComponent<AHoldAndRelease>();

        Part(root, BottleController.BodyName, BottlePhysics.BodyCentre, BottlePhysics.BodySize).AddComponent<BottleBodyCollider>();
        Part(root, BottleController.TopName, BottlePhysics.TopCentre, BottlePhysics.TopSize);
        Part(root, BottleController.BottomName, BottlePhysics.BottomCentre, BottlePhysics.BottomSize)
            .AddComponent<BottleBottomCollider>().bottle = bottle;

        bottle.look = scene.CreateObject(LookName, root);
        for (var i = 0; i < models.Count; i++)
        {
            var model = models[i].Instantiate(scene);
            model.SetParent(bottle.look, keepWorldPose: false);
            model.Transform.LocalScale = WorldUnits;
            model.SetActive(false);
            bottle.bottleList.Add(model);
        }

        bottle.trailTop = Trail(root);
        bottle.SuccessParticles = Burst(scene);
        var tap = (GTapControl)bottle.gControls;
        tap.pathPreview = PathPreview(scene);
        var schemes = GroundControlRig.Build(root, tap, tap.pathPreview);
        if (choice != null)
            foreach (var (scheme, control) in schemes) choice.schemes[scheme] = control;
        return bottle;
    }

    /// <summary>A collision part sized in world units.</summary>
    private static SceneObject Part(SceneObject root, string name, Vector3 centre, Vector3 size)
    {
        var part = root.Scene.CreateObject(name, root);
        part.Transform.LocalPosition = centre * WorldUnits;
        part.Transform.LocalScale = WorldUnits;
        part.AddComponent<BoxCollider3D>().Size = size;
        return part;
    }

    /// <summary>The streak the cap leaves in flight; the launch switches it on, a landing or crash off.</summary>
    private static SceneObject Trail(SceneObject root)
    {
        var obj = root.Scene.CreateObject(TrailName, root);
        obj.Transform.LocalPosition = BottlePhysics.TopCentre * WorldUnits;
        var trail = obj.AddComponent<TrailRenderer>();
        trail.Color = Palette.White.WithAlpha(0.55f);
        trail.Width = 0.14f;
        obj.SetActive(false);
        return obj;
    }

    /// <summary>Golden sparks thrown up round the bottle's feet on a landing.</summary>
    private static SceneObject Burst(Scene scene)
    {
        var obj = scene.CreateObject(BurstName);
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.MaxParticles = 32;
        emitter.BurstCount = 24;
        emitter.Duration = 0.8f;
        emitter.Shape = EmitterShape.Cone;
        emitter.ConeAngle = 40f;
        emitter.ShapeRadius = 0.3f;
        emitter.StartSpeedMin = 2f;
        emitter.StartSpeedMax = 4f;
        emitter.LifetimeMin = 0.4f;
        emitter.LifetimeMax = 0.7f;
        emitter.StartSizeMin = 0.1f;
        emitter.StartSizeMax = 0.2f;
        emitter.StartColor = Palette.SunLight;
        emitter.EndColor = Palette.Sun.WithAlpha(0f);
        emitter.Gravity = new Vector3(0f, -9f, 0f);
        obj.SetActive(false);
        return obj;
    }

    private static LineRenderer PathPreview(Scene scene)
    {
        var line = scene.CreateObject(PathName).AddComponent<LineRenderer>();
        line.Width = 0.04f;
        line.Enabled = false;
        return line;
    }
}

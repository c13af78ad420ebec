using System.Numerics;
using Zelvorin.Engine.Physics2D;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Resources;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.content.art;
using Zelvorin.Game.effects;
using Zelvorin.Game.forkstab;
using Zelvorin.Game.framework;

namespace Zelvorin.Game.content.forkstab;

/// <summary>
/// The pooled objects of the fork-stab play: the roll ("DumpaObj"), the crumb burst of a speared roll
/// ("RolloParticles") and the reaction label ("UIExpression"), registered as templates under "Prefabs/", and the
/// pools made from them. A ring must hold more copies than are alive at once: rolls on the tray and on the fork.
/// </summary>
public static class ForkStabTemplates
{
    public const uint RollCopies = 40;
    public const uint BurstCopies = 6;
    public const uint LabelCopies = 4;

    /// <summary>Registers the three templates; rolls come in turn with each filling.</summary>
    public static void Register(ResourceCatalog resources)
    {
        var art = ForkStabArt.Shared;
        var made = 0;
        resources.AddTemplate(ZObjectMgr.TemplateRoot + PooledObjects.DumpaName,
            new ObjectTemplate(PooledObjects.DumpaName, scene => Roll(scene, art, made++)));
        resources.AddTemplate(ZObjectMgr.TemplateRoot + PooledObjects.DumpaParticlesName,
            new ObjectTemplate(PooledObjects.DumpaParticlesName, scene => Burst(scene, art)));
        resources.AddTemplate(ZObjectMgr.TemplateRoot + PooledObjects.ExpressionName,
            new ObjectTemplate(PooledObjects.ExpressionName, Label));
    }

    /// <summary>Makes the three pools (again after <see cref="ZObjectMgr.DestroyAll"/>); the templates must be registered.</summary>
    public static void FillPools(ZObjectMgr pools)
    {
        pools.AddNewObject(PooledObjects.DumpaName, RollCopies, "");
        pools.AddNewObject(PooledObjects.DumpaParticlesName, BurstCopies, "");
        pools.AddNewObject(PooledObjects.ExpressionName, LabelCopies, "");
    }

    private static SceneObject Roll(Scene scene, ForkStabArt art, int index)
    {
        var roll = scene.CreateObject(PooledObjects.DumpaName);
        roll.Transform.LocalScale = new Vector3(0.5f);
        var variant = index % art.RollTops.Count;
        var top = Half(roll, "Top", art.RollTops[variant], new Vector2(0.5f, 0f));
        var bottom = Half(roll, "Bottom", art.RollBottoms[variant], new Vector2(0.5f, 1f));
        roll.AddComponent(new KobiDumpa { TopRollo = top, BottomRollo = bottom });
        roll.AddComponent<BoxCollider2D>().Size = ForkStabStage.RollColliderSize;
        roll.AddComponent<RigidBody2D>();
        return roll;
    }

    private static SpriteRenderer Half(SceneObject roll, string name, Picture picture, Vector2 pivot)
    {
        var half = roll.Scene.CreateObject(name, roll).AddComponent<SpriteRenderer>();
        half.Sprite = picture;
        half.Pivot = pivot;
        return half;
    }

    private static SceneObject Burst(Scene scene, ForkStabArt art)
    {
        var root = scene.CreateObject(PooledObjects.DumpaParticlesName);
        // The fork places a burst one unit under the roll it comes from; the crumbs fly from the roll itself.
        var source = scene.CreateObject("Crumbs", root);
        source.Transform.LocalPosition = -KobiForkCollider.BurstOffset;
        var emitter = source.AddComponent<ParticleEmitter>();
        emitter.MaxParticles = 24;
        // Emitted over the first frames rather than as a burst on play: the pool starts the effect before the fork
        // moves it into place.
        emitter.Duration = 0.06f;
        emitter.RateOverTime = 300f;
        emitter.LifetimeMin = 0.35f;
        emitter.LifetimeMax = 0.6f;
        emitter.StartSpeedMin = 2f;
        emitter.StartSpeedMax = 4.5f;
        emitter.StartSizeMin = 0.14f;
        emitter.StartSizeMax = 0.24f;
        emitter.Gravity = new Vector3(0f, -9f, 0f);
        emitter.Shape = EmitterShape.Circle;
        emitter.ShapeRadius = 0.15f;
        emitter.StartColor = Color.White;
        emitter.EndColor = Color.White.WithAlpha(0f);
        emitter.Sprite = art.Crumb;
        return root;
    }

    private const float LabelTextInset = 40f;

    private static SceneObject Label(Scene scene)
    {
        var label = scene.CreateObject(PooledObjects.ExpressionName);
        var rect = UIRect.Of(label);
        rect.SetAnchors(Vector2.Zero);
        rect.SizeDelta = new Vector2(600f, 170f);
        var background = label.AddComponent<UIImage>();
        background.CornerRadius = 85f;
        background.RaycastTarget = false;
        background.OutlineColor = Palette.Ink;
        background.OutlineWidth = 6f;
        var shadow = label.AddComponent<UIShadow>();
        shadow.Color = Palette.Shadow;
        shadow.Distance = new Vector2(0f, -10f);
        label.AddComponent<KobiTextExpression>();

        var textObj = scene.CreateObject("Text", label);
        // Clear of the round ends; a long word shrinks to stay inside.
        UIRect.Of(textObj).Stretch(LabelTextInset, LabelTextInset);
        var text = textObj.AddComponent<UIText>();
        text.FontSize = 96f;
        text.Bold = true;
        text.Wrap = false;
        text.RaycastTarget = false;
        textObj.AddComponent(new TextFit { label = text, fullSize = text.FontSize });
        return label;
    }
}

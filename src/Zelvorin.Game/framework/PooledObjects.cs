using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Resources;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.framework;

/// <summary>
/// Façade over <see cref="ZObjectMgr"/> for the effect kinds: maps each <see cref="PoolObjType"/> to its template
/// name, restarts particle effects and puts reaction texts under their parent. The pools behind it are registered
/// by the parts that use them, before the first hand-out.
/// </summary>
public sealed class PooledObjects : ZSingleton<PooledObjects>
{
    public const string DumpaName = "DumpaObj";
    public const string DumpaParticlesName = "RolloParticles";
    public const string ExpressionName = "UIExpression";
    public const string WaterSplashName = "WaterSplashEffect";

    /// <summary>Scene setting: pools listed by id and template.</summary>
    public List<PoolObj> listOfPooledObj = new();

    /// <summary>Scene settings: the templates of the four kinds.</summary>
    public ObjectTemplate? WaterSplashEffect;
    public ObjectTemplate? DumpaObj;
    public ObjectTemplate? DumpaParticles;
    public ObjectTemplate? ExpressionText;

    /// <summary>Scene setting: the object under which reaction texts are shown.</summary>
    public SceneObject? ExpressionTextParent;

    /// <summary>Hands out the next copy of the kind at the origin; null when its pool is missing (logged).</summary>
    public SceneObject? GetObj(PoolObjType p_objType)
    {
        var pools = ZObjectMgr.Instance;
        if (pools == null) return null;
        switch (p_objType)
        {
            case PoolObjType.DUMPA:
                return pools.Spawn3D(DumpaName, Vector3.Zero);
            case PoolObjType.DUMPA_PARTICLES:
                return Restart(pools.Spawn3D(DumpaParticlesName, Vector3.Zero));
            case PoolObjType.UI_EXPRESSION:
                var text = pools.Spawn3D(ExpressionName, Vector3.Zero);
                // An interface element keeps its authored layout under the new parent.
                text?.SetParent(ExpressionTextParent, keepWorldPose: false);
                return text;
            case PoolObjType.WATER_SPLASH:
                return Restart(pools.Spawn3D(WaterSplashName, Vector3.Zero));
            default:
                return pools.Spawn2D(DumpaName, Vector2.Zero);
        }
    }

    // A copy taken over while its effect still plays starts again from the beginning.
    private static SceneObject? Restart(SceneObject? copy)
    {
        var emitter = copy?.GetComponentInChildren<ParticleEmitter>();
        if (emitter != null)
        {
            emitter.Stop();
            emitter.Play();
        }
        return copy;
    }
}

using Zelvorin.Engine.Scene;
using Zelvorin.Game.framework;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// What every platform knows: its place in the level's path, whether the house turns at it, whether it ends the
/// level or carries a letter, and where the bottle stands on it. The house generator writes all of it.
/// </summary>
public sealed class BottlePlatform : Component
{
    /// <summary>Index in the house's visiting order (0-based); the bottle compares it with its target.</summary>
    public int platformIdx;
    /// <summary>A corner: the house turns a quarter turn once the bottle has landed here.</summary>
    public bool isPivot;
    public bool isLastPlatform;
    /// <summary>A letter stands here: landing collects it, and the arrow hovers higher over it.</summary>
    public bool hasLetter;
    /// <summary>Template setting: when not 0, the platform takes this local height (in its wall's units) whenever it is shown.</summary>
    public float SnapYPos;
    /// <summary>Template setting: the child where the bottle stands.</summary>
    public SceneObject? spawnPlatform;

    /// <summary>The spawn point; the platform itself when the template has none (logged).</summary>
    public SceneObject GetSpawnPoint()
    {
        if (spawnPlatform != null) return spawnPlatform;
        Runtime.Log.Warning("BottlePlatform '" + Name + "' has no spawn point; using the platform itself");
        return GameObject;
    }

    protected override void OnEnable()
    {
        if (SnapYPos == 0f) return;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new System.Numerics.Vector3(p.X, SnapYPos, p.Z);
    }
}

using System.Numerics;
using Zelvorin.Game.forkstab;

namespace Zelvorin.Game.content.forkstab;

/// <summary>
/// Where the pieces of the fork-stab play stand, in world units with the stage at the origin (x right, y up). The
/// fork sways ±<see cref="SwayMagnitude"/> in world X and the tray stops at local X up to ±2, so the sway reaches
/// over the tray at its farthest stops and over the outer column of a narrow three-roll tray there. Rolls are half
/// a unit (bodies well above the physics' 0.1 minimum) and fall under the default gravity.
/// </summary>
public static class ForkStabStage
{
    /// <summary>Sway amplitude of the fork, world units (the fork's <c>magnitude</c>).</summary>
    public const float SwayMagnitude = 2.5f;

    /// <summary>How far out a roll's middle can lie and still be speared: the sway, half the spearing collider and
    /// half a roll. Rolls beyond it leave the tray once they come to rest.</summary>
    public static float ForkReach => SwayMagnitude + StabColliderSize.X * 0.5f + RollColliderSize.X * 0.5f * KobiTray.RollScale;

    /// <summary>Orthographic camera looking along +z: 11 units tall, so a 9:16 window shows x within ±3.1, the whole
    /// sway and every roll the fork can reach (the outer columns of the widest trays at their side stops run off the
    /// edge, out of reach; the tray lets them go), with the plate a seventh of the way up and the fork's tips at its highest rest.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 0.9f, -10f);
    public const float CameraOrthographicSize = 5.5f;

    /// <summary>Height of the plate's top, where the rolls stand.</summary>
    public const float PlateTop = -3.1f;
    /// <summary>Thickness of the plate's collider under its top.</summary>
    public const float PlateThickness = 0.3f;
    /// <summary>Bottom row of a new tray: just above its resting height, so the rolls drop onto the plate.</summary>
    public const float SpawnY = PlateTop + 0.3f;
    /// <summary>How far under the plate's top a roll's middle must drop to count as fallen off the plate: the bottom of
    /// the view lies 1.5 under the plate's top, so a roll this deep is out of sight (corners, camera dips and all)
    /// when it goes back to the pool.</summary>
    public const float FallenDepth = 2.5f;
    /// <summary>Collider of a roll in its own units (it is laid at scale 0.5): a hair narrower than the
    /// column spacing, so neighbours do not rub.</summary>
    public static readonly Vector2 RollColliderSize = new(0.96f, 1f);

    /// <summary>Tine tips below the fork's origin. The origin is the fork's middle, so the game-over flip turns it in
    /// place; from the rest height 0.7 the tips clear a stacked pair, and at the bottom of a thrust (local Y −1) they
    /// stop 0.1 above the plate.</summary>
    public const float TipBelowOrigin = 2f;
    /// <summary>The spearing collider: from the tips one unit up, about the inner tines' width.</summary>
    public static readonly Vector2 StabColliderSize = new(0.3f, 1f);
    public static readonly Vector2 StabColliderCentre = new(0f, -TipBelowOrigin + 0.5f);
    /// <summary>Speared rolls hang below this point, over the tines.</summary>
    public static readonly Vector2 HolderPosition = new(0f, -TipBelowOrigin + 0.75f);
    /// <summary>The long handle above the fork: the same picture mirrored upwards from its top edge and stretched so
    /// far that only its plain rod shows and the rest stays off screen at every height the fork takes.</summary>
    public const float ExtensionStretch = 12f;
}

using System.Numerics;

namespace Zelvorin.Game.content.bottles;

/// <summary>
/// The bottle's physical make-up in world units, shared by every bottle model: the three collision boxes stacked
/// along the model's length (its local z, up when the bottle stands), the weight low in the bottle, and the world's
/// gravity in the bottle-flip mode. The bottle's origin sits half-way up the boxes, so it spins in place.
/// </summary>
public static class BottlePhysics
{
    /// <summary>Height of the whole bottle, base to cap.</summary>
    public const float Height = 1f;
    /// <summary>From the bottle's origin down to its base.</summary>
    public const float StandHeight = Height * 0.5f;
    /// <summary>A resting bottle's base floats this far above a platform, so a launch never starts touching it.</summary>
    public const float Clearance = 0.02f;
    /// <summary>
    /// How far above a platform's top its spawn point stands: the bottle's origin goes there, its base just clear
    /// of the top.
    /// </summary>
    public const float SpawnLift = StandHeight + Clearance;

    /// <summary>
    /// The base: a little wider than the body, so it meets a platform first while the bottle stands within a few tens
    /// of degrees of upright, and taller than a fast fall sinks into a top before the contact holds it: the physics
    /// splits a fast bottle's step so that it moves at most half its neck's width (0.075) at a time.
    /// </summary>
    public static readonly Vector3 BottomSize = new(0.36f, 0.36f, BottomHeight);
    public static readonly Vector3 BodySize = new(0.32f, 0.32f, BodyHeight);
    /// <summary>Neck and cap.</summary>
    public static readonly Vector3 TopSize = new(0.15f, 0.15f, TopHeight);
    public static readonly Vector3 BottomCentre = new(0f, 0f, -StandHeight + BottomHeight * 0.5f);
    public static readonly Vector3 BodyCentre = new(0f, 0f, -StandHeight + BottomHeight + BodyHeight * 0.5f);
    public static readonly Vector3 TopCentre = new(0f, 0f, StandHeight - TopHeight * 0.5f);

    private const float BottomHeight = 0.24f;
    private const float TopHeight = 0.32f;
    private const float BodyHeight = Height - BottomHeight - TopHeight;

    /// <summary>The water weighs the bottle down: its centre of mass sits this far below the origin.</summary>
    public const float CentreOfMassDrop = 0.15f;
    public const float Mass = 1f;
    /// <summary>Surface grip, enough that a bottle landing with some sideways speed stops on a narrow top.</summary>
    public const float Friction = 0.8f;
    /// <summary>Pull of the bottle-flip world, units per second squared: a tap's hop over four units takes about 1.3 s.</summary>
    public const float Gravity = -12f;
}

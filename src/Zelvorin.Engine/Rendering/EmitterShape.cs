namespace Zelvorin.Engine.Rendering;

/// <summary>Where particles start and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>Anywhere inside a sphere of the shape radius, flying outward from its centre.</summary>
    Sphere,
    /// <summary>From a disc of the shape radius across the object's up axis, flying up within the cone angle.</summary>
    Cone,
    /// <summary>Inside a circle of the shape radius in the object's xy plane, flying outward within that plane.</summary>
    Circle,
}

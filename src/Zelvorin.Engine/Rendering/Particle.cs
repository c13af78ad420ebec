using System.Numerics;

namespace Zelvorin.Engine.Rendering;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    /// <summary>Edge length of the particle's square, world units.</summary>
    public float Size;
    public Color Color;
    public float Age;
    public float Lifetime;
}

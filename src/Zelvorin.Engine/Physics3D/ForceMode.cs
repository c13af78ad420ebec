namespace Zelvorin.Engine.Physics3D;

/// <summary>How <see cref="RigidBody3D.AddForce"/> and <see cref="RigidBody3D.AddTorque"/> read their vector.</summary>
public enum ForceMode
{
    /// <summary>A force (mass · units/s²) acting over the next physics step: Δv = F · dt / m.</summary>
    Force,

    /// <summary>An acceleration (units/s²) acting over the next physics step, whatever the mass: Δv = a · dt.</summary>
    Acceleration,

    /// <summary>An impulse (mass · units/s) acting at once: Δv = J / m.</summary>
    Impulse,

    /// <summary>A velocity change (units/s) acting at once, whatever the mass.</summary>
    VelocityChange,
}

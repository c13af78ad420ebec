namespace Zelvorin.Engine.Physics2D;

/// <summary>How <see cref="RigidBody2D.AddForce"/> and <see cref="RigidBody2D.AddTorque"/> read their value.</summary>
public enum ForceMode2D
{
    /// <summary>A force (mass · units/s²) acting over the next physics step: Δv = F · dt / m.</summary>
    Force,

    /// <summary>An impulse (mass · units/s) acting at once: Δv = J / m.</summary>
    Impulse,
}

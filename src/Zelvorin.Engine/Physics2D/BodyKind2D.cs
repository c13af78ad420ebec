namespace Zelvorin.Engine.Physics2D;

/// <summary>How a <see cref="RigidBody2D"/> takes part in the simulation; may change at run time.</summary>
public enum BodyKind2D
{
    /// <summary>Never moves by physics; follows its object when the scene moves it.</summary>
    Static,

    /// <summary>Moved only by its object (tweens, scene code); pushes dynamic bodies, is not pushed, ignores forces.</summary>
    Kinematic,

    /// <summary>Moved by gravity, forces and contacts; writes its pose back to its object.</summary>
    Dynamic,
}

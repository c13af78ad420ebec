using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// Base of the schemes that steer the bottle in flight. The bottle calls <see cref="AUpdate"/> once a frame while it
/// flies (<see cref="BOTTLE_STATE.IN_AIR"/>) and <see cref="Initialize"/> every time it is bound to a platform pair.
/// </summary>
public abstract class AirControls : Component
{
    protected BottleController? bottle;

    public virtual void Initialize(BottleController p_bottle) => bottle = p_bottle;

    public virtual void AUpdate() { }
}

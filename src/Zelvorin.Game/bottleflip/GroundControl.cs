using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// Base of the schemes that launch the bottle from a platform. The bottle calls <see cref="GUpdate"/> once a frame
/// while it stands (<see cref="BOTTLE_STATE.GROUNDED"/>) and its controls are armed, and <see cref="Initialize"/>
/// whenever it is bound to a platform pair, reset or handed back after a camera move, so a scheme re-arms itself
/// on every platform.
/// </summary>
public abstract class GroundControl : Component
{
    protected BottleController? bottle;

    public virtual void Initialize(BottleController p_bottle) => bottle = p_bottle;

    public virtual void GUpdate() { }
}

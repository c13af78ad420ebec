using Zelvorin.Engine.Physics3D;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.bottleflip;

/// <summary>Logs every contact of its object, naming both sides, for tuning colliders.</summary>
public sealed class Collidertest : Component
{
    protected override void OnCollisionEnter(Collision3D collision) =>
        Runtime.Log.Info("Collided: " + Name + collision.OtherObject.Name);
}

using Zelvorin.Engine.Physics3D;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.bottleflip;

/// <summary>On the bottle's "Body" part: logs what it touched, to follow crashes in the log.</summary>
public sealed class BottleBodyCollider : Component
{
    protected override void OnCollisionEnter(Collision3D collision) =>
        Runtime.Log.Info($"BodyChild-CollidedWith: {collision.OtherObject.Name}");
}

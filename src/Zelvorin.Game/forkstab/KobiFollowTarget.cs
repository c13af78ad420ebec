using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.forkstab;

/// <summary>Pins this object to <see cref="targetToFollow"/>'s world position, after the frame's motion.</summary>
public sealed class KobiFollowTarget : Component
{
    public SceneObject? targetToFollow;

    protected override void LateUpdate()
    {
        if (targetToFollow != null) Transform.Position = targetToFollow.Transform.Position;
    }
}

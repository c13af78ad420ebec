using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;

namespace Zelvorin.Game.effects;

/// <summary>Bobs the object by <see cref="positionChange"/> and back, for good.</summary>
public sealed class ZJumper : Component
{
    /// <summary>Seconds of each leg of the bob.</summary>
    public float duration;

    /// <summary>Offset of the far end of the bob from where the object starts, in its parent's frame.</summary>
    public Vector3 positionChange;

    public Ease easeType;

    protected override void Start() =>
        GameObject.MoveLocalTo(Transform.LocalPosition + positionChange, duration)
            .SetEase(easeType)
            .SetLoops(-1, LoopType.PingPong);
}

using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;

namespace Zelvorin.Game.effects;

/// <summary>Stretches the object upwards to 1.85 of its height and back, for good, like something gulping.</summary>
public sealed class ZEnemyScaler : Component
{
    private const float StretchedY = 1.85f;
    private const float Seconds = 0.5f;

    protected override void Start() =>
        GameObject.ScaleTo(Transform.LocalScale with { Y = StretchedY }, Seconds)
            .SetEase(Ease.InOutCubic)
            .SetLoops(-1, LoopType.PingPong);
}

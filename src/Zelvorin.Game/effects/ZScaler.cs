using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;

namespace Zelvorin.Game.effects;

/// <summary>A barely visible breathing of the object's scale, so a resting icon still looks alive.</summary>
public sealed class ZScaler : Component
{
    private const float Growth = 0.02f;
    private const float Seconds = 0.7f;

    protected override void Start() =>
        GameObject.ScaleTo(Transform.LocalScale + new Vector3(Growth), Seconds)
            .SetEase(Ease.InOutQuad)
            .SetLoops(-1, LoopType.PingPong);
}

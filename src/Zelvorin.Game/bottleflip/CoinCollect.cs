using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;

namespace Zelvorin.Game.bottleflip;

/// <summary>A collectible that pulses between half and three-quarter size, restarted each time it is shown; nothing runs per frame.</summary>
public sealed class CoinCollect : Component
{
    public static readonly Vector3 SmallScale = new(0.5f);
    public static readonly Vector3 LargeScale = new(0.75f);
    public const float PulseSeconds = 0.5f;

    protected override void OnEnable()
    {
        Transform.LocalScale = SmallScale;
        Runtime.Tweens.CancelAll(GameObject);
        GameObject.ScaleTo(LargeScale, PulseSeconds).SetLoops(-1, LoopType.PingPong);
    }
}

using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;

namespace Zelvorin.Game.effects;

/// <summary>
/// A burst of rays behind a prize: it swells by 1 on each axis and back every second while turning steadily
/// about its own z axis, 720° each 5 s (144° a second).
/// </summary>
public sealed class RayAnimator : Component
{
    private const float SwellSeconds = 0.5f;
    private const float SpinDegrees = 720f;
    private const float SpinSeconds = 5f;

    protected override void Start()
    {
        Runtime.Tweens.CancelAll(GameObject);
        GameObject.ScaleTo(Transform.LocalScale + Vector3.One, SwellSeconds).SetLoops(-1, LoopType.PingPong);
        // Each run starts again from the pose of the first, so the turn never drifts.
        GameObject.RotateBy(new Vector3(0f, 0f, SpinDegrees), SpinSeconds).SetLoops(-1, LoopType.Restart);
    }
}

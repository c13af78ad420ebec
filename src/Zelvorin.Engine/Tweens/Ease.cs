namespace Zelvorin.Engine.Tweens;

/// <summary>
/// Easing curves of a tween: how far along (0 at the start, 1 at the end) it is at each moment of a pass.
/// <see cref="OutBack"/> and the elastic curves overshoot the end on the way.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InExpo,
    OutExpo,
    InOutExpo,
    OutBack,
    OutElastic,
    InOutElastic,
    OutBounce,
}

namespace Zelvorin.Game.effects;

/// <summary>What a <see cref="ZObjectAnimator"/> plays each time its object is shown.</summary>
public enum ANIM_TYPE
{
    /// <summary>One tilt about z to the set angle and back.</summary>
    SHAKE_ONCE = 0,

    /// <summary>Opacity to the set value and back, for good.</summary>
    LOOP_ALPHA_INOUT = 1,

    NONE = 2,
}

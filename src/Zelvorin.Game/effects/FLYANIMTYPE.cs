namespace Zelvorin.Game.effects;

/// <summary>The side a <see cref="ZFlyAnimator"/> panel is set to come in from.</summary>
public enum FLYANIMTYPE
{
    FLYFROMLEFT = 0,
    FLYFROMRIGHT = 1,
    FLYFROMTOP = 2,
    FLYFROMBOTTOM = 3,
}

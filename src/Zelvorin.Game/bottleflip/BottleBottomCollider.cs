using Zelvorin.Engine.Physics3D;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// On the bottle's "Bottom" part: notes what the bottom touched and marks a landing on the target platform, beside
/// the bottle's own contact rules.
/// </summary>
public sealed class BottleBottomCollider : Component
{
    /// <summary>Scene wiring: the bottle this part belongs to.</summary>
    public BottleController? bottle;

    protected override void OnCollisionEnter(Collision3D collision)
    {
        var other = collision.OtherObject;
        Runtime.Log.Info($"CollidedWith: {other.Name}");
        if (bottle == null) return;
        var platform = bottle.curState == BOTTLE_STATE.IN_AIR ? other.GetComponentInParent<BottlePlatform>() : null;
        if (platform != null)
        {
            if (platform.platformIdx != bottle.curPlatformIdx)
            {
                Runtime.Log.Info("Landed on wrong platform");
                return;
            }
            bottle.ChangeState(BOTTLE_STATE.LANDED);
        }
        else if (other.Tag == BottleController.DieTag)
        {
            bottle.Died();
        }
    }
}

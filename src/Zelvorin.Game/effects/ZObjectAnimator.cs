using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;

namespace Zelvorin.Game.effects;

/// <summary>Plays one small animation, chosen by <see cref="animType"/>, each time the object is shown.</summary>
public sealed class ZObjectAnimator : Component
{
    public ANIM_TYPE animType;

    /// <summary>Degrees of the tilt for <see cref="ANIM_TYPE.SHAKE_ONCE"/>; target opacity for <see cref="ANIM_TYPE.LOOP_ALPHA_INOUT"/>.</summary>
    public float value;

    /// <summary>Seconds of each leg, out or back.</summary>
    public float time;

    /// <summary>Easing of the opacity loop (the tilt is always elastic).</summary>
    public Ease tweenType;

    protected override void OnEnable()
    {
        switch (animType)
        {
            case ANIM_TYPE.SHAKE_ONCE:
                Shake();
                break;
            case ANIM_TYPE.LOOP_ALPHA_INOUT:
                var graphic = GameObject.GetComponent<IHasColor>();
                if (graphic == null)
                {
                    Runtime.Log.Warning("ZObjectAnimator '" + Name + "' has nothing coloured to fade");
                    return;
                }
                GameObject.FadeTo(graphic, value, time).SetEase(tweenType).SetLoops(-1, LoopType.PingPong);
                break;
        }
    }

    // Out to `value` degrees about z and back once; the way back lands where the object stood.
    private void Shake()
    {
        var tilt = value - Transform.EulerAnglesWorld.Z;
        tilt -= 360f * MathF.Round(tilt / 360f);
        GameObject.RotateBy(new Vector3(0f, 0f, tilt), time)
            .SetEase(Ease.InOutElastic)
            .SetLoops(2, LoopType.PingPong);
    }
}

using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;

namespace Zelvorin.Game.effects;

/// <summary>Pulses the opacity of the object's picture or text towards <see cref="alphavalue"/> and back, for good.</summary>
public sealed class ZBlinker : Component
{
    /// <summary>Seconds of each fade, out or back.</summary>
    public float duration = 1f;

    /// <summary>Opacity at the far end of the pulse (0 clear, 1 opaque).</summary>
    public float alphavalue;

    protected override void Start()
    {
        var graphic = GameObject.GetComponent<IHasColor>();
        if (graphic == null)
        {
            Runtime.Log.Warning("ZBlinker '" + Name + "' has nothing coloured to blink");
            return;
        }
        GameObject.FadeTo(graphic, alphavalue, duration).SetLoops(-1, LoopType.PingPong);
    }
}

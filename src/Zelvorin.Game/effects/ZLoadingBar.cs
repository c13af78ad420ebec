using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;

namespace Zelvorin.Game.effects;

/// <summary>A progress bar towards a coin target, captioned like "30/100 COINS".</summary>
public sealed class ZLoadingBar : Component
{
    public UIImage? BackBar;
    /// <summary>Filled to the share of the target reached (a fill method must be set on it).</summary>
    public UIImage? FrontBar;
    public UIText? TextBar;

    /// <summary>Shows <paramref name="p_value"/> of <paramref name="p_target"/>; past the target the bar stays full.</summary>
    public void UpdateBar(float p_value, float p_target)
    {
        Runtime.Log.Info($"BarValue: {p_value}");
        if (FrontBar != null) FrontBar.FillAmount = Math.Min(p_value / p_target, 1f);
        TextBar?.SetText($"{p_value}/{p_target} COINS");
    }

    /// <summary>Empties the bar; the caption is left as it was.</summary>
    public void Reset()
    {
        if (FrontBar != null) FrontBar.FillAmount = 0f;
    }
}

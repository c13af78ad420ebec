using Zelvorin.Game.framework;

namespace Zelvorin.Game.services;

/// <summary>Hook for a cross-promotion advert; the game shows none (its arcade of other games lives elsewhere).</summary>
public sealed class ZCrossPromoMgr : ZSingleton<ZCrossPromoMgr>
{
    public void ShowCrossPromo() { }
}

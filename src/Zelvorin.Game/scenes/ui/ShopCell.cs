using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.shop;

namespace Zelvorin.Game.scenes.ui;

/// <summary>
/// A shop button that also looks locked when it is: the bottle drawn as a dark shape with a padlock on the cell,
/// so the grid reads at a glance as what is yours and what is still to win.
/// </summary>
public sealed class ShopCell : ZShopBtn
{
    /// <summary>Shown on the cell of an item not owned.</summary>
    public SceneObject? LockBadge;
    /// <summary>The picture's colour while locked.</summary>
    public Color LockedPicture = new(0.16f, 0.13f, 0.36f, 0.85f);

    public override void Initialize(GameItem gameItem, bool isSelected)
    {
        base.Initialize(gameItem, isSelected);
        var owned = gameItem.IsItemPurchased();
        LockBadge?.SetActive(!owned);
        if (ItemImage != null) ItemImage.Color = owned ? Color.White : LockedPicture;
    }
}

using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;

namespace Zelvorin.Game.shop;

/// <summary>The name and description of the item in use, shown while the shop is open.</summary>
public sealed class DataDescription : Component
{
    public UIText? itemName;
    public UIText? itemDesc;

    /// <summary>Shows the texts of the shop's item in use; each ':' of the description starts a new line.</summary>
    public void Initialize()
    {
        itemName?.GameObject.SetActive(true);
        itemDesc?.GameObject.SetActive(true);
        var shop = ShopManager.Instance;
        var item = shop?.ItemCollection?.GetItem(shop.curItemSelected);
        if (item == null) return;
        if (itemName != null) itemName.Text = item.ItemName;
        if (itemDesc != null) itemDesc.Text = item.ItemDescription.Replace(':', '\n');
    }

    public void DeActivate()
    {
        itemName?.GameObject.SetActive(false);
        itemDesc?.GameObject.SetActive(false);
    }
}

using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.framework;

namespace Zelvorin.Game.shop;

/// <summary>
/// One cell of the shop grid: the item's picture on a background that tells locked, owned and in-use apart, with
/// the spotlight and the in-use tag on the item in use. Owned items are chosen by pressing them; locked ones are
/// won only through the random unlock, which calls <see cref="PurchaseItem"/>.
/// </summary>
public class ZShopBtn : Component
{
    /// <summary>How much bigger the picture of the item in use is drawn, on each axis.</summary>
    public static readonly Vector3 SelectedGrowth = new(0.2f, 0.2f, 0.2f);

    public GameItem? ItemData;
    public UIImage? ItemImage;
    public UIImage? BtnBackground;
    /// <summary>The highlight behind the item in use.</summary>
    public SceneObject? Spotlight;
    public SceneObject? InUseTag;
    /// <summary>Scene settings: the background of a locked item, of an owned item not in use, of the item in use.</summary>
    public Color Locked;
    public Color NotSelected;
    public Color Unlocked;
    /// <summary>The picture's resting scale, recorded at the first initialisation (zero until then).</summary>
    public Vector3 imageScale;

    /// <summary>Shows <paramref name="gameItem"/>, owned or locked, and in use when <paramref name="isSelected"/>.</summary>
    public virtual void Initialize(GameItem gameItem, bool isSelected)
    {
        ItemData = gameItem;
        var owned = gameItem.IsItemPurchased();
        if (ItemImage != null)
        {
            ItemImage.Sprite = gameItem.ItemShopImage;
            if (imageScale == Vector3.Zero) imageScale = ItemImage.Transform.LocalScale;
        }
        if (!owned)
        {
            // A locked picture keeps whatever scale it has.
            if (BtnBackground != null) BtnBackground.Color = Locked;
            Spotlight?.SetActive(false);
            InUseTag?.SetActive(false);
            return;
        }
        if (BtnBackground != null) BtnBackground.Color = isSelected ? Unlocked : NotSelected;
        if (ItemImage != null) ItemImage.Transform.LocalScale = isSelected ? imageScale + SelectedGrowth : imageScale;
        Spotlight?.SetActive(isSelected);
        InUseTag?.SetActive(isSelected);
    }

    public GameItem? GetData() => ItemData;

    /// <summary>The random unlock's prize: the item becomes owned, goes on the bottle and is stored as the one in use.
    /// Its coins were taken before the draw.</summary>
    public void PurchaseItem()
    {
        if (ItemData == null)
        {
            Runtime.Log.Warning("ZShopBtn '" + Name + "' has no item to purchase");
            return;
        }
        ItemData.PurchaseItem(0);
        ShopManager.Instance?.ShowChosen(ItemData);
        Runtime.Store.SetInt(StoredKeys.ItemSelected, ItemData.ItemID);
    }

    /// <summary>The button's press: an owned item becomes the one in use; a locked one is only previewed, where the
    /// mode shows previews.</summary>
    public void Activate()
    {
        if (ItemData == null) return;
        var shop = ShopManager.Instance;
        if (!ItemData.IsItemPurchased())
        {
            shop?.ShowLocked(ItemData);
            return;
        }
        shop?.ShowChosen(ItemData);
        shop?.Initialize(ItemData.ItemID);
    }
}

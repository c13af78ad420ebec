using Zelvorin.Engine;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.framework;

namespace Zelvorin.Game.shop;

/// <summary>
/// An item the player can collect, authored with the game. Ownership is one stored flag per item under
/// "Bought_" + <see cref="ItemName"/>, so renaming an item forgets who owned it.
/// </summary>
public class GameItem
{
    /// <summary>Also the item's place among the shop buttons and among the bottle models.</summary>
    public int ItemID { get; init; }
    public string ItemName { get; init; } = "";
    /// <summary>Each ':' stands for a line break.</summary>
    public string ItemDescription { get; init; } = "";
    /// <summary>Shown in play and in previews.</summary>
    public Picture? ItemImage { get; init; }
    /// <summary>Shown on the item's shop button.</summary>
    public Picture? ItemShopImage { get; init; }
    public int ItemPrice { get; init; }
    /// <summary>Owned from the first run.</summary>
    public bool IsDefaultItem { get; init; }

    private string? _ownershipKey;

    // Built once: the built-in player asks whether items are owned every frame.
    private string OwnershipKey => _ownershipKey ??= StoredKeys.Bought(ItemName);

    /// <summary>Whether the player owns the item; the first query writes the flag, owned for a default item.</summary>
    public bool IsItemPurchased()
    {
        var runtime = Runtime.Current;
        var store = runtime.Store;
        if (!store.HasKey(OwnershipKey))
        {
            runtime.Log.Info($"Checking: {ItemName}_{(IsDefaultItem ? "True" : "False")}");
            store.SetInt(OwnershipKey, IsDefaultItem ? 1 : 0);
        }
        return store.GetInt(OwnershipKey) > 0;
    }

    /// <summary>Makes the item unowned, a default item too.</summary>
    public void Reset() => Runtime.Current.Store.SetInt(OwnershipKey, 0);

    /// <summary>
    /// Records the item as owned unless its price is below <paramref name="p_coin"/>. Coins are taken elsewhere
    /// before this is called, which is why the unlock passes 0 and always succeeds.
    /// </summary>
    public bool PurchaseItem(int p_coin)
    {
        if (ItemPrice < p_coin) return false;
        Runtime.Current.Store.SetInt(OwnershipKey, 1);
        return true;
    }
}

using Zelvorin.Game.framework;

namespace Zelvorin.Game.shop;

/// <summary>Every item of the game, in order, with look-ups by id and the count of owned items.</summary>
public sealed class ItemCollectionMgr : ZSingleton<ItemCollectionMgr>
{
    /// <summary>All the items; scene data, set before the collection wakes. Must not be empty.</summary>
    public List<GameItemBottles> listOfItems = new();

    /// <summary>The item with id <paramref name="p_idx"/>, else the first item; null only for an empty list.</summary>
    public GameItem? GetItem(int p_idx)
    {
        for (var i = 0; i < listOfItems.Count; i++)
            if (listOfItems[i].ItemID == p_idx) return listOfItems[i];
        if (listOfItems.Count > 0)
        {
            Runtime.Log.Warning("ItemCollectionMgr: no item " + p_idx + "; the first is used");
            return listOfItems[0];
        }
        Runtime.Log.Error("ItemCollectionMgr: there are no items to answer id " + p_idx + " with");
        return null;
    }

    /// <summary>How many items the player owns; asks every item, so each gets its flag written on a first run.</summary>
    public int TotalCount()
    {
        var owned = 0;
        for (var i = 0; i < listOfItems.Count; i++)
            if (listOfItems[i].IsItemPurchased()) owned++;
        return owned;
    }
}

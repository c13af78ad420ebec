namespace Zelvorin.Game.services.arcade;

/// <summary>One game of the arcade's list.</summary>
public sealed class VantucadeData
{
    public string BundleId;
    /// <summary>The store's id of the game; kept, not used.</summary>
    public string AppId;
    /// <summary>Display name, also the name of its icon.</summary>
    public string GameName;
    /// <summary>Whether it can be started here: checked when the record is made and at each opening of the panel.</summary>
    public bool isInstalled;
    /// <summary>From the list: 0 featured, above 0 the badge style, <see cref="ZVantuCade.UnavailableTag"/> also unavailable.</summary>
    public int Tag;
    /// <summary>The store answered that the game's page is gone.</summary>
    public bool StorePageGone;
    /// <summary>The store check has answered (while the panel was up to hear it).</summary>
    public bool StoreChecked;

    /// <summary>Makes the record and runs the arcade's installed check for it.</summary>
    public VantucadeData(string bundleId, string appId, string gameName, int tag)
    {
        BundleId = bundleId;
        AppId = appId;
        GameName = gameName;
        Tag = tag;
        isInstalled = ZVantuCade.Instance?.IsAppInstalled(this) ?? false;
    }

    /// <summary>Grey and not pressable: marked so in the list, or gone from the store.</summary>
    public bool IsUnavailable => Tag == ZVantuCade.UnavailableTag || StorePageGone;
}

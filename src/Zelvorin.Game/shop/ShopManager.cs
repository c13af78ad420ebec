using Zelvorin.Engine.Input;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;
using Zelvorin.Engine.UI;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.audio;

namespace Zelvorin.Game.shop;

/// <summary>
/// The shop screen: a grid with one button per item, in item-id order, on a panel that slides in from the side.
/// Opening it (the title's shop button, a press on an owned item, the end of a random unlock) refreshes every
/// button from the stored choice; closing it after an unlock starts the next game.
/// <para>The scene gives the references before attaching it: its creation initialises the buttons.</para>
/// </summary>
public sealed class ShopManager : ZSingleton<ShopManager>
{
    public ItemCollectionMgr? ItemCollection;
    /// <summary>Button i shows the item of id i.</summary>
    public List<ZShopBtn> listOfShopBtns = new();
    /// <summary>The sliding panel.</summary>
    public SceneObject? ShopGroup;
    /// <summary>Scene setting: the panel's local x when open.</summary>
    public float YMax;
    /// <summary>The panel's local x when closed.</summary>
    public float YMin = -800f;
    /// <summary>Scene setting: seconds the panel takes to slide.</summary>
    public float AnimationSpeed;
    /// <summary>Owned items over all items.</summary>
    public UIText? totalBottleCount;
    public SceneObject? BgShop;
    /// <summary>Set by the random unlock when an item was won; the next <see cref="Close"/> starts a game.</summary>
    public bool didUnlock;

    /// <summary>After every opening or refresh.</summary>
    public event Action? WhenInitialized;
    /// <summary>When the panel starts to slide in.</summary>
    public event Action? WhenInitializedOnce;
    /// <summary>When the panel starts to slide out, before a game the close starts.</summary>
    public event Action? WhenDestroyed;
    /// <summary>An item became the one in use (chosen in the grid, or won): the mode puts it on its bottle or fork.</summary>
    public event Action<GameItem>? ItemChosen;
    /// <summary>A locked item was pressed: the mode may preview it.</summary>
    public event Action<GameItem>? LockedItemPressed;

    /// <summary>The panel is open.</summary>
    public bool isInitialized;
    /// <summary>The id shown as in use.</summary>
    public int curItemSelected;

    private Tween _slide;

    protected override void Awake()
    {
        ItemCollection ??= ItemCollectionMgr.Instance;
        Runtime.Log.Info("Shop");
        InitializeButtons();
    }

    protected override void Update()
    {
        // Developer shortcuts; a player's keyboard must not touch the collection.
        var input = Runtime.Input;
        if (input.GetDeveloperKeyDown(Key.Q)) Reset();
        if (input.GetDeveloperKeyDown(Key.W)) Close();
    }

    /// <summary>
    /// Opens the shop, or refreshes it when open, with <paramref name="p_idx"/> in use; a negative id keeps the stored
    /// choice. With nothing stored yet the first item is taken.
    /// </summary>
    public void Initialize(int p_idx)
    {
        AudioPlayerMgr.Instance?.PlaySfx(AudioID.BUTTON_SFX);
        BgShop?.SetActive(true);
        ShopGroup?.SetActive(true);

        var store = Runtime.Store;
        if (store.HasKey(StoredKeys.ItemSelected))
        {
            if (p_idx < 0) p_idx = store.GetInt(StoredKeys.ItemSelected);
            curItemSelected = p_idx;
        }
        else
        {
            p_idx = 0;
        }
        store.SetInt(StoredKeys.ItemSelected, p_idx);

        InitializeButtons();
        WhenInitialized?.Invoke();
        if (totalBottleCount != null && ItemCollection != null)
            totalBottleCount.Text = ItemCollection.TotalCount() + "/" + ItemCollection.listOfItems.Count;

        if (isInitialized) return;
        isInitialized = true;
        Slide(YMax);
        WhenInitializedOnce?.Invoke();
    }

    /// <summary>The shop's close button.</summary>
    public void Close()
    {
        AudioPlayerMgr.Instance?.PlaySfx(AudioID.BUTTON_SFX);
        BgShop?.SetActive(false);
        Slide(YMin);
        // Off to the side is not out of sight in a wide window: the closed panel goes once it is there.
        _slide.OnComplete(HideClosedPanel);
        isInitialized = false;
        // The mode leaves its shop first, so that a game started here is not left again at once.
        WhenDestroyed?.Invoke();
        if (!didUnlock) return;
        didUnlock = false;
        ZGameMgr.Instance?.StartGame();
    }

    /// <summary>Announces <paramref name="item"/> as the one in use, for the mode to show it.</summary>
    public void ShowChosen(GameItem item) => ItemChosen?.Invoke(item);

    /// <summary>Announces a press on the locked <paramref name="item"/>.</summary>
    public void ShowLocked(GameItem item) => LockedItemPressed?.Invoke(item);

    /// <summary>The buttons of the items not owned, in grid order: what the random unlock draws from.</summary>
    public List<ZShopBtn> GetItemsToUnlock()
    {
        var locked = new List<ZShopBtn>();
        foreach (var button in listOfShopBtns)
        {
            var item = button.GetData();
            if (item != null && !item.IsItemPurchased()) locked.Add(button);
        }
        return locked;
    }

    /// <summary>
    /// Developer operation: clears ownership walking up from id 0 while the id is below the owned count, counted
    /// again after each item, so it clears the low ids and stops once they outnumber what is still owned.
    /// </summary>
    public void Reset()
    {
        if (ItemCollection == null) return;
        for (var id = 0; id < ItemCollection.TotalCount(); id++) ItemCollection.GetItem(id)?.Reset();
        Runtime.Log.Info("Shop: ownership cleared");
    }

    private void InitializeButtons()
    {
        if (ItemCollection == null) return;
        for (var i = 0; i < listOfShopBtns.Count; i++)
        {
            var item = ItemCollection.GetItem(i);
            if (item != null) listOfShopBtns[i].Initialize(item, i == curItemSelected);
        }
    }

    private void HideClosedPanel()
    {
        if (!isInitialized) ShopGroup?.SetActive(false);
    }

    private void Slide(float x)
    {
        _slide.Cancel();
        if (ShopGroup != null) _slide = ShopGroup.MoveLocalX(x, AnimationSpeed).SetEase(Ease.OutSine);
    }
}

using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.shop;
using Zelvorin.Game.framework;
using Zelvorin.Game.shop;

namespace Zelvorin.Game.scenes.ui;

/// <summary>
/// The reward loop's screens for the game scene: the shop, the random unlock and the result screen, with their
/// managers, wired to each other and to the game manager.
/// <para>
/// Order in the scene: <see cref="CreateItemCollection"/> before anything that counts items (the mode managers,
/// the bottle); <see cref="Build"/> once the game manager exists, after the screens the shop should cover.
/// </para>
/// </summary>
public sealed class ShopScreens
{
    private ShopScreens(ShopScreen shop, UnlockScreen unlock, ResultBanners result, ShopArt art)
    {
        Shop = shop;
        Unlock = unlock;
        Result = result;
        _art = art;
    }

    private readonly ShopArt _art;

    public ShopScreen Shop { get; }
    public UnlockScreen Unlock { get; }
    public ResultBanners Result { get; }

    /// <summary>The collection of every bottle of the game, the classic one owned from the start.</summary>
    public static ItemCollectionMgr CreateItemCollection(Scene scene) =>
        scene.CreateObject(nameof(ItemCollectionMgr)).AddComponent(new ItemCollectionMgr
        {
            listOfItems = BottleItems.Create(ShopArt.Shared.Bottles),
        });

    /// <param name="canvas">The game's interface: the shop and the result banners are drawn on it, above what is
    /// already there; it is what the unlock hides while it is up.</param>
    /// <param name="mode">The bottle-flip mode, which prices and pays for unlocks and moves on to the next level.</param>
    /// <param name="hiddenDuringUnlock">Anything else to hide while the unlock is up (on other canvases).</param>
    public static ShopScreens Build(Scene scene, SceneObject canvas, GameArt gameArt, ItemCollectionMgr items,
        Rumo2Manager? mode, ZGameMgr game, IEnumerable<SceneObject> hiddenDuringUnlock)
    {
        var art = ShopArt.Shared;
        var result = ResultBanners.Build(scene, canvas, art, gameArt, mode);
        var shop = ShopScreen.Build(scene, canvas, art, gameArt, items);
        var unlock = UnlockScreen.Build(scene, art, gameArt, canvas, hiddenDuringUnlock);

        game.OnInitialize += result.Screen.HideResultScreen;
        unlock.Share.OnClick += game.SharePhoto;
        return new ShopScreens(shop, unlock, result, art);
    }

    /// <summary>A round button with the shop's bag that opens the shop with the bottle in use.</summary>
    public UIButton AddShopButton(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var obj = UiFactory.Node(parent, "ShopButton", anchor, position, new Vector2(150f, 150f));
        var button = UiFactory.Button(obj, UiFactory.Image(obj, Palette.White, sprite: _art.ShopBag));
        var shop = Shop.Manager;
        button.OnClick += () => shop.Initialize(-1);
        return button;
    }
}

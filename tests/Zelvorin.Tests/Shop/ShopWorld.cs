using System.Numerics;
using Zelvorin.Engine;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Engine.Input;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Storage;
using Zelvorin.Engine.UI;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.settings;
using Zelvorin.Game.framework;
using Zelvorin.Game.scenes;
using Zelvorin.Game.scenes.ui;
using Zelvorin.Game.shop;

namespace Zelvorin.Tests.Shop;

/// <summary>
/// A headless runtime holding the reward loop as the game scene builds it: the bottle collection, the bottle-flip
/// mode with a price list, the game manager, and the result, unlock and shop screens, clicked through the pointer.
/// </summary>
internal sealed class ShopWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>The price of the first unlock; each later one costs 100 more.</summary>
    public const int FirstPrice = 100;

    /// <param name="owned">Item ids owned before anything is built (item 0 is owned from the start anyway).</param>
    /// <param name="store">The stored settings; a fresh memory store when not given.</param>
    public ShopWorld(int seed = 1, bool developerKeys = false, int coins = 0, IKeyValueStore? store = null, params int[] owned)
    {
        Runtime = new Runtime(new RuntimeOptions { LogSinks = new ILogSink[] { Log }, Seed = seed, Store = store });
        Runtime.Input.DeveloperKeys = developerKeys;
        var scene = Runtime.Scene;
        Items = ShopScreens.CreateItemCollection(scene);
        foreach (var id in owned) Items.GetItem(id)!.PurchaseItem(0);
        Runtime.Store.SetInt(StoredKeys.TotalCount, coins);

        var prices = new List<int>();
        for (var i = 0; i < Items.listOfItems.Count; i++) prices.Add(FirstPrice * (i + 1));
        Ladder = scene.CreateObject("UnlockLadder").AddComponent(new UnlockLadder { prices = prices, items = Items });
        Mode = scene.CreateObject("Rumo2Manager").AddComponent(new Rumo2Manager
        {
            leaderboardData = ModeLeaderboards.BottleFlip(),
        });
        Game = scene.CreateObject("ZGameMgr").AddComponent(new ZGameMgr { curGameMode = Mode });
        Game.OnInitialize += () => GamesStarted++;
        var canvas = UiFactory.Canvas(scene, "Canvas", 0).GameObject;
        Screens = ShopScreens.Build(scene, canvas, GameArt.Shared, Items, Mode, Game, Array.Empty<SceneObject>());
        Frames(1);
    }

    public Runtime Runtime { get; }
    public MemoryLogSink Log { get; } = new();
    public ItemCollectionMgr Items { get; }
    public UnlockLadder Ladder { get; }
    public Rumo2Manager Mode { get; }
    public ZGameMgr Game { get; }
    public ShopScreens Screens { get; }
    public int GamesStarted { get; private set; }

    public ShopManager Shop => Screens.Shop.Manager;
    public RandomShopUnlockMgr Unlock => Screens.Unlock.Manager;
    public ResultScreen Result => Screens.Result.Screen;
    public int Coins => Runtime.Store.GetInt(StoredKeys.TotalCount);
    public int Selected => Runtime.Store.GetInt(StoredKeys.ItemSelected);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Runtime.Tick(Frame);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>Presses and releases the pointer over the middle of a button, as a player's click.</summary>
    public void Click(UIButton button)
    {
        var centre = button.Rect.ScreenRect.Center;
        Runtime.Input.Feed(true, centre);
        Frames(1);
        Runtime.Input.Feed(false, centre);
        Frames(1);
    }

    /// <summary>Holds a key down for one frame and lets it go.</summary>
    public void Tap(Key key)
    {
        Runtime.Input.Feed(false, Vector2.Zero, stackalloc[] { key });
        Frames(1);
        Runtime.Input.Feed(false, Vector2.Zero);
        Frames(1);
    }

    /// <summary>Opens the shop as the title's button does and lets the panel finish sliding in.</summary>
    public void OpenShop()
    {
        Shop.Initialize(-1);
        Seconds(ShopScreen.SlideSeconds + 0.05f);
    }

    /// <summary>Opens the unlock screen and waits out its opening.</summary>
    public void OpenUnlock()
    {
        Unlock.NewCharacterToUnlock();
        Seconds(1.2f);
    }

    public void Dispose() => Runtime.Dispose();
}

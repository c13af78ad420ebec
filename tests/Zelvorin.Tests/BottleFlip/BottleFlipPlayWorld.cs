using System.Numerics;
using Zelvorin.Engine;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.bottles;
using Zelvorin.Game.content.shop;
using Zelvorin.Game.framework;
using Zelvorin.Game.scenes.ui;
using Zelvorin.Game.services;
using Zelvorin.Game.shop;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.BottleFlip;

/// <summary>
/// The bottle-flip play headless: the house world, a main camera, the pivot, arrow and level banner the house manager
/// uses, a bare bottle (no body: its moves are the house's and the mode's) or the game's rigged one, the mode manager
/// and a game manager driving it. The stored level and coin total can be given before the mode reads them.
/// </summary>
public sealed class BottleFlipPlayWorld : IDisposable
{
    public const string LevelKey = "BottleFlipLevel";
    public const float PivotScale = 20f;

    public BottleFlipPlayWorld(int? storedLevel = null, int? storedCoins = null, int screenWidth = 540, int screenHeight = 960,
        bool rigged = false)
    {
        House = new HouseWorld();
        var runtime = Runtime;
        runtime.Screen.Resize(screenWidth, screenHeight);
        if (storedLevel is { } level) runtime.Store.SetInt(LevelKey, level);
        if (storedCoins is { } coins) runtime.Store.SetInt(StoredKeys.TotalCount, coins);
        var scene = runtime.Scene;

        CameraObject = scene.CreateObject("Main Camera");
        Camera = CameraObject.AddComponent<Camera>();
        Camera.FieldOfView = 60f;
        Pivot = scene.CreateObject("Pivot");
        Pivot.Transform.LocalScale = new Vector3(PivotScale);
        Arrow = scene.CreateObject("Arrow");
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        Banner = scene.CreateObject("Banner", canvas);
        BannerText = scene.CreateObject("Caption", Banner).AddComponent<UIText>();
        Banner.SetActive(false);
        Flash = scene.CreateObject("Flash", canvas);
        Flash.SetActive(false);
        LevelLabel = scene.CreateObject("Level", canvas).AddComponent<UIText>();
        TriesLabel = scene.CreateObject("Tries", canvas).AddComponent<UIText>();
        CoinsLabel = scene.CreateObject("Coins", canvas).AddComponent<UIText>();

        Items = ShopScreens.CreateItemCollection(scene);
        Ladder = scene.CreateObject("UnlockLadder").AddComponent(new UnlockLadder { prices = new List<int> { 300, 600, 900 }, items = Items });
        Bottle = rigged
            ? BottleRig.Build(scene, BottleModels.For(BottleItems.Looks))
            : scene.CreateObject("Bottle").AddComponent<BottleController>();
        Mode = scene.CreateObject("Rumo2Manager").AddComponent(new Rumo2Manager
        {
            leaderboardData = new LeaderboardData { saveName = LevelKey, leaderboardAndroid = "bottle-board" },
            bottle = Bottle,
            whiteFlash = Flash,
            curLevelText = LevelLabel,
            totalTriesText = TriesLabel,
            coinsText = CoinsLabel,
        });
        Bottle.manager = Mode;
        var tap = Bottle.GameObject.GetComponent<GTapControl>();
        if (tap != null) tap.manager = Mode;

        Houses = House.House.GetComponent<HouseMgr>()!;
        Houses.pivotPoint = Pivot;
        Houses.centerPoint = House.House.FindChild(HouseGenerator.CenterPointName);
        Houses.ArrowIndicator = Arrow;
        Houses.LevelCompleteBanner = Banner.AddComponent(new ResultScreen { manager = Mode });
        Houses.LevelbannerText = BannerText;
        Houses.manager = Mode;

        Game = scene.CreateObject("ZGameMgr").AddComponent(new ZGameMgr { curGameMode = Mode });
        House.World.Frames(1);
    }

    public HouseWorld House { get; }
    public Runtime Runtime => House.World.Runtime;
    public SceneObject CameraObject { get; }
    public Camera Camera { get; }
    public SceneObject Pivot { get; }
    public SceneObject Arrow { get; }
    public SceneObject Banner { get; }
    public UIText BannerText { get; }
    public SceneObject Flash { get; }
    public UIText LevelLabel { get; }
    public UIText TriesLabel { get; }
    public UIText CoinsLabel { get; }
    public ItemCollectionMgr Items { get; }
    /// <summary>Prices 300, 600 and 900.</summary>
    public UnlockLadder Ladder { get; }
    public BottleController Bottle { get; }
    public Rumo2Manager Mode { get; }
    public HouseMgr Houses { get; }
    public ZGameMgr Game { get; }

    /// <summary>Makes the first <paramref name="count"/> bottles owned, as if won, and has the ladder count them.</summary>
    public void Own(int count)
    {
        for (var id = 0; id < count; id++) Items.GetItem(id)!.PurchaseItem(0);
        Ladder.Recount();
    }

    public void Seconds(float seconds) => House.World.Frames((int)MathF.Round(seconds / GameWorld.Frame));

    /// <summary>Builds the level from <paramref name="level"/> and starts it.</summary>
    public void Start(TuningData level)
    {
        House.PlayOnly(level);
        Game.StartGame();
    }

    /// <summary>Replaces the house's path with bare platforms at the given house-local positions.</summary>
    public List<BottlePlatform> HandPlacedPath(params Vector3[] localPositions)
    {
        Houses.listOfBottlePlatforms.Clear();
        for (var i = 0; i < localPositions.Length; i++)
        {
            var obj = Runtime.Scene.CreateObject("P" + i, House.House);
            obj.Transform.LocalPosition = localPositions[i];
            var spawn = Runtime.Scene.CreateObject("Spawn", obj);
            spawn.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
            var platform = obj.AddComponent(new BottlePlatform { platformIdx = i, spawnPlatform = spawn });
            Houses.listOfBottlePlatforms.Add(platform);
        }
        return Houses.listOfBottlePlatforms;
    }

    /// <summary>
    /// Plays the level as a person tapping would: whenever the bottle stands armed, a short press; then waits for
    /// the landing or the crash. Stops at the level banner or after <paramref name="maxCrashes"/> crashes.
    /// </summary>
    public void TapThrough(int maxCrashes, float maxSeconds)
    {
        var input = Runtime.Input;
        var point = new Vector2(270f, 700f);
        var frames = 0;
        var limit = (int)(maxSeconds / GameWorld.Frame);
        void Frame(bool held)
        {
            input.Feed(held, point);
            House.World.Frames(1);
            frames++;
        }
        while (!Banner.ActiveSelf && Mode.totalTries < maxCrashes && frames < limit)
        {
            var ready = Bottle.delayInitialized && Bottle.curState == BOTTLE_STATE.GROUNDED;
            // Unarmed, a press and release arms the controls; armed, the same press launches.
            Frame(true);
            Frame(false);
            if (!ready) continue;
            var platform = Mode.subLevel;
            var tries = Mode.totalTries;
            while (Mode.subLevel == platform && Mode.totalTries == tries && frames < limit) Frame(false);
            for (var i = 0; i < 20; i++) Frame(false);
        }
    }

    public void Dispose() => House.Dispose();
}

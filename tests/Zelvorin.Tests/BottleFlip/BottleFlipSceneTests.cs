/*
 * Runs the bottle-flip play inside the whole game scene, from the title through levels, result
 * screens, unlock and shop. The scene tests seed the store, open the scene, then either click
 * buttons or let an autoplayer feed the input before each frame, and read the outcome from scene
 * objects, the screen stack and the player's report. Singletons such as HouseGenerator.Instance
 * are read only once the scene is open. The orbit camera test needs no screens and uses the
 * smaller BottleFlipPlayWorld with a hand-placed path.
 */
using System.Text.RegularExpressions;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.UI;
using Zelvorin.Game.autoplay;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.bottleflip;
using Zelvorin.Game.content.settings;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.screens;
using Zelvorin.Game.shop;
using Zelvorin.Game.scenes;
using Zelvorin.Tests.Scenes;

namespace Zelvorin.Tests.BottleFlip;

public sealed class BottleFlipSceneTests
{
    /// <summary>
    /// Taken from the mode's own leaderboard data, so the tests seed the level under the save name
    /// the mode declares.
    /// </summary>
    private static readonly string LevelKey = ModeLeaderboards.BottleFlip().saveName;

    [Fact]
    public void Play_puts_the_title_set_away_and_stands_the_chosen_bottle_on_the_first_platform_of_the_house_under_its_sky()
    {
        using var world = new SceneWorld();
        // Stored before the scene opens, so the scene starts with the flag already set.
        world.Runtime.Store.SetInt(StoredKeys.PrivacyOk, 1);
        world.OpenGameScene();
        Assert.True(world.Object("TitleBackdrop").ActiveSelf);
        Assert.False(world.Object("BottleHud").ActiveSelf);
        Assert.False(Bottle(world).GameObject.ActiveSelf);

        world.Click("PlayButton");
        world.Frames(60);

        Assert.False(world.Object("TitleBackdrop").ActiveSelf);
        var camera = world.Object("Main Camera");
        Assert.False(camera.FindChild("Sky")!.ActiveSelf);
        Assert.True(world.Object("BottleHud").ActiveSelf);
        var generator = HouseGenerator.Instance!;
        Assert.Equal(generator.curHouseSetup!.camColor, camera.GetComponent<Camera>()!.BackgroundColor);

        var bottle = Bottle(world);
        var first = generator.curHouseData!.GetCurrentPlatform(0);
        // The bottle must stand on the platform's spawn point exactly, not merely near it.
        Assert.Equal(first.GetSpawnPoint().Transform.Position, bottle.Transform.Position);
        // The bottle carries a list of models, and just one of them may show.
        Assert.Single(bottle.bottleList, m => m.ActiveSelf);
        Assert.Equal("LEVEL 1", world.Object("LevelText").GetComponent<UIText>()!.Text);
        Assert.True(world.Object("FlipLesson").ActiveSelf);
    }

    /// <summary>From a fresh start (authored levels) and from a stored level past the authored list (generated ones).</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_player_plays_levels_through_their_result_screens_reporting_each(int pastAuthored)
    {
        using var world = new SceneWorld();
        // The stored level counts from zero. The second case starts three past the end of the
        // authored list, so both of its levels lie beyond that list.
        var start = pastAuthored == 0 ? 0 : AuthoredLevels.Create().Count + pastAuthored;
        world.Runtime.Store.SetInt(LevelKey, start);
        world.OpenGameScene();
        var report = new StringWriter();
        var player = Autoplayers.For(GameModeChoice.BottleFlip, 2, 1, report)!;

        // 60 × 300 = 18000 frames, five minutes at 60 frames a second. The cap turns a player that
        // gets stuck into a failed assertion instead of an endless loop.
        for (var frame = 0; frame < 60 * 300 && !player.Finished; frame++)
        {
            player.Feed(world.Runtime);
            world.Frames(1);
        }

        Assert.True(player.Finished, "two levels within five minutes of play:\n" + report);
        // In multiline mode $ matches only before \n, so the optional \r lets the pattern match on
        // platforms whose line ending is \r\n. Group 1 is the level and group 3 the coins; the
        // unlock suffix appears only on some lines.
        var levels = Regex.Matches(report.ToString(), @"^level (\d+) complete: tries (\d+) coins (\d+)( unlocked [A-Z ]+)?\r?$", RegexOptions.Multiline);
        Assert.Equal(2, levels.Count);
        // The report counts levels from one: a stored 0 is reported as level 1, then level 2.
        Assert.Equal(start + 1, int.Parse(levels[0].Groups[1].Value));
        Assert.Equal(start + 2, int.Parse(levels[1].Groups[1].Value));
        // The coins in a report line are the running total, not the level's prize, so the last
        // line must agree with the store.
        Assert.Equal(int.Parse(levels[1].Groups[3].Value), world.Runtime.Store.GetInt(StoredKeys.TotalCount));
    }

    /// <summary>
    /// The first level's prize pays for a bottle: the unlock and its shop come over the play, their presses never
    /// reach the bottle, and the next level starts once, when the shop closes, in front of the camera.
    /// </summary>
    [Fact]
    public void An_unlock_leads_through_its_shop_to_one_start_of_the_next_level_and_no_press_on_them_reaches_the_bottle()
    {
        using var world = new SceneWorld();
        world.Runtime.Store.SetInt(StoredKeys.PrivacyOk, 1);
        world.Runtime.Store.SetInt(StoredKeys.TotalCount, 90);
        world.OpenGameScene();
        var game = ZGameMgr.Instance!;
        var startedLevels = new List<int>();
        // Notes the score at each start, which stands for the level being started. The handler is
        // added after the scene opens, so starts before that are not in the list.
        game.OnInitialize += () => startedLevels.Add(game.GetScore());
        var stack = ScreenStack.Instance!;
        var bottle = Bottle(world);
        var report = new StringWriter();
        var player = Autoplayers.For(GameModeChoice.BottleFlip, 2, 1, report)!;
        var screensSeen = new HashSet<string>();

        for (var frame = 0; frame < 60 * 300 && !player.Finished; frame++)
        {
            player.Feed(world.Runtime);
            world.Frames(1);
            // With no screen on the stack the play is uncovered and the bottle may fly, so the
            // check below is skipped.
            if (stack.Top is not { } top) continue;
            screensSeen.Add(top.ScreenName);
            // The autoplayer presses its way through these screens; a bottle in the air here would
            // mean that a press went through to the controls.
            if (top.ScreenName is ScreenNames.Unlock or ScreenNames.Shop)
                Assert.NotEqual(BOTTLE_STATE.IN_AIR, bottle.curState);
        }

        Assert.True(player.Finished, report.ToString());
        Assert.Contains("unlocked", report.ToString());
        Assert.Contains(ScreenNames.Shop, screensSeen);
        // A level started twice makes the list longer than its distinct values: 0, 1, 1 has three
        // entries but two distinct ones.
        Assert.Equal(startedLevels.Distinct().Count(), startedLevels.Count);
        var house = HouseMgr.Instance!;
        // The house must be back at the scene root, since a leftover parent would go on moving it,
        // and at its usual place.
        Assert.Null(house.GameObject.Parent);
        Assert.Equal(HouseMgr.HousePosition, house.Transform.Position);
    }

    [Fact]
    public void The_title_shows_the_bottle_in_use_the_play_has_home_and_shop_buttons_and_the_banner_names_the_level()
    {
        using var world = new SceneWorld();
        var store = world.Runtime.Store;
        store.SetInt(StoredKeys.PrivacyOk, 1);
        store.SetInt(LevelKey, 2);
        world.OpenGameScene();
        var items = ItemCollectionMgr.Instance!;
        // Owned before the shop is initialized, so that activating its cell can put it in use.
        items.GetItem(3)!.PurchaseItem(0);
        world.Runtime.Scene.FindComponent<ShopManager>()!.Initialize(-1);
        world.Frames(30);
        var cells = new List<ZShopBtn>();
        world.Runtime.Scene.FindComponents(cells);
        // Cells without data are passed over, and Single fails if item 3 has no cell or more than
        // one.
        cells.Single(c => c.GetData()?.ItemID == 3).Activate();
        var titlePicture = world.Object("ChosenBottle").GetComponent<BottleSetter>()!.itemImage!;
        Assert.Same(items.GetItem(3)!.ItemImage, titlePicture.Sprite);
        world.Runtime.Scene.FindComponent<ShopManager>()!.Close();
        world.Frames(30);

        world.Click("PlayButton");
        world.Frames(90);
        var hud = world.Object("BottleHud");
        // Looked up under the HUD, so a button of the same name on another screen could not be
        // pressed by mistake.
        ClickIn(world, hud.FindChild("ShopButton")!);
        world.Frames(30);
        Assert.Equal(ScreenNames.Shop, ScreenStack.Instance!.Top?.ScreenName);
        world.Runtime.Scene.FindComponent<ShopManager>()!.Close();
        world.Frames(30);

        ClickIn(world, hud.FindChild("HomeButton")!);
        world.Frames(5);
        Assert.Equal(ScreenNames.Title, ScreenStack.Instance!.Top?.ScreenName);
        Assert.False(hud.ActiveSelf);
        world.Click("PlayButton");
        world.Frames(5);
        Assert.True(hud.ActiveSelf);

        // Called directly to bring up the level banner without playing the level through. The
        // stored level 2 reads as LEVEL 3, because the caption counts from one.
        HouseMgr.Instance!.RotateAroundHouse();
        world.Frames(80);
        Assert.Equal("LEVEL 3", world.Object("LevelCaption").GetComponent<UIText>()!.Text);
    }

    /// <summary>
    /// Presses the middle of the button's screen rectangle for one frame and releases it in the
    /// next, because the input needs a frame to see each change.
    /// </summary>
    private static void ClickIn(SceneWorld world, Zelvorin.Engine.Scene.SceneObject button)
    {
        var centre = UIRect.Of(button).ScreenRect.Center;
        world.Runtime.Input.Feed(true, centre);
        world.Frames(1);
        world.Runtime.Input.Feed(false, centre);
        world.Frames(1);
    }

    /// <summary>Corner turns leave the pivot turned, so the orbit's post can lie on any side of the house.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    public void The_orbit_camera_faces_the_house_centre_however_far_the_corners_turned_the_pivot(float turned)
    {
        using var w = new BottleFlipPlayWorld();
        w.HandPlacedPath(new(-4f, 1f, -5f), new(2f, 3f, -5f));
        w.House.Generator.curTuning = new TuningData();
        w.Houses.Initialize(w.Bottle);
        w.Houses.numOfFloors = 1;
        // The angle is given in degrees and turned to radians: 90 becomes about 1.571.
        w.Pivot.Transform.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, turned * MathF.PI / 180f);
        w.CameraObject.Transform.Position = new System.Numerics.Vector3(0f, 6f, -10f);
        w.CameraObject.Transform.EulerAnglesWorld = Rumo2Manager.CameraEuler;

        w.Houses.RotateAroundHouse();
        // Samples the orbit at 1.5, 3 and 4.5 seconds, so a camera that faces the house only at
        // the start is caught.
        for (var second = 0; second < 3; second++)
        {
            w.Seconds(1.5f);
            var camera = w.CameraObject.Transform;
            var toCentre = System.Numerics.Vector3.Normalize(w.Houses.centerPoint!.Transform.Position - camera.Position);
            // For unit vectors a dot product above 0.99 means the two directions are less than
            // about 8 degrees apart.
            Assert.True(System.Numerics.Vector3.Dot(camera.Forward, toCentre) > 0.99f, "at " + (second + 1) * 1.5f + " s the camera looks along " + camera.Forward + ", the centre is along " + toCentre);
        }
    }

    /// <summary>
    /// Inactive objects are searched too, because the bottle is switched off while the title shows.
    /// Single also fails if the scene holds a second bottle.
    /// </summary>
    private static BottleController Bottle(SceneWorld world)
    {
        var found = new List<BottleController>();
        world.Runtime.Scene.FindComponents(found, includeInactive: true);
        return Assert.Single(found);
    }
}

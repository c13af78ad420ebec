/*
 * Plays both game modes without a display and checks where their parts land in window pixels. A
 * test opens a world of a given size, drives it by clicks or direct calls, runs frames until the
 * movement is over, then compares rectangles through the ScreenRects helpers. Rectangles are read
 * at the moment of the call, so each has to be taken after the frames that move its object. Most
 * layouts are checked in a tall and a wide window.
 */
using System.Numerics;
using Zelvorin.Engine.UI;
using Zelvorin.Game.forkstab;
using Zelvorin.Game.framework;
using Zelvorin.Game.scenes;
using Zelvorin.Game.shop;
using static Zelvorin.Tests.Scenes.ScreenRects;

namespace Zelvorin.Tests.Scenes;

/// <summary>The screens of play at a phone-shaped and at a wide window: inside the window, texts inside their
/// pills, and the parts a player must read apart from each other.</summary>
public sealed class PlayLayoutTests
{
    public static readonly TheoryData<int, int> Windows = new() { { 540, 960 }, { 1280, 720 } };

    /// <summary>
    /// The size and the stored values go in before the scene opens, so that its first frame already
    /// sees them. Without the stored privacy consent the privacy panel would show and keep
    /// PlayButton from being pressed. The caller disposes the world.
    /// </summary>
    private static SceneWorld Open(GameModeChoice mode, int width, int height, int coins = 0)
    {
        var world = new SceneWorld(mode);
        world.Runtime.Screen.Resize(width, height);
        world.Runtime.Store.SetInt(StoredKeys.PrivacyOk, 1);
        world.Runtime.Store.SetInt(StoredKeys.TotalCount, coins);
        world.OpenGameScene();
        return world;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Fork_title_keeps_the_fork_plate_and_play_apart_from_the_words_and_the_bottom_row(int width, int height)
    {
        using var world = Open(GameModeChoice.ForkStab, width, height);
        Assert.Equal(ForkTitleFraming.TitleSize, Zelvorin.Engine.Rendering.Camera.FindMain(world.Runtime.Scene)!.OrthographicSize);
        world.Frames(30);
        var fork = OfSprite(world, "Hand");
        var plate = OfSprite(world, "Plate");
        var play = Of(world, "PlayButton");
        // The band is 150 canvas units tall around a centre 170 up, so it spans 95 to 245 units
        // above the bottom edge.
        var row = BottomBand(world, 170f, 150f);
        var screen = new Rect(0f, 0f, width, height);
        AssertInside(screen, fork, "the fork");
        // The fork's rectangle covers the "Hand" sprite alone, so the handle, which has a renderer
        // of its own, needs its own check.
        Assert.False(world.Object("ExtendedHand").GetComponent<Zelvorin.Engine.Rendering.SpriteRenderer>()!.Enabled, "the long handle is put away");
        foreach (var words in new[] { "GameName", "ModeTitle", "ModePrevious", "ModeNext", "Best", "Score" })
        {
            AssertApart(fork, "the fork", Of(world, words), words);
            AssertApart(play, "PLAY", Of(world, words), words);
            AssertApart(plate, "the plate", Of(world, words), words);
        }
        AssertApart(play, "PLAY", plate, "the plate");
        AssertApart(play, "PLAY", fork, "the fork");
        foreach (var (part, name) in new[] { (fork, "the fork"), (plate, "the plate"), (play, "PLAY"), (Of(world, "Best"), "BEST") })
            AssertApart(part, name, row, "the bottom row");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_balance_sits_in_the_top_left_corner_in_both_modes(int width, int height)
    {
        foreach (var (mode, part) in new[] { (GameModeChoice.BottleFlip, "Coins"), (GameModeChoice.ForkStab, "CoinsBar") })
        {
            // Declared inside the loop, the world is disposed at the end of each round, before the
            // next mode opens its own.
            using var world = Open(mode, width, height);
            world.Frames(2);
            var coins = Of(world, part);
            AssertInside(new Rect(0f, 0f, width, height * 0.25f), coins, mode + "'s balance");
            // The limit is 81 pixels in the 540 wide window and 192 in the 1280 wide one.
            Assert.True(coins.XMin < width * 0.15f, mode + "'s balance starts near the left edge: " + coins);
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_tap_hint_reads_clear_of_the_fork_at_rest_and_of_the_roll_on_the_plate(int width, int height)
    {
        using var world = Open(GameModeChoice.ForkStab, width, height);
        world.Frames(30); // the first roll comes to rest on the plate
        world.Click("PlayButton");
        world.Frames(30);
        // Object also finds inactive objects, and a rectangle alone does not tell whether the hint
        // shows, so its visibility is asserted first.
        Assert.True(world.Object("TapHint").ActiveInHierarchy);

        var hint = Of(world, "TapHint");
        AssertApart(hint, "the tap hint", OfSprite(world, "Hand"), "the fork");
        AssertApart(hint, "the tap hint", OfSprite(world, "Plate"), "the plate");
        var rolls = new List<KobiDumpa>();
        world.Runtime.Scene.FindComponents(rolls);
        // Without a roll the loop below would check nothing and the test would still pass.
        Assert.NotEmpty(rolls);
        foreach (var roll in rolls)
            AssertApart(hint, "the tap hint", OfSprite(world, roll.TopRollo!), "the roll");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Fork_game_over_shows_the_turned_fork_clear_of_the_verdict_and_the_buttons(int width, int height)
    {
        using var world = Open(GameModeChoice.ForkStab, width, height);
        world.Click("PlayButton");
        var rolls = new List<KobiDumpa>();
        world.Runtime.Scene.FindComponents(rolls);
        var speared = rolls[0];
        // The hit is reported straight to the collider, so the test does not depend on timing a
        // thrust. Inactive objects are searched too, as the collider need not be switched on at
        // this moment.
        world.Runtime.Scene.FindComponent<KobiForkCollider>(includeInactive: true)!.DumpaHit(speared.GameObject);
        // The roll gets half a second to react to the hit before its position is overwritten
        // below; set earlier, the position could be moved again.
        world.Frames(30);
        // Settled at the far right of the tines, as far as a speared roll goes.
        speared.Transform.LocalPosition = speared.Transform.LocalPosition with { X = 0.25f };
        ZGameMgr.instance.GameOver();
        // 240 frames are four seconds, enough for the fork to turn, the plate to slide out and the
        // buttons to appear.
        world.Frames(240);
        Assert.True(world.Object("RestartButton").ActiveInHierarchy);

        var fork = OfSprite(world, "Hand");
        foreach (var part in new[] { "GameOverText", "TotalScore", "RestartButton", "ResultShareButton", "ResultLeaderboardButton" })
            AssertApart(fork, "the fork", Of(world, part), part);
        var screen = new Rect(0f, 0f, width, height);
        AssertInside(screen, fork, "the turned fork");
        // A roll is drawn as two sprites, so each half is measured by itself.
        foreach (var half in new[] { speared.TopRollo!, speared.BottomRollo! })
            AssertInside(screen, OfSprite(world, half), "the roll on the fork");
        // Being apart from the whole window means being out of sight: the plate may share less
        // than one square pixel with it.
        AssertApart(OfSprite(world, "Plate"), "the slid-out plate", screen, "the window");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Bottle_play_shows_a_four_digit_balance_inside_its_pill_beside_the_level(int width, int height)
    {
        using var world = Open(GameModeChoice.BottleFlip, width, height, coins: 1000);
        world.Click("PlayButton");
        world.Frames(5);
        var screen = new Rect(0f, 0f, width, height);
        var parts = new[] { "CoinsPill", "LevelText", "TriesText", "SoundButton" };
        foreach (var part in parts) AssertInside(screen, Of(world, part), part);
        // Starting j after i compares each pair once, six pairs for the four parts, and keeps a
        // part from being compared with itself.
        for (var i = 0; i < parts.Length; i++)
            for (var j = i + 1; j < parts.Length; j++) AssertApart(Of(world, parts[i]), parts[i], Of(world, parts[j]), parts[j]);

        var coins = world.Object("CoinsText").GetComponent<UIText>()!;
        Assert.Contains("1000", coins.Text);
        // Two checks are needed here: the text's box must lie in the pill, and the words must fit
        // the box, since a long text can run past a box that is itself well placed.
        AssertInside(Of(world, "CoinsPill"), Of(world, "CoinsText"), "the balance");
        AssertTextFits(coins, "the balance");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_level_banner_leaves_the_coins_in_sight_and_its_bottom_card_inside_the_window(int width, int height)
    {
        using var world = Open(GameModeChoice.BottleFlip, width, height);
        world.Click("PlayButton");
        world.Frames(5);
        // The result screen is called up directly, so no level has to be won first. The two
        // seconds of frames that follow let its cards arrive.
        world.Runtime.Scene.FindComponent<ResultScreen>()!.ShowResultScreen();
        world.Frames(120);

        var screen = new Rect(0f, 0f, width, height);
        AssertInside(screen, Of(world, "TopCard"), "the level banner");
        AssertInside(screen, Of(world, "BottomCard"), "the bottom card");
        foreach (var part in new[] { "CoinsPill", "TriesText", "LevelText" })
            AssertApart(Of(world, "TopCard"), "the level banner", Of(world, part), part);

        // The video offer takes the continue button's place on the same card.
        foreach (var offer in new[] { "WatchAdsButton", "NoThanksButton" }) world.Object(offer).SetActive(true);
        // One frame runs between the change and the measuring, so the rectangles are read from an
        // updated layout.
        world.Frames(1);
        AssertInside(Of(world, "BottomCard"), Of(world, "WatchAdsButton"), "the watch-video button");
        AssertInside(Of(world, "BottomCard"), Of(world, "NoThanksButton"), "the no-thanks button");
        AssertApart(Of(world, "WatchAdsButton"), "the watch-video button", Of(world, "NoThanksButton"), "the no-thanks button");

        // Its play icon stands beside the prize, not under it, whatever the prize.
        var watchLabel = world.Runtime.Scene.FindComponent<ResultScreen>()!.WatchAdsLabel!;
        // A four-digit prize makes the label long, which is the hard case for both the icon beside
        // it and the button around it.
        watchLabel.Text = "+1000 " + Zelvorin.Game.content.ui.AdvertTexts.WatchAd;
        world.Frames(1);
        AssertInside(Of(world, "WatchAdsButton"), Of(world, "WatchAdsLabel"), "the watch-video label");
        AssertApart(Of(world, "WatchAdsIcon"), "the watch-video icon", Of(world, "WatchAdsLabel"), "the watch-video label");
        AssertTextFits(watchLabel, "the watch-video label");
    }

    /// <summary>
    /// No tries spent gives the full three stars, 2 gives two, and even 10 still leaves one.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 2)]
    [InlineData(10, 1)]
    public void The_stars_fall_with_the_tries(int tries, int stars) =>
        Assert.Equal(stars, Zelvorin.Game.scenes.ui.ResultBanners.Stars(tries));

    [Theory]
    [MemberData(nameof(Windows))]
    public void Fork_reaction_labels_stay_on_screen_over_a_fork_at_the_end_of_its_sway_with_their_word_inside(int width, int height)
    {
        using var world = Open(GameModeChoice.ForkStab, width, height);
        world.Click("PlayButton");
        var screen = new Rect(0f, 0f, width, height);
        // The two signs stand for the left and right ends of the sway, where a label over the fork
        // comes closest to the window's sides.
        foreach (var side in new[] { -1f, 1f })
            foreach (var word in Zelvorin.Game.content.forkstab.ForkStabWords.SeveralRolls)
            {
                var label = PooledObjects.Instance!.GetObj(PoolObjType.UI_EXPRESSION)!;
                // The label is first put over the fork's place in the scene and only then pushed
                // back into the window. The second call needs the scale and the rise in advance,
                // because the label is shown larger and moves up after it is placed.
                KobiScreenPlacement.PlaceOver(label, new Vector3(side * Zelvorin.Game.content.forkstab.ForkStabStage.SwayMagnitude, 1f, 0f));
                KobiScreenPlacement.KeepOnScreen(label, KobiTextExpression.SpecialScale.X, KobiTextExpression.RiseUnits);
                var text = label.GetComponentInChildren<UIText>()!;
                text.Text = word;
                // The scale is set by hand to the one KeepOnScreen was told about, so that the
                // label is measured at that size.
                label.Transform.LocalScale = KobiTextExpression.SpecialScale;
                world.Frames(1);
                AssertInside(screen, UIRect.Of(label).ScreenRect, "the label '" + word + "'");
                AssertTextFits(text, "the label");
                // Each label is put away before the next word, so that shown labels do not pile up
                // over the 2 sides times the number of words.
                label.SetActive(false);
            }
    }

    [Fact]
    public void The_level_up_flash_lets_the_scene_show_through_and_fades()
    {
        using var world = Open(GameModeChoice.BottleFlip, 540, 960);
        world.Click("PlayButton");
        var flash = world.Object("WhiteFlash");
        var image = flash.GetComponent<UIImage>()!;

        ((Zelvorin.Game.bottleflip.Rumo2Manager)ZGameMgr.instance.curGameMode!).LevelUp(true);
        // The alpha is read before each tick, so the first value is the one LevelUp left behind.
        // Frames in which the flash is hidden add nothing to the list.
        var alphas = new List<float>();
        for (var frame = 0; frame < 10; frame++)
        {
            if (flash.ActiveInHierarchy) alphas.Add(image.Color.A);
            world.Frames(1);
        }

        // Assert.All accepts an empty list, and the first and last values below need at least one
        // entry.
        Assert.NotEmpty(alphas);
        // An alpha of at most 0.5 leaves half or more of the scene's own colour visible under the
        // flash.
        Assert.All(alphas, a => Assert.InRange(a, 0f, 0.5f));
        Assert.True(alphas[^1] < alphas[0], "the flash fades while it shows");
    }

    [Fact]
    public void Panels_that_slid_away_leave_nothing_at_the_side_of_a_wide_window()
    {
        // The window is 3.2 times as wide as it is high, so a panel that slides aside by too short
        // a distance would still show at its edge.
        using var world = Open(GameModeChoice.BottleFlip, 1920, 600, coins: 1000);
        world.Click("ShopButton");
        world.Frames(30);
        world.Click("CloseButton");
        world.Frames(60);
        AssertGone(world, "ShopGroup");

        RandomShopUnlockMgr.Instance!.NewCharacterToUnlock();
        // Two seconds let the unlock panel come in and leave again before it is looked for.
        world.Frames(120);
        AssertGone(world, "SlidingBar");
    }

    /// <summary>
    /// A panel counts as gone when it is inactive or when no part of its width falls in the window.
    /// The window's size is written out here and has to match the 1920 by 600 the calling test
    /// opens.
    /// </summary>
    private static void AssertGone(SceneWorld world, string name)
    {
        var panel = world.Object(name);
        Assert.True(!panel.ActiveInHierarchy || UIRect.Of(panel).ScreenRect.Intersect(new Rect(0f, 0f, 1920f, 600f)).Width <= 0f,
            name + " still shows at " + UIRect.Of(panel).ScreenRect);
    }
}

/*
 * Drives the bottle game's mode object through a play world: starting levels, landing, crashing,
 * paying for bottles and levelling up. Most tests start the fixed six-platform house, or a stored
 * level through StartGame, then report landings with ZScore or crashes with GameOver instead of
 * simulating a throw. Camera moves, corner turns and the banner run on game time, so a test calls
 * Seconds before it checks what they leave behind. Results are read back from the mode, the
 * labels, the stored values and the scene's parent links.
 */
using System.Numerics;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.screens;
using Zelvorin.Tests.Engine;

namespace Zelvorin.Tests.BottleFlip;

public sealed class Rumo2ManagerTests
{
    /// <summary>Two walls of three platforms: six in all, a corner at index 2, the goal at 5.</summary>
    private static TuningData SixPlatforms()
    {
        // Both ends of each range are equal, so the house has the same size on each run and
        // positions can be compared between two builds.
        var level = new TuningData { houseSizeX = new RangeVal(12f, 12f), houseSizeZ = new RangeVal(9f, 9f) };
        // In each vector X is the spacing along the wall and Y the height. This wall gives
        // platforms 0 to 2, the next one 3 to 5.
        level.listOfWallTuning.Add(new GameTune(new(2f, 3f, 0f), new(2.6f, 1f, 0f), new(5f, 4f, 0f)));
        level.listOfWallTuning.Add(new GameTune(new(1.5f, 2f, 0f), new(2f, 1f, 0f), new(0f, 1f, 0f)));
        return level;
    }

    /// <summary>
    /// Checks that the bottle and the house agree on the current pair, by identity and not by equal
    /// values. Note that curPlatformIdx holds the index of the platform aimed at: after landing on
    /// 1 it is 2. On the last platform both arguments are the same index.
    /// </summary>
    private static void AssertOn(BottleFlipPlayWorld w, int current, int next)
    {
        var path = w.House.Path;
        Assert.Same(path[current], w.Bottle.curPlatform);
        Assert.Same(path[next], w.Bottle.nextPlatform);
        Assert.Equal(path[next].platformIdx, w.Bottle.curPlatformIdx);
    }

    [Fact]
    public void A_level_starts_on_the_first_pair_and_each_landing_moves_on_until_the_last_platform_starts_the_orbit()
    {
        using var w = new BottleFlipPlayWorld();
        w.Start(SixPlatforms());
        var path = w.House.Path;
        Assert.Equal(6, path.Count);
        AssertOn(w, 0, 1);
        VectorAssert.Near(path[0].GetSpawnPoint().Transform.Position, w.Bottle.Transform.Position, 1e-4f, "bottle reset onto platform 0:");
        Assert.Equal("LEVEL 1", w.LevelLabel.Text);
        Assert.Equal("TRIES 0", w.TriesLabel.Text);
        Assert.False(path[2].GameObject.ActiveSelf, "only the first pair shows");

        // Stops at 4 because landing on 5 is the end of the level and has no next platform. Each
        // ZScore(1) stands for one landing, so after k of them the bottle is on platform k and the
        // stored sublevel is k.
        for (var k = 1; k <= 4; k++)
        {
            w.Mode.ZScore(1);
            AssertOn(w, k, k + 1);
            Assert.Equal(k, w.Runtime.Store.GetInt(StoredKeys.Sublevel));
            // The next platform is shown by the camera move, not by the landing itself, so time
            // has to pass before ActiveSelf is checked.
            w.Seconds(1.2f);
            Assert.True(path[k + 1].GameObject.ActiveSelf, "the camera move to pair " + k + " shows the next platform");
            Assert.False(w.Banner.ActiveSelf, "no banner before the last platform");
        }

        w.Mode.ZScore(1);
        // The fifth landing reaches the end of the path, where the next platform stays the last
        // one instead of running past the list.
        AssertOn(w, 5, 5);
        w.Seconds(1.1f);
        Assert.True(w.Banner.ActiveSelf);
        Assert.Equal("LEVEL 1", w.BannerText.Text);
        // The orbit works by hanging the camera on the pivot, so the parent link shows that it has
        // begun.
        Assert.Same(w.Pivot, w.CameraObject.Parent);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_first_levels_play_through_with_plain_taps_corners_included(int level)
    {
        using var w = new BottleFlipPlayWorld(storedLevel: level, rigged: true);
        w.Game.StartGame();

        // Time and crashes are both bounded, so a level that can't be finished ends in the failed
        // banner check below, whose message says where the bottle stopped, instead of looping on.
        w.TapThrough(maxCrashes: 1, maxSeconds: 60f);

        Assert.True(w.Banner.ActiveSelf, "level " + (level + 1) + " ended on platform " + w.Mode.subLevel + " of " + w.Houses.PlatformCount() + " after " + w.Mode.totalTries + " crashes, the bottle " + w.Bottle.curState + " at " + w.Bottle.Transform.Position);
        Assert.Equal(0, w.Mode.totalTries);
    }

    [Fact]
    public void A_crash_counts_a_try_and_puts_the_bottle_back_on_the_platform_it_jumped_from()
    {
        using var w = new BottleFlipPlayWorld();
        w.Start(SixPlatforms());
        w.Mode.ZScore(1);
        w.Seconds(1f);
        // The bottle is made dead and put far below the house by hand, so the position check after
        // GameOver can pass only if the bottle was really moved back.
        w.Bottle.ChangeState(BOTTLE_STATE.DEAD);
        w.Bottle.Transform.Position = new Vector3(0f, -20f, 0f);

        w.Game.GameOver();

        Assert.Equal(1, w.Mode.totalTries);
        Assert.Equal("TRIES 1", w.TriesLabel.Text);
        // A crash costs a try but no progress: the sublevel stays 1, so the bottle returns to
        // platform 1 and not to the start of the level.
        Assert.Equal(1, w.Mode.subLevel);
        Assert.Equal(BOTTLE_STATE.GROUNDED, w.Bottle.curState);
        VectorAssert.Near(w.House.Path[1].GetSpawnPoint().Transform.Position, w.Bottle.Transform.Position, 1e-4f, "bottle back on platform 1:");
        AssertOn(w, 1, 2);
    }

    /// <summary>
    /// The wallet starts at 20, so 5 crashes must leave 20 + 90 = 110 coins and 45 crashes 20 + 10
    /// = 30.
    /// </summary>
    [Theory]
    [InlineData(5, 90)]
    [InlineData(45, 10)]
    public void The_level_banner_grants_the_prize_for_the_crashes_of_the_level(int crashes, int prize)
    {
        using var w = new BottleFlipPlayWorld(storedCoins: 20);
        w.Start(SixPlatforms());
        // The crashes are counted on the first platform, before any landing; the count belongs to
        // the level, so it still sets the prize at the end.
        for (var i = 0; i < crashes; i++) w.Game.GameOver();
        // Five landings take a six-platform house to its last platform. The prize is checked after
        // the wait because it comes with the banner, not with the landing.
        for (var k = 0; k < 5; k++) w.Mode.ZScore(1);

        w.Seconds(1.1f);

        Assert.Equal(20 + prize, w.Runtime.Store.GetInt(StoredKeys.TotalCount));
    }

    /// <summary>
    /// With one bottle owned the next price is 300, with two it is 600. The 300 and 299 rows show
    /// that having exactly the price is enough. With three owned no price is left, so even 100000
    /// coins unlock nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 300, true)]
    [InlineData(1, 299, false)]
    [InlineData(2, 600, true)]
    [InlineData(3, 100000, false)]
    public void A_bottle_can_be_unlocked_when_the_coins_cover_the_next_price_and_prices_remain(int owned, int coins, bool can)
    {
        using var w = new BottleFlipPlayWorld(storedCoins: coins);
        w.Own(owned);

        Assert.Equal(can, w.Mode.CanUnlockBottle());
    }

    [Fact]
    public void A_purchase_pays_the_current_price_stores_the_total_and_moves_to_the_next_price()
    {
        using var w = new BottleFlipPlayWorld(storedCoins: 1000);

        // The first price is 300, so 1000 - 300 = 700 remains, in memory and in the store. The
        // target then becomes 600, and the label shows both numbers.
        w.Mode.Purchase();

        Assert.Equal(700, w.Mode.totalCount);
        Assert.Equal(700, w.Runtime.Store.GetInt(StoredKeys.TotalCount));
        Assert.Equal(600, w.Mode.GetTargetCount());
        Assert.Equal("700/600", w.CoinsLabel.Text);
    }

    /// <summary>
    /// A level started again while a corner turn runs (the house on the turned pivot, the camera move pending): the new
    /// house is built off the pivot, where a first start builds it, and nothing of the old turn moves it afterwards.
    /// </summary>
    [Fact]
    public void A_house_built_again_during_a_corner_turn_stands_where_a_first_start_puts_it()
    {
        using var w = new BottleFlipPlayWorld();
        w.Start(SixPlatforms());
        var path = w.House.Path;
        var corner = path.FindIndex(p => p.isPivot);
        // FindIndex gives -1 when no platform is a pivot, so this check also stops the test from
        // going on without a corner to turn at.
        Assert.True(corner > 0, "the two walls meet at a lettered corner");
        // Vector3 is a value type, so this list keeps the positions of the first build however the
        // platforms move later.
        var fresh = path.ConvertAll(p => p.Transform.Position);
        // Lands on the platforms before the corner and lets each camera move finish, so that the
        // corner's turn is the one still running at the restart. With the corner at index 2 this
        // is one landing.
        for (var k = 1; k < corner; k++)
        {
            w.Mode.ZScore(1);
            w.Seconds(1.2f);
        }
        // Landed on the corner: the bottle slides home (0.2 s), then the house swings on the pivot (0.5 s).
        w.Mode.ZScore(1);
        // 0.4 s lies after the slide ends at 0.2 s and before the swing ends at 0.7 s, so the
        // restart falls in the middle of the swing.
        w.Seconds(0.4f);
        // Proves the precondition: the house hangs on the pivot now. Without this the test could
        // pass with no turn running.
        Assert.Same(w.Pivot, w.House.House.Parent);

        w.Game.StartGame();
        // Longer than the 0.3 s left of the old swing, so a movement that outlived the restart
        // would have shifted the house by the time it is compared.
        w.Seconds(2f);

        Assert.Null(w.House.House.Parent);
        Assert.Null(w.Bottle.GameObject.Parent);
        for (var i = 0; i < path.Count; i++)
            VectorAssert.Near(fresh[i], path[i].Transform.Position, 1e-3f, "platform " + i + ":");
        AssertOn(w, 0, 1);
        Assert.Equal(BOTTLE_STATE.GROUNDED, w.Bottle.curState);
        VectorAssert.Near(path[0].GetSpawnPoint().Transform.Position, w.Bottle.Transform.Position, 1e-3f, "bottle on platform 0:");
    }

    [Fact]
    public void No_press_reaches_the_bottle_while_a_screen_is_over_the_play_and_any_press_in_play_launches_it()
    {
        using var w = new BottleFlipPlayWorld(rigged: true);
        w.Start(SixPlatforms());
        w.Seconds(1f);
        var screen = w.Runtime.Scene.CreateObject("Shop").AddComponent(new GameScreen { ScreenName = ScreenNames.Shop });
        // Press and release are fed in separate frames, because both inside one frame would leave
        // the game only the final state to see.
        void Click()
        {
            w.Runtime.Input.Feed(true, new Vector2(270f, 700f));
            w.House.World.Frames(1);
            w.Runtime.Input.Feed(false, new Vector2(270f, 700f));
            w.House.World.Frames(1);
        }

        // Two clicks, as in the second half: the release of the first arms the controls and a
        // later press launches. One click could leave the bottle grounded even without a screen in
        // the way.
        Click();
        Click();
        Assert.Equal(BOTTLE_STATE.GROUNDED, w.Bottle.curState);
        Assert.False(w.Bottle.delayInitialized, "not even the release that arms the controls gets through");

        // Hiding the screen hands the input back to the play, and the same two clicks now arm and
        // launch.
        screen.GameObject.SetActive(false);
        Click();
        Click();
        Assert.Equal(BOTTLE_STATE.IN_AIR, w.Bottle.curState);
    }

    /// <summary>An edited store: a level below the first threw in the level look-up, one at the top of the range
    /// wrapped round at the next level up; both are held to the levels there are.</summary>
    [Theory]
    [InlineData(-7, 0, "LEVEL 1")]
    [InlineData(2147483646, Rumo2Manager.MaxLevel, "LEVEL 1000000")]
    public void A_stored_level_out_of_range_plays_the_nearest_level_there_is(int stored, int played, string label)
    {
        // Labels count from 1 and levels from 0, so -7 is held to level 0 and reads LEVEL 1, while
        // the top level reads LEVEL 1000000, which makes MaxLevel 999999.
        using var w = new BottleFlipPlayWorld(storedLevel: stored);
        w.Game.StartGame();
        w.Seconds(1f);

        Assert.Equal(played, w.Mode.curLevel);
        Assert.Equal(label, w.LevelLabel.Text);
        // AssertOn reads path[1], so a house of fewer than two platforms has to fail here with a
        // clear message first.
        Assert.True(w.House.Path.Count >= 2, "a house was built");
        AssertOn(w, 0, 1);
        // From the top level this must not step past MaxLevel, nor wrap to a negative number.
        w.Mode.SaveLevelUp();
        Assert.InRange(w.Mode.curLevel, 0, Rumo2Manager.MaxLevel);
    }

    [Fact]
    public void The_coins_label_counts_towards_the_next_price_and_shows_the_balance_alone_once_every_bottle_is_owned()
    {
        using var w = new BottleFlipPlayWorld(storedCoins: 120);
        Assert.Equal("120/300", w.CoinsLabel.Text);
        // Coins that reach the wallet by another way (a reward, the other mode) show at once.
        CoinWallet.Instance!.Add(80);
        // 120 + 80 = 200: the label follows the wallet although the mode itself wasn't asked to do
        // anything.
        Assert.Equal("200/300", w.CoinsLabel.Text);

        // With the whole list owned there is no next price, so the label drops the slash and the
        // target.
        w.Own(w.Items.listOfItems.Count);

        Assert.Equal("200", w.CoinsLabel.Text);
        Assert.False(w.Mode.CanUnlockBottle());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Levelling_up_stores_the_next_level_and_starts_its_house_from_the_first_platform(bool withAnimation)
    {
        using var w = new BottleFlipPlayWorld(storedLevel: 4);
        Assert.Equal(4, w.Mode.ZGetScore());
        w.Start(SixPlatforms());
        for (var k = 0; k < 5; k++) w.Mode.ZScore(1);
        // Lets the banner appear and the camera go to the pivot, so the checks at the end show
        // that the new level undoes both.
        w.Seconds(1.5f);
        var starts = 0;
        // Subscribed after the first start, so the counter holds just the starts that LevelUp
        // causes.
        w.Game.OnInitialize += () => starts++;

        w.Mode.LevelUp(withAnimation);
        Assert.Equal(withAnimation, w.Flash.ActiveSelf);
        w.Seconds(0.2f);
        Assert.False(w.Flash.ActiveSelf);
        // Plainly (behind the unlock) the level is only stored: it starts once, when the unlock's shop closes.
        Assert.Equal(withAnimation ? 1 : 0, starts);
        // Does by hand what closing the shop would do, so that both cases can share the checks
        // below.
        if (!withAnimation) w.Game.StartGame();
        Assert.Equal("LEVEL 6", w.LevelLabel.Text);

        // Stored level 4 becomes 5, which the label shows as LEVEL 6 because it counts from 1.
        Assert.Equal(5, w.Runtime.Store.GetInt(BottleFlipPlayWorld.LevelKey));
        Assert.Equal(5, w.Mode.ZGetHighScore());
        Assert.Equal(0, w.Mode.subLevel);
        AssertOn(w, 0, 1);
        Assert.False(w.Banner.ActiveSelf);
        // The orbit had parented the camera to the pivot; a new level must begin with it detached.
        Assert.Null(w.CameraObject.Parent);
    }

    [Fact]
    public void A_fresh_install_starts_at_level_1_with_the_coin_total_created_at_0()
    {
        using var w = new BottleFlipPlayWorld();

        Assert.Equal(0, w.Mode.curLevel);
        // HasKey tells a stored 0 from a key that was not written, which a read falling back to 0
        // would not.
        Assert.True(w.Runtime.Store.HasKey(StoredKeys.TotalCount));
        Assert.Equal(0, w.Mode.totalCount);
        Assert.Equal("LEVEL 1", w.LevelLabel.Text);
    }
}

/*
 * Plays the paid random draw of a bottle from the unlock screen to the shop, on a ShopWorld
 * stepped frame by frame. Opening the screen picks the winner and starts the pictures cycling;
 * paying takes the coins and stores the win at once, and the slowing ticks that follow only reveal
 * it. Tests therefore read Winner after OpenUnlock and before paying. PayAndDraw records the ticks
 * of a paid draw, while tests of the payment itself call Unlock directly.
 */
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.framework;
using Zelvorin.Game.shop;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Shop;

public sealed class RandomShopUnlockMgrTests
{
    /// <summary>
    /// The id of the last bottle. Item 0 is owned from the start, so owning ids 1 to 11 as well
    /// leaves nothing locked, and ids 1 to 10 leave just this one.
    /// </summary>
    private const int AllButLast = 11;

    private static int[] Range(int from, int count) => Enumerable.Range(from, count).ToArray();

    /// <summary>
    /// Clicks the pay button, then notes the seconds of each paid tick, the picture it left on the big bottle and
    /// the stored balance then, until the draw ends.
    /// </summary>
    private static List<(float Time, Picture? Picture, int Coins)> PayAndDraw(ShopWorld world)
    {
        var ticks = new List<(float, Picture?, int)>();
        var image = world.Unlock.bottle!.itemImage!;
        var centre = world.Screens.Unlock.Pay.Rect.ScreenRect.Center;
        var seen = 0;
        // Frame 1 presses and frame 2 releases, so both run whatever unlocking says. The cap of
        // 600 frames is 10 seconds, well over the length of a draw, and keeps a draw that never
        // ends from hanging the test.
        for (var frame = 1; frame <= 600 && (frame <= 2 || world.Unlock.unlocking); frame++)
        {
            world.Runtime.Input.Feed(frame == 1, centre);
            world.Frames(1);
            // totalCount moves only on paid ticks, so a frame that leaves it unchanged has nothing
            // to note.
            if (world.Unlock.totalCount == seen) continue;
            seen = world.Unlock.totalCount;
            ticks.Add((frame * ShopWorld.Frame, image.Sprite, world.Coins));
        }
        return ticks;
    }

    [Fact]
    public void A_paid_draw_takes_the_coins_at_the_press_and_ends_on_the_drawn_bottle_after_24_slowing_ticks()
    {
        // The 30 coins above the price make the balance after the charge differ from zero, so a
        // wallet that was emptied would not pass for one that was charged.
        using var world = new ShopWorld(coins: ShopWorld.FirstPrice + 30);
        world.OpenUnlock();
        var winner = world.Unlock.Winner!.GetData()!;
        Assert.False(winner.IsItemPurchased());

        var ticks = PayAndDraw(world);

        Assert.Equal(24, ticks.Count);
        Assert.False(world.Unlock.unlocking);
        // The winner's picture has to be in place by the last tick but one and stay there, so the
        // draw does not jump at its end.
        Assert.All(ticks.TakeLast(2), t => Assert.Same(winner.ItemImage, t.Picture));
        var interval = 0.1f;
        for (var k = 2; k <= ticks.Count; k++)
        {
            // Gaps stay at 0.1 s up to tick 16, then each is 1.3 times the last plus 0.01 s: 0.14,
            // 0.192, 0.26 and so on up to about 1.05 s before tick 24. Together they make a draw
            // of roughly 5.5 s.
            if (k > 16) interval += interval * 0.3f + 0.01f;
            var gap = ticks[k - 1].Time - ticks[k - 2].Time;
            // Ticks fall on frames, so each comes up to a frame after its interval.
            Assert.InRange(gap, interval - 1e-3f, interval + ShopWorld.Frame + 1e-3f);
        }
        // The balance is already 30 at the first tick, so the charge belongs to the press and not
        // to the end of the draw.
        Assert.All(ticks, t => Assert.Equal(30, t.Coins));
    }

    /// <summary>
    /// An empty mode, enough to make the bottle-flip mode no longer the current one.
    /// </summary>
    private sealed class OtherMode : ZGameMode { }

    [Fact]
    public void Won_from_the_other_mode_the_price_comes_off_the_stored_balance_and_the_bottle_level_stays()
    {
        using var world = new ShopWorld(coins: 0);
        // Fork stab is the mode in play and earned the coins after the bottle-flip mode was made.
        world.Game.curGameMode = world.Game.GameObject.AddComponent<OtherMode>();
        // The coins go in through the wallet, after world.Mode was built with a balance of 0. A
        // charge worked out from a total the mode had kept since then would not leave 30.
        CoinWallet.Instance!.Add(ShopWorld.FirstPrice + 30);
        var level = world.Runtime.Store.GetInt(world.Mode.leaderboardData.saveName);
        var games = world.GamesStarted;

        world.OpenUnlock();
        PayAndDraw(world);

        Assert.Equal(30, world.Coins);
        Assert.Equal(level, world.Runtime.Store.GetInt(world.Mode.leaderboardData.saveName));
        Assert.Equal(games, world.GamesStarted);
    }

    /// <summary>A game killed during the 5.5 s draw used to keep the charge and lose the bottle.</summary>
    [Fact]
    public void The_pay_press_stores_the_price_the_winners_ownership_and_its_choice_together_before_the_draw()
    {
        var store = new BatchRecordingStore();
        using var world = new ShopWorld(coins: ShopWorld.FirstPrice + 20, store: store);
        world.OpenUnlock();
        var winner = world.Unlock.Winner!.GetData()!;

        // Called directly and with no frame run afterwards, so everything checked below was stored
        // within this call and not by the draw.
        world.Unlock.Unlock();

        Assert.Equal(20, world.Coins);
        Assert.True(winner.IsItemPurchased());
        Assert.Equal(winner.ItemID, world.Selected);
        // The batch that wrote the balance must also hold the ownership and the choice; separate
        // writes could leave a charge without its bottle.
        var batch = store.BatchOf(StoredKeys.TotalCount);
        Assert.NotNull(batch);
        Assert.Contains(StoredKeys.Bought(winner.ItemName), batch);
        Assert.Contains(StoredKeys.ItemSelected, batch);
    }

    [Fact]
    public void A_press_the_balance_does_not_cover_charges_nothing_and_draws_nothing()
    {
        using var world = new ShopWorld(coins: ShopWorld.FirstPrice - 1);
        world.OpenUnlock();

        world.Unlock.Unlock();
        // Six seconds outlast a full draw, so one started by mistake would have finished and shown
        // its effect.
        world.Seconds(6f);

        Assert.Equal(ShopWorld.FirstPrice - 1, world.Coins);
        Assert.False(world.Unlock.Winner!.GetData()!.IsItemPurchased());
    }

    [Fact]
    public void The_drawn_bottle_becomes_owned_in_use_and_announced()
    {
        using var world = new ShopWorld(coins: ShopWorld.FirstPrice);
        world.OpenUnlock();
        var winner = world.Unlock.Winner!.GetData()!;
        PayAndDraw(world);

        Assert.Equal(1, world.Runtime.Store.GetInt(StoredKeys.Bought(winner.ItemName)));
        Assert.Equal(winner.ItemID, world.Selected);
        Assert.Equal(Color.White, world.Unlock.bottle!.itemImage!.Color);

        // The headline and the continue group are read 2.3 s after the last tick, not straight
        // after it.
        world.Seconds(2.3f);
        Assert.Equal(RandomShopUnlockMgr.UnlockedText + winner.ItemName, world.Unlock.ContinueItemText!.Text);
        Assert.True(world.Unlock.ContinueItemText.GameObject.ActiveSelf);
        Assert.True(world.Unlock.ContinueBotGroup!.ActiveSelf);
    }

    [Fact]
    public void Without_paying_the_pictures_cycle_for_good_and_nothing_is_won()
    {
        using var world = new ShopWorld(coins: ShopWorld.FirstPrice);
        world.OpenUnlock();
        var image = world.Unlock.bottle!.itemImage!;
        var pictures = new HashSet<Picture?>();

        // Twenty seconds of frames without a payment, several times the length of a paid draw.
        for (var i = 0; i < 20 * 60; i++)
        {
            world.Frames(1);
            pictures.Add(image.Sprite);
        }

        Assert.True(world.Unlock.unlocking);
        Assert.Equal(0, world.Unlock.totalCount);
        // The unpaid cycle shows a different picture for each bottle, owned ones included, and the
        // set holds them all.
        Assert.Equal(world.Items.listOfItems.Count, pictures.Count);
        Assert.Equal(1, world.Items.TotalCount());
        Assert.Equal(ShopWorld.FirstPrice, world.Coins);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void With_one_bottle_left_that_bottle_is_won(int seed)
    {
        // With eleven bottles owned the step costs 1100, which 5000 covers. Several seeds show
        // that the result does not hang on one random sequence.
        using var world = new ShopWorld(seed, coins: 5000, owned: Range(1, AllButLast - 1));
        world.OpenUnlock();

        PayAndDraw(world);

        Assert.Equal(AllButLast, world.Selected);
        Assert.Equal(world.Items.listOfItems.Count, world.Items.TotalCount());
    }

    [Fact]
    public void Continuing_opens_the_shop_with_the_winner_in_use_and_closing_it_starts_a_game()
    {
        using var world = new ShopWorld(coins: ShopWorld.FirstPrice);
        world.OpenUnlock();
        var winner = world.Unlock.Winner!;
        PayAndDraw(world);
        world.Seconds(2.3f);

        world.Click(world.Screens.Unlock.Continue);
        world.Seconds(1.2f);

        Assert.True(world.Shop.isInitialized);
        Assert.Equal(winner.GetData()!.ItemID, world.Shop.curItemSelected);
        Assert.True(winner.Spotlight!.ActiveSelf && winner.InUseTag!.ActiveSelf);
        Assert.All(world.Unlock.objsNeeded, o => Assert.False(o.ActiveSelf));
        // Taken once the shop is open, so only the press on Close can account for the extra game.
        var started = world.GamesStarted;
        world.Click(world.Screens.Shop.Close);
        Assert.Equal(started + 1, world.GamesStarted);
    }

    [Fact]
    public void With_every_bottle_owned_nothing_is_charged_and_the_player_carries_on()
    {
        using var world = new ShopWorld(coins: 5000, owned: Range(1, AllButLast));
        world.OpenUnlock();

        Assert.Null(world.Unlock.Winner);
        Assert.False(world.Unlock.unlocking);
        Assert.False(world.Unlock.unlockButton!.ActiveSelf);
        Assert.Equal(RandomShopUnlockMgr.NothingLeftText, world.Unlock.ContinueItemText!.Text);
        // Pressing with no winner has to be harmless even though 5000 coins would cover any price.
        world.Unlock.Unlock();
        Assert.Equal(5000, world.Coins);

        world.Click(world.Screens.Unlock.Continue);
        world.Seconds(1.2f);
        Assert.True(world.Shop.isInitialized);
        // The flag is set although nothing was won, because it is what makes closing the shop
        // start the next game.
        Assert.True(world.Shop.didUnlock);
    }
}

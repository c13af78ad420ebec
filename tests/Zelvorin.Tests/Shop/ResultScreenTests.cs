/*
 * Covers the screen shown after a level: the prize it pays, the banner and button it moves in, and
 * the choice between going on and opening the bottle unlock. ShowResultScreen pays and stores the
 * prize at once, and the rest follows as frames run. A balance below the next price leads to the
 * continue button, while one that covers it leads to the unlock screen.
 */
using System.Numerics;
using Zelvorin.Game.framework;
using Zelvorin.Game.shop;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Shop;

public sealed class ResultScreenTests
{
    [Theory]
    [InlineData(0, 100)]
    [InlineData(3, 94)]
    [InlineData(10, 80)]
    [InlineData(44, 12)]
    [InlineData(45, 10)]
    [InlineData(60, 10)]
    public void The_prize_loses_two_coins_a_try_down_to_ten_and_is_granted_before_anything_shows(int tries, int prize)
    {
        // The prize is 100 - 2 * tries, but at least 10: 3 tries give 94, 44 give 12, 45 is the
        // first to reach 10, and 60 would give -20 without the floor.
        using var world = new ShopWorld(coins: 7);
        world.Mode.totalTries = tries;

        world.Result.ShowResultScreen();

        // No frame has run since the call, so the coins are in the store before any animation
        // starts.
        Assert.Equal(7 + prize, world.Coins);
        Assert.Equal(7 + prize, world.Mode.totalCount);
        Assert.Equal("+ " + prize, world.Result.RewardPrize!.Text);
    }

    /// <summary>The level is stored only when the player goes on: a game quit on the result screen plays the level
    /// again, and used to pay its prize again.</summary>
    [Fact]
    public void A_levels_prize_is_paid_once_stored_with_the_level_it_was_paid_for()
    {
        var store = new BatchRecordingStore();
        using var world = new ShopWorld(coins: 7, store: store);
        world.Mode.curLevel = 4;

        world.Result.ShowResultScreen();
        Assert.Equal(107, world.Coins);
        Assert.Contains(StoredKeys.PrizeLevel, store.BatchOf(StoredKeys.TotalCount)!);
        Assert.Equal(4, store.GetInt(StoredKeys.PrizeLevel));

        // Level 4 is already stored as paid, so showing the screen again adds nothing; level 5
        // below differs from it and pays another 100.
        world.Result.ShowResultScreen();
        Assert.Equal(107, world.Coins);

        world.Mode.curLevel = 5;
        world.Result.ShowResultScreen();
        Assert.Equal(207, world.Coins);
    }

    [Theory]
    [InlineData(false, 165f)]
    [InlineData(true, 180f)]
    public void The_top_banner_stops_lower_on_a_screen_with_a_notch(bool notch, float y)
    {
        using var world = new ShopWorld();
        world.Game.m_hasNotch = notch;

        world.Result.ShowResultScreen();
        world.Seconds(0.5f);

        Assert.Equal(y, world.Result.TopBanner!.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Without_enough_for_a_bottle_the_continue_button_grows_in_and_moves_on_to_the_next_level()
    {
        using var world = new ShopWorld();
        world.Mode.totalTries = 10; // 80 coins, short of the first price
        world.Result.ShowResultScreen();
        // The two waits bracket the growth: the scale is still zero at 1.45 s and has reached 0.26
        // by 1.75 s.
        world.Seconds(1.45f);
        Assert.Equal(Vector3.Zero, world.Result.btnContinue!.Transform.LocalScale);

        world.Seconds(0.3f);
        Assert.Equal(0.26f, world.Result.btnContinue.Transform.LocalScale.X, 3);
        Assert.Equal(-120f, world.Result.BotBanner!.Transform.LocalPosition.Y, 3);

        // Read before the click, as it is the click and not the result screen that raises the
        // level.
        var level = world.Mode.curLevel;
        world.Click(world.Screens.Result.ContinueButton);
        Assert.Equal(level + 1, world.Mode.curLevel);
        Assert.False(world.Result.ResultGroup!.ActiveSelf);
        Assert.False(world.Unlock.unlockGrpScreens!.GameObject.ActiveSelf);
    }

    [Fact]
    public void When_the_prize_pays_for_a_bottle_the_unlock_opens_after_four_and_a_half_seconds_instead()
    {
        // 100 coins for the level make the first price.
        using var world = new ShopWorld(coins: ShopWorld.FirstPrice - 100);
        world.Result.ShowResultScreen();
        var headline = world.Unlock.ContinueItemText!;

        // 4.45 s and then 4.55 s lie either side of the four and a half seconds, so an opening
        // that comes early fails as well as a late one.
        world.Seconds(4.45f);
        Assert.False(headline.GameObject.ActiveSelf);
        Assert.True(world.Result.textUnlockBottle!.ActiveSelf);

        world.Seconds(0.1f);
        Assert.True(headline.GameObject.ActiveSelf);
        Assert.Equal(RandomShopUnlockMgr.NewBottleText, headline.Text);
        // The button stays at zero scale, so the player cannot go on to the next level past the
        // unlock.
        Assert.Equal(Vector3.Zero, world.Result.btnContinue!.Transform.LocalScale);
    }
}

/*
 * Plays the fork-stab mode through the real game scene and checks texts, stored values and game
 * states. A test seeds the store through Open, presses buttons by object name, and then either
 * calls ZScore and GameOver directly or spears and drops rolls through the helpers. Results appear
 * as timed sequences, so most tests run a set number of seconds before looking. The mode, the
 * manager and the other singletons belong to the opened scene, so Open comes before any use of
 * them.
 */
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.content.forkstab;
using Zelvorin.Game.forkstab;
using Zelvorin.Game.framework;
using Zelvorin.Game.platform;
using Zelvorin.Game.scenes;
using Zelvorin.Game.shop;
using Zelvorin.Tests.Fakes;
using Zelvorin.Tests.Scenes;

namespace Zelvorin.Tests.ForkStab;

/// <summary>The fork-stab mode in the real game scene: scoring, the high score, the game over and the restart.</summary>
public sealed class KobiGameManagerTests : IDisposable
{
    private const string BestKey = "ForkStabBest";
    private readonly SceneWorld _world = new(GameModeChoice.ForkStab);

    /// <summary>
    /// Stored before any scene opens, so the tests start as a player who has already accepted the
    /// privacy notice.
    /// </summary>
    public KobiGameManagerTests() => _world.Runtime.Store.SetInt(StoredKeys.PrivacyOk, 1);

    public void Dispose() => _world.Dispose();

    private KobiGameManager Mode => (KobiGameManager)ZGameMgr.instance.curGameMode!;

    /// <summary>
    /// The best and the coins are written before the scene opens, so the mode starts up with them.
    /// Without arguments both are zero.
    /// </summary>
    private void Open(int best = 0, int coins = 0)
    {
        _world.Runtime.Store.SetInt(BestKey, best);
        _world.Runtime.Store.SetInt(StoredKeys.TotalCount, coins);
        _world.OpenGameScene();
    }

    /// <summary>
    /// Rounds up to whole frames, so a wait is not cut short by a fraction of a frame.
    /// </summary>
    private void Seconds(float seconds) => _world.Frames((int)MathF.Ceiling(seconds / SceneWorld.Frame));

    /// <summary>PLAY, the first roll speared and the first tray laid and settled.</summary>
    private void PlayToTheFirstTray()
    {
        Open();
        Seconds(0.5f); // the first roll comes to rest on the plate
        _world.Click("PlayButton");
        // Single also proves that exactly one roll was waiting before the first hit. Spearing it
        // brings on the first tray and leaves the score at 1.
        Spear(Assert.Single(RollsOffTheFork()));
        Seconds(1.5f);
    }

    /// <summary>Active rolls not hanging on the fork.</summary>
    private List<SceneObject> RollsOffTheFork()
    {
        var rolls = new List<KobiDumpa>();
        _world.Runtime.Scene.FindComponents(rolls);
        // A speared roll becomes a child of the fork's holder, so comparing parents separates the
        // rolls still in play from those already collected.
        return rolls.Select(r => r.GameObject).Where(r => r.Parent != Mode.Hand!.col!.holder).ToList();
    }

    /// <summary>
    /// Calls the hit handler directly, so the result does not depend on the sway or on the timing
    /// of a tap.
    /// </summary>
    private void Spear(SceneObject roll) => Mode.Hand!.col!.DumpaHit(roll);

    /// <summary>Puts a roll just under the plate, from where it falls away.</summary>
    private static void KnockOff(SceneObject roll) =>
        roll.Transform.Position = roll.Transform.Position with { Y = ForkStabStage.PlateTop - 1f };

    /// <summary>
    /// ZScore(0) is the signal to end the count, not a score of nothing. Two points stay below the
    /// best of 7, so the label goes from "2" back to "7" and the best is unchanged.
    /// </summary>
    [Fact]
    public void Scoring_zero_ends_the_count_and_shows_the_stored_best_again()
    {
        Open(best: 7);
        Assert.Equal("7", Mode.scoreUI!.Text);
        _world.Click("PlayButton");
        Assert.Equal("SCORE", Mode.bestUI!.Text);
        Assert.Equal("7", Mode.scoreUI.Text); // until the first point

        Mode.ZScore(1);
        Mode.ZScore(1);
        Assert.Equal("2", Mode.scoreUI.Text);

        Mode.ZScore(0);
        Assert.Equal(0, Mode.ZGetScore());
        Assert.Equal("7", Mode.scoreUI.Text);
        Assert.Equal(7, Mode.ZGetHighScore());
    }

    /// <summary>
    /// Nothing is saved by hand here: the third point lifts the stored best from 2 to 3 within the
    /// ZScore call itself. The same three points take the coins from 40 to 43, shown against the
    /// price of 100.
    /// </summary>
    [Fact]
    public void The_high_score_is_stored_the_moment_it_is_beaten_and_every_point_is_a_coin()
    {
        Open(best: 2, coins: 40);
        _world.Click("PlayButton");

        Mode.ZScore(1);
        Mode.ZScore(1);
        Assert.Equal(2, _world.Runtime.Store.GetInt(BestKey));
        Mode.ZScore(1);
        Assert.Equal(3, _world.Runtime.Store.GetInt(BestKey));
        Assert.Equal(43, _world.Runtime.Store.GetInt(StoredKeys.TotalCount));
        Assert.Equal("43/100 COINS", Mode.scoreLoadingBar!.TextBar!.Text);
    }

    [Theory]
    [InlineData(9, "bad")]
    [InlineData(10, "good")]
    [InlineData(19, "good")]
    [InlineData(20, "excellent")]
    public void The_verdict_takes_its_colour_from_the_score(int score, string band)
    {
        Open();
        _world.Click("PlayButton");
        // Sets the score directly instead of calling ZScore up to 20 times.
        Mode.score = score;

        ZGameMgr.instance.GameOver();
        _world.Frames(1);

        var expressions = KobiExpressionMgr.Instance!;
        var expected = band switch
        {
            "bad" => expressions.BadPerformanceColor,
            "good" => expressions.GoodPerformanceColor,
            _ => expressions.ExcellentPerformanceColor,
        };
        Assert.True(Mode.gameOverText!.GameObject.ActiveInHierarchy);
        Assert.Equal(expected, Mode.gameOverText.Color);
        Assert.NotEqual("", Mode.gameOverText.Text);
    }

    [Fact]
    public void A_game_over_posts_the_best_to_the_fork_boards_own_leaderboard()
    {
        var playGames = new FakePlayGamesService();
        // Registered before the scene opens, so the fake is in place for whatever looks the
        // service up during start-up.
        _world.Runtime.Services.Register<IPlayGamesService>(playGames);
        Open(best: 1);
        _world.Click("PlayButton");
        Mode.ZScore(1);
        Mode.ZScore(1);
        Mode.ZScore(1);

        ZGameMgr.instance.GameOver();

        // Expects exactly one report, made inside GameOver since no frame has run in between. The
        // value is the new best of 3, not the 1 that was stored at the start.
        Assert.Equal([(3L, "zelvorin_forkstab_best")], playGames.Reported);
    }

    /// <summary>
    /// Ten coins and two points make 12, short of the price of 100, so the restart is offered
    /// rather than an unlock. The two waits bracket the moment the button appears: still hidden
    /// after 1.9 seconds, shown by 2.1.
    /// </summary>
    [Fact]
    public void A_game_over_below_the_price_counts_the_rolls_and_then_offers_the_restart()
    {
        Open(coins: 10);
        _world.Click("PlayButton");
        Mode.ZScore(1);
        Mode.ZScore(1);

        ZGameMgr.instance.GameOver();
        Seconds(1.9f);
        Assert.False(Mode.RestartButton!.ActiveSelf);
        Seconds(0.2f);

        Assert.Equal("2 PCS ROLLO", Mode.totalScoreUI!.Text);
        Assert.True(Mode.totalScoreUI.GameObject.ActiveInHierarchy);
        Assert.False(Mode.scoreUI!.GameObject.ActiveSelf);
        Assert.True(Mode.RestartButton.ActiveInHierarchy);
        Assert.True(Mode.ResultShareBtn!.ActiveInHierarchy);
        Assert.Equal(ZGameState.IN_GAME, ZGameMgr.instance.curState); // the sequence leaves the state alone
    }

    [Fact]
    public void The_restart_button_returns_to_the_title_with_the_best_shown()
    {
        Open(best: 1);
        _world.Click("PlayButton");
        Mode.ZScore(1);
        Mode.ZScore(1);
        ZGameMgr.instance.GameOver();
        // Waits out the result sequence, which shows the restart button about two seconds after
        // the game over.
        Seconds(2.2f);

        _world.Click("RestartButton");

        Assert.Equal(ZGameState.MAIN_MENU, ZGameMgr.instance.curState);
        Assert.Equal("BEST", Mode.bestUI!.Text);
        Assert.Equal("2", Mode.scoreUI!.Text);
        Assert.True(Mode.scoreUI.GameObject.ActiveInHierarchy);
        Assert.False(Mode.RestartButton!.ActiveSelf);
        Assert.False(Mode.totalScoreUI!.GameObject.ActiveSelf);
        Assert.False(Mode.gameOverText!.GameObject.ActiveSelf);
        Assert.True(_world.Object("TitleScreen").ActiveInHierarchy);
        Seconds(0.5f);
        // Only some overlap with the screen is asked for, since the button may still be moving
        // into place.
        Assert.True(UIRect.Of(_world.Object("PlayButton")).ScreenRect.Intersect(new Rect(0, 0, _world.Runtime.Screen.Width, _world.Runtime.Screen.Height)).Height > 0,
            "PLAY slides back on screen");
    }

    [Fact]
    public void Once_every_price_is_used_the_bar_stays_full_and_counts_the_balance_and_the_restart_follows()
    {
        Open(coins: 5000);
        var items = ItemCollectionMgr.Instance!;
        // Buying at a price of 0 makes each item owned and leaves the 5000 coins alone, so one
        // added coin gives 5001. Recount follows the purchases because the ladder has to take the
        // new ownership into account.
        foreach (var item in items.listOfItems) item.PurchaseItem(0);
        UnlockLadder.Instance!.Recount();
        Mode.ZAddCoins(1);
        Assert.Equal("5001 COINS", Mode.scoreLoadingBar!.TextBar!.Text);
        Assert.Equal(1f, Mode.scoreLoadingBar.FrontBar!.FillAmount);

        _world.Click("PlayButton");
        ZGameMgr.instance.GameOver();
        Seconds(2.2f);
        // A balance of 5001 would cover a price, but none is left to reach, so the game over has
        // to end in the restart.
        Assert.True(Mode.RestartButton!.ActiveInHierarchy);
    }

    /// <summary>
    /// One point is one coin, so 98 ends at 99, below the price of 100, and 99 ends exactly on it.
    /// Reaching the price is enough; it need not be passed.
    /// </summary>
    [Theory]
    [InlineData(98, true)]
    [InlineData(99, false)]
    public void A_game_over_that_reaches_the_price_hands_over_to_the_unlock_instead_of_the_restart(int coins, bool restartShown)
    {
        Open(coins: coins);
        _world.Runtime.Scene.CreateObject("Unlock").AddComponent<RandomShopUnlockMgr>();
        _world.Click("PlayButton");
        Mode.ZScore(1);

        ZGameMgr.instance.GameOver();
        Seconds(3f);

        Assert.Equal(restartShown, Mode.RestartButton!.ActiveSelf);
        // The balance is still whole in both cases, because reaching the price does not pay it.
        // Payment comes with the Unlock call.
        Assert.Equal(coins + 1, Mode.GetTotalCount());
    }

    /// <summary>
    /// Item 2 is owned and item 5 is not. Activating 5 only tints the fork with the locked colour,
    /// while activating 2 puts its image on the fork, where it stays after the shop closes.
    /// </summary>
    [Fact]
    public void The_item_chosen_in_the_shop_goes_on_the_fork_which_steps_aside_while_the_shop_is_open()
    {
        Open();
        var items = ItemCollectionMgr.Instance!;
        items.GetItem(2)!.PurchaseItem(0);
        var fork = Mode.Hand!;
        _world.Click("ShopButton");
        Seconds(0.5f);
        Assert.Equal(ZGameState.SHOP, ZGameMgr.instance.curState);
        Assert.Equal(KobiFork.ShopPosition, fork.Transform.LocalPosition);

        var cells = new List<ZShopBtn>();
        _world.Runtime.Scene.FindComponents(cells);
        cells.Single(c => c.GetData()?.ItemID == 5).Activate();
        Assert.Equal(fork.LockedColor, fork.HandSprite!.Color);
        cells.Single(c => c.GetData()?.ItemID == 2).Activate();
        Seconds(0.6f);
        Assert.Same(items.GetItem(2)!.ItemImage, fork.HandSprite.Sprite);

        _world.Runtime.Scene.FindComponent<ShopManager>()!.Close();
        Seconds(0.6f);
        Assert.Equal(ZGameState.MAIN_MENU, ZGameMgr.instance.curState);
        Assert.Equal(KobiFork.RestPosition, fork.Transform.LocalPosition);
        Assert.Same(items.GetItem(2)!.ItemImage, fork.HandSprite.Sprite);
        Assert.Equal(Zelvorin.Engine.Rendering.Color.White, fork.HandSprite.Color);
    }

    /// <summary>
    /// Follows one unlock from the game over to the next game. The point brings 99 coins to 100,
    /// the press pays all 100, and the bar moves on to the next price, hence "0/150 COINS".
    /// </summary>
    [Fact]
    public void An_unlock_won_in_fork_stab_opens_on_a_bare_stage_and_the_bar_follows_the_balance_after_paying()
    {
        Open(coins: 99);
        _world.Click("PlayButton");
        Mode.ZScore(1);
        ZGameMgr.instance.GameOver();
        Seconds(4f);
        var unlock = _world.Runtime.Scene.FindComponent<RandomShopUnlockMgr>()!;
        Assert.True(unlock.unlocking, "the game over hands over to the unlock");
        Assert.True(Mode.Hand!.Transform.LocalScale.Y > 0f, "the fork stands upright again");
        Assert.False(Mode.gameOverText!.GameObject.ActiveSelf);
        Assert.False(Mode.Tray!.GameObject.ActiveSelf);

        unlock.Unlock();

        Assert.Equal(0, CoinWallet.Instance!.Balance);
        Assert.Equal("0/150 COINS", Mode.scoreLoadingBar!.TextBar!.Text);
        // Checked before any frame runs after the press, so ownership does not depend on the draw
        // animation reaching its end.
        Assert.True(unlock.Winner!.GetData()!.IsItemPurchased(), "owned from the press on");

        // The draw, the reveal, continue, the shop with the winner, and its close starts the next game.
        Seconds(8.5f);
        unlock.ContinueFromUnlock();
        Seconds(1.5f);
        var shop = _world.Runtime.Scene.FindComponent<ShopManager>()!;
        Assert.True(shop.isInitialized);
        shop.Close();
        Seconds(0.5f);
        var fork = Mode.Hand!;
        Assert.Equal(ZGameState.IN_GAME, ZGameMgr.instance.curState);
        Assert.Equal(KobiFork.RestPosition, fork.Transform.LocalPosition);
        Assert.True(fork.Transform.LocalScale.Y > 0f);
        Assert.Same(unlock.Winner!.GetData()!.ItemImage, fork.HandSprite!.Sprite);
        Assert.False(Mode.gameOverText!.GameObject.ActiveSelf);
        Assert.True(Mode.Tray!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_tray_whose_last_rolls_fall_off_unspeared_is_cleared_and_the_next_laid_with_no_point_for_them(int speared)
    {
        PlayToTheFirstTray();
        var tray = Mode.Tray!;
        // Copies the list, because the tray changes its own while rolls leave and the next ones
        // are laid. The copy is what later tells old rolls from new.
        var laid = tray.listOfDumpa.ToList();
        Assert.True(laid.Count > speared, "the first tray holds " + laid.Count + " rolls");

        foreach (var roll in laid.Take(speared)) Spear(roll);
        foreach (var roll in laid.Skip(speared)) KnockOff(roll);
        // Long enough for the rolls to fall away and for the next tray to be laid and come to
        // rest.
        Seconds(2.5f);

        Assert.NotEmpty(tray.listOfDumpa);
        Assert.DoesNotContain(tray.listOfDumpa, laid.Contains);
        Assert.Equal(tray.listOfDumpa.Count, tray.dumpaCount);
        Assert.All(tray.listOfDumpa, r => Assert.True(r.ActiveSelf && r.Transform.Position.Y > ForkStabStage.PlateTop, "a roll of the next tray is not on the plate"));
        // The 1 is the roll speared before the first tray. With one more speared the score and the
        // coins are both 2, and rolls that fell off add nothing.
        Assert.Equal(1 + speared, Mode.ZGetScore());
        Assert.Equal(1 + speared, Mode.GetTotalCount());
    }

    /// <summary>
    /// Clearing a tray normally brings the next one. After a game over the tray has to stay at
    /// GoneX, and no roll may be left off the fork.
    /// </summary>
    [Fact]
    public void Rolls_knocked_off_after_a_miss_lay_no_tray_behind_the_result_screen()
    {
        PlayToTheFirstTray();
        var laid = Mode.Tray!.listOfDumpa.ToList();

        ZGameMgr.instance.GameOver();
        foreach (var roll in laid) KnockOff(roll);
        Seconds(3.5f);

        Assert.Equal(KobiTray.GoneX, Mode.Tray.Transform.LocalPosition.X, 1e-3f);
        Assert.Empty(RollsOffTheFork());
    }

    [Fact]
    public void Presses_after_a_miss_thrust_no_more_so_the_result_buttons_do_not_end_a_second_game()
    {
        Open();
        var overs = 0;
        ZGameMgr.instance.OnGameOver += () => overs++;
        _world.Click("PlayButton");
        Mode.ZScore(1);
        ZGameMgr.instance.GameOver();

        // Presses come about 0.8, 1.6 and 2.4 seconds after the game over, so they fall both
        // during the result sequence and after it. A thrust would hit nothing and raise OnGameOver
        // a second time.
        var middle = _world.Runtime.Screen.Size * 0.5f;
        for (var i = 0; i < 3; i++)
        {
            Seconds(0.8f);
            _world.Runtime.Input.Feed(true, middle);
            _world.Frames(1);
            _world.Runtime.Input.Feed(false, middle);
            _world.Frames(1);
        }
        Seconds(0.5f);

        Assert.Equal(1, overs);
        Assert.Equal("1 PCS ROLLO", Mode.totalScoreUI!.Text);
    }

    [Fact]
    public void A_game_started_straight_from_a_game_over_clears_it_and_lays_the_first_roll()
    {
        Open();
        _world.Click("PlayButton");
        Mode.ZScore(1);
        ZGameMgr.instance.GameOver();
        Seconds(2.2f);
        // A negative Y scale is how the fork is turned over, so the sign alone tells whether it
        // has been set upright again.
        Assert.True(Mode.Hand!.Transform.LocalScale.Y < 0f, "the game over turns the fork over");

        ZGameMgr.instance.StartGame(); // as the shop does when it closes after an unlock
        Seconds(1f);

        Assert.False(Mode.RestartButton!.ActiveSelf);
        Assert.False(Mode.totalScoreUI!.GameObject.ActiveSelf);
        Assert.False(Mode.gameOverText!.GameObject.ActiveSelf);
        Assert.Equal(0, Mode.ZGetScore());
        Assert.True(Mode.scoreUI!.GameObject.ActiveInHierarchy);
        Assert.True(Mode.Hand.Transform.LocalScale.Y > 0f);
        var rolls = new List<KobiDumpa>();
        _world.Runtime.Scene.FindComponents(rolls);
        // Exactly one roll may exist, so nothing from the finished game is left behind, and it has
        // to lie near the middle of the plate.
        var roll = Assert.Single(rolls);
        Assert.InRange(roll.Transform.Position.X, -0.1f, 0.1f);
    }
}

using System.Collections;
using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Sequences;
using Zelvorin.Engine.UI;
using Zelvorin.Game.framework;
using Zelvorin.Game.rewards;
using Zelvorin.Game.services;
using Zelvorin.Game.shop;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// The bottle-flip game mode. A level is one house: the bottle starts on platform 0 and must land on 1, then 2, and
/// so on; the last platform completes the level. The manager builds each level, moves the bottle on after every
/// landing, turns a crash into a retry of the same jump (counting tries), keeps the level and the shared coin total
/// in the stored settings, and owns the price list of bottle unlocks. The score the game manager sees is the level.
/// <para>
/// Its creation reads the stored level under <c>leaderboardData.saveName</c>, the owned bottles and the labels, so the
/// scene gives those in the initialiser and creates the item collection first.
/// </para>
/// </summary>
public sealed class Rumo2Manager : ZGameMode
{
    /// <summary>Camera pitch of play, in degrees, looking slightly down on the platforms.</summary>
    public static readonly Vector3 CameraEuler = new(9.379f, 0f, 0f);
    /// <summary>Anchored x the shop button is put back to at each start and retry.</summary>
    public const float ShopButtonX = -14f;
    /// <summary>Where the house is put back when a level is skipped without the animation.</summary>
    public static readonly Vector3 PlainLevelUpHousePosition = new(0f, 0f, 16f);
    public const float FlashSeconds = 0.1f;
    public const float InterstitialPauseSeconds = 1f;
    /// <summary>The retry waits this long after a reward is offered, seconds.</summary>
    public const float RewardOfferPauseSeconds = 2f;
    /// <summary>Rewards are offered at a crash from this level index on.</summary>
    public const int RewardFromLevel = 2;
    /// <summary>The highest level index kept: far past any player, and its label and the next index still fit.</summary>
    public const int MaxLevel = 999_999;
    /// <summary>How long a moving platform landed on takes back to its post: done before the camera move hands the
    /// bottle back (a quarter of a second after it starts; 0.075 s while skipping).</summary>
    public const float ReturnToPostSeconds = 0.2f;
    public const float SkippingReturnToPostSeconds = 0.07f;

    public const string GameOverSequenceName = "GameOverSequence";
    public const string LevelUpSequenceName = "LevelUpSequence";

    private static readonly WaitForSeconds InterstitialPause = new(InterstitialPauseSeconds);
    private static readonly WaitForSeconds RewardOfferPause = new(RewardOfferPauseSeconds);
    private readonly StepSequence _gameOver;

    public Rumo2Manager() => _gameOver = new StepSequence(GameOverStep);

    /// <summary>The house of the current level, taken from the house generator at each start.</summary>
    public HouseMgr? curHouse;
    public BottleController? bottle;
    /// <summary>Scene wiring: gives the bottle the player's ground control at each level start.</summary>
    public GroundControlChoice? controlChoice;
    /// <summary>Tutorial hint, shown at the start of the first level until a spun flip lands (its <see cref="FlipTutorial"/>).</summary>
    public SceneObject? objTutorial;
    /// <summary>Home button, shown at each level start; the result screen hides it.</summary>
    public SceneObject? homeBtn;
    public UIText? curLevelText;
    public UIText? totalTriesText;
    public UIText? coinsText;
    /// <summary>Shop button; the flick control slides it away while aiming and the manager puts it back.</summary>
    public SceneObject? shopObjBtn;
    /// <summary>Full-screen flash shown for a moment on an animated level up.</summary>
    public SceneObject? whiteFlash;
    /// <summary>The letter display, shown at each level start.</summary>
    public SceneObject? CollectibleUI;
    /// <summary>Banner of the automatic skip; the bottle hides it when the skip ends.</summary>
    public SceneObject? autoFlipBanner;

    /// <summary>The coin price of each successive bottle unlock: the unlock ladder's.</summary>
    public List<int> valuesToUnlock => Ladder?.prices ?? new List<int>();
    /// <summary>Bottle items owned, plus one per paid unlock: the ladder's step.</summary>
    public int targetCount => Ladder?.Step ?? 1;
    /// <summary>The coin total both modes share: the wallet's balance.</summary>
    public int totalCount => Wallet?.Balance ?? 0;

    /// <summary>Levels completed so far (0-based index of the level being played).</summary>
    public int curLevel;
    /// <summary>Index of the platform the bottle stands on in the current house.</summary>
    public int subLevel;
    /// <summary>Crashes in the current level.</summary>
    public int totalTries;
    /// <summary>Reset at each level start, after each crash and after an automatic skip; nothing raises it.</summary>
    public int combo;

    private CoinWallet? _wallet;
    private UnlockLadder? _ladder;

    protected override void Awake()
    {
        curLevel = StoredRange.Read(Runtime, leaderboardData.saveName, 0, MaxLevel);
        curLevelText?.SetText($"LEVEL {curLevel + 1}");
        // The label follows the balance and the price wherever they change.
        if (Wallet != null) Wallet.Changed += OnBalanceChanged;
        if (Ladder != null) Ladder.Changed += RefreshCoins;
        RefreshCoins();
    }

    protected override void OnDestroy()
    {
        if (_wallet != null) _wallet.Changed -= OnBalanceChanged;
        if (_ladder != null) _ladder.Changed -= RefreshCoins;
    }

    /// <summary>Builds the level's house and stands the bottle on its first platform.</summary>
    public override void ZInitialize()
    {
        // One level at a time: whatever the last one left running (a pending retry, camera moves, the orbit, a
        // corner turn with the house on the pivot) ends before the next house is built.
        StopSequence(GameOverSequenceName);
        curHouse?.StopLevel();
        bottle?.StopLevel();
        homeBtn?.SetActive(true);
        subLevel = 0;
        totalTries = 0;
        combo = 0;
        CollectibleUI?.SetActive(true);
        CoinManagerUI.Instance?.Reset();
        if (curLevel <= 0) objTutorial?.SetActive(true);
        PutBackShopButton();

        var generator = HouseGenerator.Instance;
        generator?.Initialize();
        curHouse = generator?.curHouseData;
        if (bottle == null || curHouse == null || curHouse.PlatformCount() < 2)
        {
            Runtime.Log.Error("Rumo2Manager: the level cannot start without a bottle and a house of two platforms or more");
            return;
        }
        controlChoice?.Arm(bottle);
        curHouse.Initialize(bottle);

        curLevelText?.SetText($"LEVEL {curLevel + 1}");
        totalTriesText?.SetText($"TRIES {totalTries}");
        var speed = MoveSeconds();
        var start = curHouse.GetCurrentPlatform(subLevel);
        var target = curHouse.GetCurrentPlatform(subLevel + 1);
        start.GameObject.SetActive(true);
        target.GameObject.SetActive(true);
        bottle.Initialize(start, target, true);
        StopMoving(start);
        StartMoving(target);
        if (curHouse.cam != null) curHouse.cam.Transform.EulerAnglesWorld = CameraEuler;
        curHouse.UpdateCamFocus(0, speed);
    }

    public override void ZUpdate() => bottle?.GameUpdate();

    /// <summary>An accepted landing (or an automatic hop): the bottle moves on to the next pair, or the level is complete.</summary>
    public override void ZScore(int p_score)
    {
        if (bottle == null || curHouse == null) return;
        subLevel += p_score;
        Runtime.Store.SetInt(StoredKeys.Sublevel, subLevel);
        bottle.curPlatformIdx = subLevel;
        curLevelText?.SetText($"LEVEL {curLevel + 1}");
        // The lesson decides whether this landing ends it; a hint without one goes with any landing.
        var lesson = objTutorial?.GetComponent<FlipTutorial>();
        if (lesson != null) lesson.Landed();
        else objTutorial?.SetActive(false);

        var count = curHouse.PlatformCount();
        if (subLevel >= count)
        {
            Runtime.Log.Error("Rumo2Manager: a landing past the last platform (" + subLevel + " of " + count + ")");
            return;
        }
        var landed = curHouse.GetCurrentPlatform(subLevel);
        // A moving platform landed on goes back to its post, the bottle with it, before the bottle is handed back.
        var mover = landed.GameObject.GetComponent<PlatformMover>();
        if (mover != null) mover.ReturnToPost(bottle.isSkipping ? SkippingReturnToPostSeconds : ReturnToPostSeconds, bottle.GameObject);
        if (subLevel + 1 < count) StartMoving(curHouse.GetCurrentPlatform(subLevel + 1));

        if (subLevel + 1 > count - 1)
        {
            curHouse.RotateAroundHouse();
            bottle.Initialize(landed, landed, false);
            return;
        }
        curHouse.UpdateCamFocus(subLevel, MoveSeconds());
        bottle.Initialize(landed, curHouse.GetCurrentPlatform(subLevel + 1), false);
    }

    /// <summary>A crash: after any advert, the bottle goes back onto the platform it jumped from. The level goes on.</summary>
    public override void ZGameOver()
    {
        StartSequence(GameOverSequenceName, _gameOver);
        base.ZGameOver();
    }

    private object? GameOverStep(int step)
    {
        if (step > 0) return PutBackAfterCrash();
        ZPlatformCenterMgr.Instance?.PostScore(ZGetHighScore(), leaderboardData.leaderboardAndroid);
        var game = ZGameMgr.Instance;
        if (game != null && game.WillShowRewards())
        {
            game.ShowRewards();
            return InterstitialPause;
        }
        if (ZRewardsManager.Instance is { canShowReward: true } rewards && curLevel >= RewardFromLevel)
        {
            rewards.ShowReward();
            return RewardOfferPause;
        }
        return PutBackAfterCrash();
    }

    private object PutBackAfterCrash()
    {
        combo = 0;
        totalTries++;
        totalTriesText?.SetText($"TRIES {totalTries}");
        if (bottle == null || curHouse == null) return Sequence.End;
        bottle.Reset();
        PutBackShopButton();
        StopMoving(curHouse.GetCurrentPlatform(subLevel));
        if (subLevel + 1 < curHouse.PlatformCount()) StartMoving(curHouse.GetCurrentPlatform(subLevel + 1));
        return Sequence.End;
    }

    /// <summary>Adds to the coin total shared by both modes, stored at once.</summary>
    public override void ZAddCoins(int p_addCoins) => Wallet?.Add(p_addCoins);

    /// <summary>The stored level, which is also this mode's best.</summary>
    public override int ZGetHighScore() => StoredRange.Read(Runtime, leaderboardData.saveName, 0, MaxLevel);

    public override int ZGetScore() => curLevel;

    /// <summary>The price of the next bottle unlock; 0 once every bottle is owned.</summary>
    public int GetTargetCount() => Ladder?.NextPrice ?? 0;

    /// <summary>Whether the coin total pays for the next bottle; false once every price has been used.</summary>
    public bool CanUnlockBottle() => Ladder?.CanUnlock ?? false;

    /// <summary>Pays for one bottle unlock, only when the balance covers it.</summary>
    public void Purchase() => Ladder?.Purchase();

    /// <summary>
    /// Moves on to the next level: with a white flash, starting it at once (the result screen's continue), or
    /// plainly behind the unlock screen, which stores the level and stands the finished house still; the next level
    /// then starts once, when the shop the unlock leads to is closed.
    /// </summary>
    public void LevelUp(bool withAnimation)
    {
        if (withAnimation)
        {
            StartSequence(LevelUpSequenceName, LevelUpSequence());
            return;
        }
        curHouse?.Reset();
        SaveLevelUp();
        if (curHouse != null) curHouse.Transform.Position = PlainLevelUpHousePosition;
        bottle?.Reset();
    }

    private IEnumerator LevelUpSequence()
    {
        whiteFlash?.SetActive(true);
        curHouse?.Reset();
        SaveLevelUp();
        ZGameMgr.Instance?.StartGame();
        yield return new WaitForSeconds(FlashSeconds);
        whiteFlash?.SetActive(false);
    }

    /// <summary>Counts the level as completed and stores it.</summary>
    public void SaveLevelUp()
    {
        // Held at the top rather than wrapped round to a level that does not exist.
        curLevel = Math.Min(curLevel + 1, MaxLevel);
        Runtime.Store.SetInt(leaderboardData.saveName, curLevel);
    }

    /// <summary>The platform the bottle stands on in the current house.</summary>
    public int GetSubLevel() => subLevel;

    private float MoveSeconds() => bottle != null && bottle.isSkipping ? 0.15f : 0.5f;

    private CoinWallet? Wallet => _wallet ??= CoinWallet.Instance;

    private UnlockLadder? Ladder => _ladder ??= UnlockLadder.Instance;

    private void OnBalanceChanged(int _) => RefreshCoins();

    /// <summary>"120/300" towards the next bottle; the balance alone once every bottle is owned.</summary>
    private void RefreshCoins()
    {
        var ladder = Ladder;
        if (ladder is { HasNext: true }) coinsText?.SetText($"{totalCount}/{ladder.NextPrice}");
        else coinsText?.SetText($"{totalCount}");
    }

    private void PutBackShopButton()
    {
        if (shopObjBtn == null) return;
        shopObjBtn.SetActive(true);
        var rect = UIRect.Of(shopObjBtn);
        rect.AnchoredPosition = new Vector2(ShopButtonX, rect.AnchoredPosition.Y);
    }

    private static void StopMoving(BottlePlatform platform)
    {
        if (platform.GameObject.GetComponent<PlatformMover>() != null) platform.Runtime.Tweens.CancelAll(platform.GameObject);
    }

    private static void StartMoving(BottlePlatform platform) => platform.GameObject.GetComponent<PlatformMover>()?.StartMoving();
}

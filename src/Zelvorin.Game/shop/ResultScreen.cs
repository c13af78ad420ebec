using System.Collections;
using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Sequences;
using Zelvorin.Engine.Tweens;
using Zelvorin.Engine.UI;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.audio;
using Zelvorin.Game.content.ui;
using Zelvorin.Game.monetisation;
using Zelvorin.Game.rewards;

namespace Zelvorin.Game.shop;

/// <summary>
/// The level-complete screen: a top banner with the prize, granted at once, and a bottom banner with the continue
/// button; when the balance now covers the next bottle it announces that instead and hands over to the random
/// unlock. The prize shrinks by 2 coins per failed try, down to 10.
/// <para>
/// The banners live in <see cref="ResultGroup"/>, shown when the screen starts and hidden when the next game
/// starts (the scene points the game manager's start at <see cref="HideResultScreen"/>) or when the screen's own
/// object goes (the house's reset as the unlock covers the level); the group is the screen over the play meanwhile.
/// </para>
/// </summary>
public sealed class ResultScreen : Component
{
    public const int MaxPrize = 100;
    public const int MinPrize = 10;
    public const int PrizeLostPerTry = 2;
    public const float TopBannerFrom = 300f;
    public const float TopBannerTo = 165f;
    /// <summary>Where the top banner stops on a screen with a notch.</summary>
    public const float TopBannerToWithNotch = 180f;
    public const float BotBannerFrom = -400f;
    public const float BotBannerTo = -120f;

    private const string ResultSequence = "ShowResultScreenSequence";

    /// <summary>The bottle-flip mode: its home button, the tries of the level and whether a bottle can be unlocked.</summary>
    public Rumo2Manager? manager;
    public SceneObject? TopBanner;
    public SceneObject? BotBanner;
    /// <summary>The notice that a new bottle can be unlocked.</summary>
    public SceneObject? textUnlockBottle;
    /// <summary>Offers a video for the prize once more, in place of the continue button, when one is ready.</summary>
    public SceneObject? btnWatchAds;
    public SceneObject? btnContinue;
    /// <summary>Declines the video and goes on, as the continue button does.</summary>
    public SceneObject? btnNoThanks;
    /// <summary>The watch-advert button's words, which name the coins.</summary>
    public UIText? WatchAdsLabel;
    public UIText? RewardPrize;
    /// <summary>Coins granted for the level.</summary>
    public int prize;
    /// <summary>Raised as the screen comes up, with the failed tries of the level (the stars follow them).</summary>
    public event Action<int>? Shown;

    /// <summary>Holds both banners; out of sight except while the screen is up.</summary>
    public SceneObject? ResultGroup;

    /// <summary>The prize of a level finished after <paramref name="totalTries"/> failed tries.</summary>
    public static int Prize(int totalTries) => Math.Max(MaxPrize - PrizeLostPerTry * totalTries, MinPrize);

    /// <summary>Starts the screen again from the beginning, granting the prize again.</summary>
    public void ShowResultScreen() => StartSequence(ResultSequence, ShowResultScreenSequence());

    /// <summary>The continue button: on to the next level, which hides this screen as it starts (and clicks, as every
    /// game start does).</summary>
    public void Continue()
    {
        if (manager != null) manager.LevelUp(true);
        else Runtime.Log.Error("ResultScreen: no mode to level up");
    }

    /// <summary>The watch-advert button: a video, whose end grants the prize once more; either way the continue button
    /// follows, as it does at once when no video can show.</summary>
    public void WatchAds()
    {
        var rewards = ZRewardsManager.Instance;
        if (rewards == null) return;
        var bonus = new RewardData
        {
            RewardName = RewardData.WatchAdsName, DisplayName = "LEVEL BONUS", Prize = prize, RewardType = REWARD_TYPE.WATCH_ADS,
        };
        rewards.VideoEnded -= OnVideoEnded;
        rewards.VideoEnded += OnVideoEnded;
        if (rewards.WatchVideoFor(bonus)) return;
        // Offline (the panel says so) or the video went: the offer gives way to the continue button.
        rewards.VideoEnded -= OnVideoEnded;
        ShowContinue();
    }

    private void OnVideoEnded(bool granted)
    {
        var rewards = ZRewardsManager.Instance;
        if (rewards != null) rewards.VideoEnded -= OnVideoEnded;
        if (ResultGroup is { ActiveSelf: false }) return;
        ShowContinue();
    }

    private void ShowVideoOffer()
    {
        if (WatchAdsLabel != null) WatchAdsLabel.Text = "+" + prize + " " + AdvertTexts.WatchAd;
        // Out of the way rather than shrunk: a shrunk button is still there to be waited for.
        btnContinue?.SetActive(false);
        btnWatchAds?.SetActive(true);
        btnNoThanks?.SetActive(true);
        AudioPlayerMgr.Instance?.PlaySfx(AudioID.NOTIFICATION_SFX);
    }

    private void ShowContinue()
    {
        btnWatchAds?.SetActive(false);
        btnNoThanks?.SetActive(false);
        if (btnContinue == null) return;
        btnContinue.Transform.LocalScale = Vector3.Zero;
        btnContinue.SetActive(true);
        AudioPlayerMgr.Instance?.PlaySfx(AudioID.NOTIFICATION_SFX);
        btnContinue.ScaleTo(new Vector3(0.26f, 0.26f, 0f), 0.2f);
    }

    /// <summary>Puts the screen away: the banners back out of sight, the button shrunk, the group hidden.</summary>
    public void HideResultScreen()
    {
        StopSequence(ResultSequence);
        if (TopBanner != null) Place(TopBanner, TopBannerFrom);
        if (BotBanner != null) Place(BotBanner, BotBannerFrom);
        if (btnContinue != null) btnContinue.Transform.LocalScale = Vector3.Zero;
        textUnlockBottle?.SetActive(false);
        btnWatchAds?.SetActive(false);
        btnNoThanks?.SetActive(false);
        ResultGroup?.SetActive(false);
    }

    /// <summary>The screen's object going (the house's reset before the next level) puts the banners away with it.</summary>
    protected override void OnDisable() => HideResultScreen();

    private IEnumerator ShowResultScreenSequence()
    {
        manager?.homeBtn?.SetActive(false);
        ResultGroup?.SetActive(true);
        AudioPlayerMgr.Instance?.PlaySfx(AudioID.LEVEL_FINISH);
        if (TopBanner != null) TopBanner.Transform.LocalPosition = new Vector3(0f, TopBannerFrom, 0f);
        if (BotBanner != null) BotBanner.Transform.LocalPosition = new Vector3(0f, BotBannerFrom, 0f);
        textUnlockBottle?.SetActive(false);
        if (btnContinue != null) btnContinue.Transform.LocalScale = Vector3.Zero;

        prize = Prize(manager?.totalTries ?? 0);
        var game = ZGameMgr.Instance;
        GrantPrize(game);
        if (RewardPrize != null) RewardPrize.Text = "+ " + prize;
        Shown?.Invoke(manager?.totalTries ?? 0);

        var hasNotch = game != null && game.m_hasNotch;
        TopBanner?.MoveLocalY(hasNotch ? TopBannerToWithNotch : TopBannerTo, 0.25f);
        AudioPlayerMgr.Instance?.PlaySfx(AudioID.SWOOSH_SFX);
        yield return new WaitForSeconds(0.5f);

        BotBanner?.MoveLocalY(BotBannerTo, 0.25f);
        AudioPlayerMgr.Instance?.PlaySfx(AudioID.SWOOSH_SFX);
        yield return new WaitForSeconds(1f);

        if (manager == null || !manager.CanUnlockBottle())
        {
            if (ZAdsMgr.Instance is { IsRewardedVideoLoaded: true }) ShowVideoOffer();
            else ShowContinue();
            yield break;
        }
        yield return new WaitForSeconds(1f);

        textUnlockBottle?.SetActive(true);
        AudioPlayerMgr.Instance?.PlaySfx(AudioID.SPECIAL_SUCCESS);
        yield return new WaitForSeconds(2f);

        RandomShopUnlockMgr.Instance?.NewCharacterToUnlock();
    }

    /// <summary>
    /// Grants the prize before anything shows, so the stored balance never misses it, and stores with it the level it
    /// was paid for: the level itself is stored only when the player goes on, so a game quit on this screen plays the
    /// level again, and that level's prize is not paid twice.
    /// </summary>
    private void GrantPrize(ZGameMgr? game)
    {
        var mode = game?.curGameMode;
        if (mode == null)
        {
            Runtime.Log.Error("ResultScreen: no game mode to grant " + prize + " coins to");
            return;
        }
        var store = Runtime.Store;
        var level = manager?.curLevel ?? -1;
        if (level >= 0 && store.GetInt(StoredKeys.PrizeLevel, -1) >= level)
        {
            Runtime.Log.Info($"ResultScreen: the prize of level {(level + 1)} was paid already");
            return;
        }
        var wallet = CoinWallet.Instance;
        void Pay()
        {
            mode.ZAddCoins(prize);
            if (level >= 0) store.SetInt(StoredKeys.PrizeLevel, level);
        }
        if (wallet != null) wallet.Transact(Pay);
        else store.Batch(Pay);
    }

    private void Place(SceneObject banner, float y)
    {
        Runtime.Tweens.CancelAll(banner);
        var p = banner.Transform.LocalPosition;
        banner.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }
}

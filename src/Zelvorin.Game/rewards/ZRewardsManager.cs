using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;
using Zelvorin.Engine.UI;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.audio;
using Zelvorin.Game.monetisation;

namespace Zelvorin.Game.rewards;

/// <summary>
/// The timed rewards: counts every reward down, puts the first one available on the blinking reward button when the
/// bottle-flip mode's retry asks, runs it when the button is pressed (online only; offline the no-internet panel
/// shows instead), and grants a finished video's coins through the game manager, showing "+N COINS". A video that
/// ends after the offer was cleared grants nothing: the reward it was for is gone.
/// </summary>
public sealed class ZRewardsManager : ZSingleton<ZRewardsManager>
{
    /// <summary>How long the "+N COINS" label stays up, seconds of real time.</summary>
    public const float PrizeLabelSeconds = 2.5f;

    /// <summary>Scene setting: the rewards, in priority order.</summary>
    public List<RewardData> listOfRewardsData = new();
    public SceneObject? RewardsBtn;
    public UIImage? RewardIcon;
    public UIText? RewardTitle;
    public UIText? RewardDescription;
    /// <summary>The no-internet panel.</summary>
    public SceneObject? NoInternetConnection;
    /// <summary>The coins-granted label's object; its text is <see cref="PrizeText"/>.</summary>
    public SceneObject? Prize;
    public UIText? PrizeText;
    /// <summary>The reward being run (a video whose outcome is awaited).</summary>
    public RewardData? CurrentRewardData;
    /// <summary>The reward on the button.</summary>
    public RewardData? tempData;
    /// <summary>Scene setting: the word after a prize.</summary>
    public string CurrencyType = "COINS";
    /// <summary>Some reward has been available since the offer was last cleared.</summary>
    public bool canShowReward;

    /// <summary>A rewarded video ended: true when its coins were granted.</summary>
    public event Action<bool>? VideoEnded;

    protected override void Start() => Initialize();

    protected override void Update()
    {
        for (var i = 0; i < listOfRewardsData.Count; i++)
        {
            var reward = listOfRewardsData[i];
            reward.RewardUpdate();
            if (reward.WillShowReward()) canShowReward = true;
        }
    }

    /// <summary>Writes each reward's used flag when missing and starts its first countdown.</summary>
    public void Initialize()
    {
        foreach (var reward in listOfRewardsData) reward.Initialize();
    }

    /// <summary>
    /// Puts the available rewards on the button in priority order: a link reward resets every countdown, so the first
    /// available one stays; a video leaves them running, so a later available reward takes the button from it.
    /// </summary>
    public void ShowReward()
    {
        foreach (var reward in listOfRewardsData)
        {
            if (!reward.WillShowReward()) continue;
            tempData = reward;
            FillButton(reward);
            if (reward.RewardName != RewardData.WatchAdsName)
                foreach (var each in listOfRewardsData) each.Reset();
        }
    }

    private void FillButton(RewardData reward)
    {
        if (RewardIcon != null) RewardIcon.Sprite = reward.RewardIcon;
        if (RewardTitle != null) RewardTitle.Text = reward.DisplayName;
        if (reward.Prize > 0) RewardDescription?.SetText($"+{reward.Prize} {CurrencyType}");
        else if (RewardDescription != null) RewardDescription.Text = reward.DisplayDescription;
        RewardsBtn?.SetActive(true);
        AudioPlayerMgr.Instance?.PlaySfx(AudioID.NOTIFICATION_SFX);
    }

    /// <summary>The reward button: runs the reward on it when online, else shows the no-internet panel.</summary>
    public void ExecuteFunction()
    {
        var online = ZGameMgr.Instance is { isOnline: true };
        RewardsBtn?.SetActive(false);
        if (!online)
        {
            ShowNoInternetConnection();
            return;
        }
        CurrentRewardData = tempData;
        CurrentRewardData?.ExecuteFunction();
    }

    /// <summary>
    /// Runs a video for <paramref name="reward"/> straight away (the result screen's offer): online and with a video
    /// loaded, it shows and its end grants the reward; offline the no-internet panel shows. Answers whether it showed.
    /// </summary>
    public bool WatchVideoFor(RewardData reward)
    {
        if (ZGameMgr.Instance is not { isOnline: true })
        {
            ShowNoInternetConnection();
            return false;
        }
        var ads = ZAdsMgr.Instance;
        if (ads is not { IsRewardedVideoLoaded: true }) return false;
        CurrentRewardData = reward;
        ads.ShowRewardedVideo();
        return true;
    }

    /// <summary>A rewarded video ended; <paramref name="didAdsFinish"/> when it ran to its end.</summary>
    public void WatchAds(bool didAdsFinish)
    {
        Runtime.Log.Info($"WatchAds: {didAdsFinish}");
        var reward = CurrentRewardData;
        // One grant per video: whatever else the service reports about it finds no reward.
        CurrentRewardData = null;
        var granted = didAdsFinish && reward is { Prize: > 0 };
        if (granted) Grant(reward!);
        VideoEnded?.Invoke(granted);
    }

    private void Grant(RewardData reward)
    {
        Runtime.Log.Info("Rewards Prize");
        var game = ZGameMgr.Instance;
        if (game == null) Runtime.Log.Error("ZRewardsManager: no game manager to grant " + reward.Prize + " coins through");
        game?.AddCoins(reward.Prize);
        reward.OnAppFocus();
        if (PrizeText != null) PrizeText.Text = "+" + reward.Prize + " " + CurrencyType;
        ShowPrizeLabel();
        AudioPlayerMgr.Instance?.PlaySfx(AudioID.CASH_SFX);
    }

    private void ShowPrizeLabel()
    {
        if (Prize == null) return;
        Runtime.Tweens.CancelAll(Prize);
        Prize.SetActive(true);
        Prize.Transform.LocalScale = new Vector3(0.6f);
        Prize.ScaleTo(Vector3.One, 0.3f).SetEase(Ease.OutBack);
        var label = Prize;
        Runtime.Tweens.DelayedCall(PrizeLabelSeconds, () => label.SetActive(false), label).SetUnscaled();
    }

    /// <summary>The no-internet panel's retry: when the network is back the panel goes and the reward runs.</summary>
    public void RetryConnection()
    {
        var game = ZGameMgr.Instance;
        game?.RefreshInternet();
        if (game is not { isOnline: true })
        {
            Runtime.Log.Info("ZRewardsManager: still no network");
            return;
        }
        NoInternetConnection?.SetActive(false);
        if (tempData == null) return;
        CurrentRewardData = tempData;
        CurrentRewardData.ExecuteFunction();
    }

    public void ShowNoInternetConnection() => NoInternetConnection?.SetActive(true);

    /// <summary>Takes the offer off the screen: the button, the no-internet panel and the prize label go, and the
    /// reward on the button and the one being run are forgotten.</summary>
    public void ClearScreen()
    {
        canShowReward = false;
        CurrentRewardData = null;
        tempData = null;
        RewardsBtn?.SetActive(false);
        NoInternetConnection?.SetActive(false);
        Prize?.SetActive(false);
    }
}

using Zelvorin.Engine;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.framework;
using Zelvorin.Game.monetisation;
using Zelvorin.Game.platform;

namespace Zelvorin.Game.rewards;

/// <summary>
/// One timed reward, authored with the game: its button's face, its coin prize and what a press does, and a countdown
/// that starts at <see cref="TimeInitial"/> and, after each reset, at <see cref="TimeRecurring"/>. It is available once
/// the countdown ran out, the current game has a score, it is not a one-time reward already used, and (for a video)
/// a rewarded video is loaded. The countdown runs on game time, while the rewards manager runs.
/// </summary>
public class RewardData
{
    /// <summary>The name that marks the video reward, whose showing leaves the timers running.</summary>
    public const string WatchAdsName = "WATCH ADS";

    public string RewardName = "";
    /// <summary>Title on the button; also the stored key of the used flag.</summary>
    public string DisplayName = "";
    /// <summary>Shown when there is no coin prize.</summary>
    public string DisplayDescription = "";
    public Picture? RewardIcon;
    /// <summary>Coins granted; 0 or less means none.</summary>
    public int Prize;
    public REWARD_TYPE RewardType;
    /// <summary>Countdown at start-up, seconds.</summary>
    public int TimeInitial;
    /// <summary>Countdown after each reset, seconds.</summary>
    public int TimeRecurring;
    /// <summary>Added at a reset when the reward was available at that moment, seconds.</summary>
    public int AdditiveTime;
    public Color FirstColor = Color.White;
    public Color SecondColor = Color.White;
    /// <summary>Opened by a link reward: an https address (the URL opener refuses anything else).</summary>
    public string androidLink = "";
    /// <summary>The same for the other mobile platform; nothing reads it on the desktop.</summary>
    public string iosLink = "";
    /// <summary>Can be used only once.</summary>
    public bool isConsumeable;
    /// <summary>Seconds left; goes below zero once due.</summary>
    public float Timer;

    /// <summary>Counts down by the frame's game time.</summary>
    public virtual void RewardUpdate() => Timer -= Runtime.Current.Time.DeltaTime;

    /// <summary>Writes the used flag as 0 when missing and starts the first countdown.</summary>
    public virtual void Initialize()
    {
        var store = Runtime.Current.Store;
        if (!store.HasKey(DisplayName)) store.SetInt(DisplayName, 0);
        Timer = TimeInitial;
    }

    /// <summary>Starts the next countdown, longer by <see cref="AdditiveTime"/> when the reward was available.</summary>
    public virtual void Reset() => Timer = TimeRecurring + (WillShowReward() ? AdditiveTime : 0);

    /// <summary>What the button does: a link opens, a video shows (its coins come later, when it ends).</summary>
    public virtual void ExecuteFunction()
    {
        var runtime = Runtime.Current;
        switch (RewardType)
        {
            case REWARD_TYPE.OPEN_LINK:
                runtime.Log.Info("OpenLink");
                var opener = runtime.Services.Get<IUrlOpener>();
                if (opener == null) runtime.Log.Warning("RewardData: nothing opens links here; '" + androidLink + "' stays closed");
                opener?.OpenUrl(androidLink);
                // Opening the page is the whole reward.
                OnAppFocus();
                break;
            case REWARD_TYPE.WATCH_ADS:
                var ads = ZAdsMgr.Instance;
                if (ads is { IsRewardedVideoLoaded: true }) ads.ShowRewardedVideo();
                else runtime.Log.Warning("RewardData: the video of '" + DisplayName + "' is no longer loaded");
                break;
            case REWARD_TYPE.OPEN_SHOP:
                break;
        }
    }

    /// <summary>Marks a one-time reward as used; called as soon as it has been granted.</summary>
    public virtual void OnAppFocus()
    {
        if (isConsumeable) Runtime.Current.Store.SetInt(DisplayName, 1);
    }

    /// <summary>Whether the reward can be offered now.</summary>
    public bool WillShowReward()
    {
        // Asked every frame: the countdown, cheapest, goes first; the answer is the same in any order.
        if (Timer > 0f) return false;
        var runtime = Runtime.Current;
        var score = ZGameMgr.Instance?.curGameMode?.ZGetScore() ?? 0;
        if (score <= 0) return false;
        var ready = runtime.Store.GetInt(DisplayName) <= 0;
        if (RewardType != REWARD_TYPE.WATCH_ADS) return ready;
        return ready && ZAdsMgr.Instance is { IsRewardedVideoLoaded: true };
    }
}

using Zelvorin.Engine.Scene;
using Zelvorin.Game.framework;
using Zelvorin.Game.monetisation;
using Zelvorin.Game.platform;
using Zelvorin.Game.rewards;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Rewards;

/// <summary>
/// A game manager over a recording mode, with scripted adverts, network and link opener, and a rewards manager whose
/// button, panel and label are plain objects: enough to run the rewards' rules without the game's scene.
/// </summary>
internal sealed class RewardsWorld : IDisposable
{
    /// <param name="removeAds">The stored "Removeads" the game starts with.</param>
    public RewardsWorld(int removeAds = 0)
    {
        var runtime = World.Runtime;
        runtime.Store.SetInt(StoredKeys.Removeads, removeAds);
        runtime.Services.Register<IAdvertService>(Ads);
        runtime.Services.Register<IReachability>(Reachability);
        runtime.Services.Register<IUrlOpener>(Opener);
        var scene = runtime.Scene;
        Mode = scene.CreateObject("Mode").AddComponent(new RecordingGameMode { Score = 3 });
        Game = scene.CreateObject("GameMgr").AddComponent(new ZGameMgr { curGameMode = Mode });
        Button = Hidden("RewardsBtn");
        Panel = Hidden("NoInternet");
        Label = Hidden("Prize");
        Rewards = scene.CreateObject("Rewards").AddComponent(new ZRewardsManager
        {
            RewardsBtn = Button, NoInternetConnection = Panel, Prize = Label,
            PrizeText = scene.CreateObject("PrizeText", Label).AddComponent<Zelvorin.Engine.UI.UIText>(),
        });
        Adverts = ZAdsMgr.Instance!;
    }

    public GameWorld World { get; } = new();
    public FakeAdvertService Ads { get; } = new();
    public FakeReachability Reachability { get; } = new();
    public FakeUrlOpener Opener { get; } = new();
    public RecordingGameMode Mode { get; }
    public ZGameMgr Game { get; }
    public ZAdsMgr Adverts { get; }
    public ZRewardsManager Rewards { get; }
    public SceneObject Button { get; }
    public SceneObject Panel { get; }
    public SceneObject Label { get; }

    public static RewardData Video(int prize = 50) => new()
    {
        RewardName = RewardData.WatchAdsName, DisplayName = "FREE COINS", Prize = prize, RewardType = REWARD_TYPE.WATCH_ADS,
        TimeInitial = 10, TimeRecurring = 60, AdditiveTime = 30,
    };

    public static RewardData Link(bool once = false) => new()
    {
        RewardName = "FOLLOW", DisplayName = "FOLLOW US", DisplayDescription = "See", RewardType = REWARD_TYPE.OPEN_LINK,
        TimeInitial = 10, TimeRecurring = 100, AdditiveTime = 20, androidLink = "https://zelvorin.example/social", isConsumeable = once,
    };

    /// <summary>Gives the rewards, runs the first frame (the countdowns start) and lets <paramref name="seconds"/> pass.</summary>
    public void Run(float seconds, params RewardData[] rewards)
    {
        Rewards.listOfRewardsData = rewards.ToList();
        World.Frames((int)(seconds * 60f) + 1);
    }

    private SceneObject Hidden(string name)
    {
        var obj = World.Runtime.Scene.CreateObject(name);
        obj.SetActive(false);
        return obj;
    }

    public void Dispose() => World.Dispose();
}

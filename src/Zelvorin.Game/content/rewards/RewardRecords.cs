using Zelvorin.Game.content.art;
using Zelvorin.Game.content.settings;
using Zelvorin.Game.rewards;

namespace Zelvorin.Game.content.rewards;

/// <summary>
/// The game's rewards, in priority order: free coins for a video, first due half a minute into play, and a one-time
/// visit to the social page a couple of minutes in. Times are in seconds of play.
/// </summary>
public static class RewardRecords
{
    public const int VideoPrize = 50;

    public static List<RewardData> Create()
    {
        var video = RewardIcons.Video(144);
        var link = RewardIcons.Link(144);
        return
        [
            new RewardData
            {
                RewardName = RewardData.WatchAdsName,
                DisplayName = "FREE COINS",
                DisplayDescription = "Watch a short video",
                RewardIcon = video,
                Prize = VideoPrize,
                RewardType = REWARD_TYPE.WATCH_ADS,
                TimeInitial = 30,
                TimeRecurring = 60,
                AdditiveTime = 30,
                FirstColor = Palette.Coral,
                SecondColor = Palette.Sun,
            },
            new RewardData
            {
                RewardName = "FOLLOW",
                DisplayName = "FOLLOW US",
                DisplayDescription = "See what we make next",
                RewardIcon = link,
                RewardType = REWARD_TYPE.OPEN_LINK,
                TimeInitial = 150,
                TimeRecurring = 300,
                AdditiveTime = 60,
                FirstColor = Palette.Water,
                SecondColor = Palette.White,
                androidLink = ExternalSettings.FOLLOWUS_URL_ANDROID,
                iosLink = ExternalSettings.FOLLOWUS_URL_IOS,
                isConsumeable = true,
            },
        ];
    }
}

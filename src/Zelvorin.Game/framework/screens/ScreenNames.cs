namespace Zelvorin.Game.framework.screens;

/// <summary>The names the game's screens go by on the <see cref="ScreenStack"/>.</summary>
public static class ScreenNames
{
    public const string Title = "Title";
    public const string Privacy = "Privacy";
    public const string Result = "Result";
    public const string ForkResult = "ForkResult";
    public const string Unlock = "Unlock";
    public const string Shop = "Shop";
    public const string Leaderboard = "Leaderboard";
    public const string Pause = "Pause";
    public const string Interstitial = "Interstitial";
    public const string Video = "Video";
    /// <summary>The reward button over the play: beside the play rather than over it.</summary>
    public const string RewardOffer = "RewardOffer";
    public const string NoInternet = "NoInternet";
    public const string Arcade = "Arcade";
}

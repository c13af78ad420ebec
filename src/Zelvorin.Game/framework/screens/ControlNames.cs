namespace Zelvorin.Game.framework.screens;

/// <summary>The names screens publish their controls under.</summary>
public static class ControlNames
{
    public const string Play = "Play";
    public const string Continue = "Continue";
    public const string Unlock = "Unlock";
    public const string Close = "Close";
    public const string Ok = "Ok";
    public const string Consent = "Consent";
    public const string Restart = "Restart";
    /// <summary>Takes a reward: the reward button, the result screen's watch-advert button.</summary>
    public const string Reward = "Reward";
    public const string Retry = "Retry";
}

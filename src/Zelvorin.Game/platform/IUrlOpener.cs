namespace Zelvorin.Game.platform;

/// <summary>Opens a web address outside the game (browser, store app). Implementations accept http and https
/// addresses only and start nothing through a shell; anything else is refused with a log line.</summary>
public interface IUrlOpener
{
    void OpenUrl(string url);
}

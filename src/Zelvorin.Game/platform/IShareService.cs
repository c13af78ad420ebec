namespace Zelvorin.Game.platform;

/// <summary>Hands a picture and a text to the system's sharing (a share sheet with a chooser on a phone).</summary>
public interface IShareService
{
    /// <summary>Shares <paramref name="text"/> with the PNG at <paramref name="imagePath"/> under <paramref name="subject"/>;
    /// <paramref name="chooserTitle"/> heads the list of apps to share with.</summary>
    void Share(string text, string subject, string imagePath, string chooserTitle);
}

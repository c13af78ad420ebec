namespace Zelvorin.Game.platform;

/// <summary>Hands a share to the system's sharing (a share sheet with a chooser on a phone).</summary>
public interface IShareService
{
    void Share(ShareRequest request);
}

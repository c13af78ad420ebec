namespace Zelvorin.Desktop.Platform;

/// <summary>Where the desktop's adverts come from (<c>--ads</c>).</summary>
public enum AdvertSupply
{
    /// <summary>The advert simulator: loads finish after a moment and cards show.</summary>
    On,
    /// <summary>No advert service at all.</summary>
    Off,
    /// <summary>The advert simulator with every load failing, as with no network.</summary>
    Fail,
}

namespace Zelvorin.Game.platform;

/// <summary>A blocking web client for the connectivity probe and the store-page checks.</summary>
public interface IWebClient
{
    /// <summary>
    /// Performs a GET on the calling thread, giving up after <paramref name="timeoutMs"/> milliseconds. Answers the
    /// status code and the characters of ONE read of at most <paramref name="maxChars"/> characters from the body
    /// (none when <paramref name="maxChars"/> is 0). Any failure answers <see cref="WebResult.Failed"/>; never throws.
    /// </summary>
    WebResult Get(string url, int timeoutMs, int maxChars);
}

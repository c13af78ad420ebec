namespace Zelvorin.Game.platform;

/// <summary>Asks a web page for its status code without holding up the caller (the store-page checks).</summary>
public interface IPageStatusClient
{
    /// <summary>
    /// Starts a GET of <paramref name="url"/> that gives up after <paramref name="timeoutMs"/> milliseconds. The task ends
    /// with the page's status code, or 0 when there was no answer (no connection, time-out, not HTTP); it never faults.
    /// Its continuation may run on any thread: callers look at it from their own.
    /// </summary>
    Task<int> GetStatusAsync(string url, int timeoutMs);
}

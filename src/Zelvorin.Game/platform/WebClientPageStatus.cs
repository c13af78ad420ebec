namespace Zelvorin.Game.platform;

/// <summary>
/// <see cref="IPageStatusClient"/> over a blocking <see cref="IWebClient"/>: each GET runs on a pool thread, so the
/// frame that asks never waits on the network. The client is looked up on the asking thread when a check starts.
/// </summary>
public sealed class WebClientPageStatus(Func<IWebClient?> client) : IPageStatusClient
{
    public Task<int> GetStatusAsync(string url, int timeoutMs)
    {
        var web = client();
        if (web == null) return Task.FromResult(0);
        return Task.Run(() =>
        {
            try
            {
                return web.Get(url, timeoutMs, 0).StatusCode;
            }
            catch (Exception)
            {
                // The contract says a client never throws; a broken one still only means "no answer".
                return 0;
            }
        });
    }
}

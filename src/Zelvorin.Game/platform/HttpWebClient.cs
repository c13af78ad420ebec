namespace Zelvorin.Game.platform;

/// <summary>
/// <see cref="IWebClient"/> over <see cref="HttpClient"/>. The whole request, headers and the one body read,
/// shares a single deadline; the response and its reader are closed whatever happens.
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    // The deadline is ours (per request), so the client's own time-out is switched off. Made at the first request:
    // most sessions make none, and building the client (its handler and the networking code) costs start-up time.
    private readonly Lazy<HttpClient> _client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    public WebResult Get(string url, int timeoutMs, int maxChars)
    {
        try
        {
            using var deadline = new CancellationTokenSource(timeoutMs);
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            using var response = _client.Value.Send(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            var status = (int)response.StatusCode;
            if (maxChars <= 0) return new WebResult(status, "");
            using var reader = new StreamReader(response.Content.ReadAsStream(deadline.Token));
            var buffer = new char[maxChars];
            // One read only: callers look at the start of the page, never the rest.
            var read = reader.ReadAsync(buffer.AsMemory(), deadline.Token).AsTask().GetAwaiter().GetResult();
            return new WebResult(status, new string(buffer, 0, read));
        }
        catch (Exception)
        {
            // No connection, time-out, a bad address or not HTTP at all: the caller only needs "no answer".
            return WebResult.Failed;
        }
    }

    public void Dispose()
    {
        if (_client.IsValueCreated) _client.Value.Dispose();
    }
}

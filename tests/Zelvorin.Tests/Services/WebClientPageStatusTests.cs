/*
 * Checks how WebClientPageStatus reduces one web request to a status number, with the client
 * supplied through a delegate. A normal answer passes its status on, while a client that throws or
 * is null gives 0.
 */
using Zelvorin.Game.platform;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Services;

public sealed class WebClientPageStatusTests
{
    private sealed class ThrowingWebClient : IWebClient
    {
        public WebResult Get(string url, int timeoutMs, int maxChars) => throw new InvalidOperationException("broken");
    }

    [Fact]
    public async Task The_status_comes_from_one_bodiless_get_with_the_time_out_and_a_broken_or_missing_client_answers_zero()
    {
        var web = new FakeWebClient { Answer = new WebResult(404, "") };

        Assert.Equal(404, await new WebClientPageStatus(() => web).GetStatusAsync("https://store.zelvorin.example/d?id=a", 5000));
        // The last value is the character limit: 0 asks for no body text.
        Assert.Equal(("https://store.zelvorin.example/d?id=a", 5000, 0), Assert.Single(web.Requests));
        Assert.Equal(0, await new WebClientPageStatus(() => new ThrowingWebClient()).GetStatusAsync("https://x.example/", 5000));
        Assert.Equal(0, await new WebClientPageStatus(() => null).GetStatusAsync("https://x.example/", 5000));
    }
}

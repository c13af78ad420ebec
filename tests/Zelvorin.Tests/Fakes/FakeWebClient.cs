using Zelvorin.Game.platform;

namespace Zelvorin.Tests.Fakes;

/// <summary>Answers every GET with the scripted result and remembers what was asked.</summary>
public sealed class FakeWebClient : IWebClient
{
    public WebResult Answer { get; set; } = WebResult.Failed;
    public List<(string Url, int TimeoutMs, int MaxChars)> Requests { get; } = new();

    public WebResult Get(string url, int timeoutMs, int maxChars)
    {
        Requests.Add((url, timeoutMs, maxChars));
        return Answer;
    }
}

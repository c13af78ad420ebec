using Zelvorin.Game.platform;

namespace Zelvorin.Tests.Fakes;

/// <summary>Each request waits until the test answers it.</summary>
public sealed class FakePageStatusClient : IPageStatusClient
{
    public List<(string Url, TaskCompletionSource<int> Answer)> Requests { get; } = new();

    public Task<int> GetStatusAsync(string url, int timeoutMs)
    {
        var answer = new TaskCompletionSource<int>();
        Requests.Add((url, answer));
        return answer.Task;
    }

    /// <summary>Answers every request still waiting with <paramref name="status"/>.</summary>
    public void AnswerAll(int status)
    {
        foreach (var (_, answer) in Requests) answer.TrySetResult(status);
    }
}

/*
 * Keeps share requests in call order for tests to inspect.
 */
using Zelvorin.Game.platform;

namespace Zelvorin.Tests.Fakes;

public sealed class FakeShareService : IShareService
{
    public List<ShareRequest> Shares { get; } = new();

    public void Share(ShareRequest request) => Shares.Add(request);
}

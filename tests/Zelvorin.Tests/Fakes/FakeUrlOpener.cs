/*
 * Keeps requested addresses in call order instead of opening them.
 */
using Zelvorin.Game.platform;

namespace Zelvorin.Tests.Fakes;

public sealed class FakeUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public void OpenUrl(string url) => Opened.Add(url);
}

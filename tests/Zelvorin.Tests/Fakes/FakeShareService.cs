using Zelvorin.Game.platform;

namespace Zelvorin.Tests.Fakes;

public sealed class FakeShareService : IShareService
{
    public List<(string Text, string Subject, string ImagePath, string ChooserTitle)> Shares { get; } = new();

    public void Share(string text, string subject, string imagePath, string chooserTitle) =>
        Shares.Add((text, subject, imagePath, chooserTitle));
}

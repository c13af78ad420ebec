using Zelvorin.Game.platform;

namespace Zelvorin.Tests.Fakes;

/// <summary>"Writes" the screenshot at once into a fixed folder.</summary>
public sealed class FakeScreenCapture : IScreenCapture
{
    public const string Folder = "/data";
    public List<string> Captured { get; } = new();

    public void Capture(string fileName, Action<string?> onWritten)
    {
        var path = Folder + "/" + fileName;
        Captured.Add(path);
        onWritten(path);
    }
}

using Zelvorin.Game.platform;

namespace Zelvorin.Tests.Fakes;

/// <summary>Games are installed when the test says so; launches are only remembered.</summary>
public sealed class FakeGameLauncher(string ownPackageId = "example.zelvorin.zelvorin") : IGameLauncher
{
    public HashSet<string> Installed { get; } = new();
    public List<string> Launched { get; } = new();

    public string OwnPackageId => ownPackageId;

    public bool IsInstalled(string packageId) => Installed.Contains(packageId);

    public bool Launch(string packageId)
    {
        Launched.Add(packageId);
        return Installed.Contains(packageId);
    }
}

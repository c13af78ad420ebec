namespace Zelvorin.Game.platform;

/// <summary>
/// The other games on this device, by package id: whether one is installed, and starting it. Also names the running
/// game's own package id, so lists of games can leave it out. Never throws: a failure answers false.
/// </summary>
public interface IGameLauncher
{
    /// <summary>The running game's own package id.</summary>
    string OwnPackageId { get; }

    /// <summary>Whether the game <paramref name="packageId"/> can be started here.</summary>
    bool IsInstalled(string packageId);

    /// <summary>Starts the game <paramref name="packageId"/>; false when it is not installed or would not start.</summary>
    bool Launch(string packageId);
}

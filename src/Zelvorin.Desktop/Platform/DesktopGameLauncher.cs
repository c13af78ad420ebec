using System.Diagnostics;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Game.platform;

namespace Zelvorin.Desktop.Platform;

/// <summary>
/// The arcade's games on a desktop: a game of the catalogue is installed when its program is found in an absolute
/// folder of PATH, and it starts by that absolute path with its argument list, never through a shell. Games not in
/// the catalogue are never installed.
/// </summary>
public sealed class DesktopGameLauncher : IGameLauncher
{
    private readonly Dictionary<string, DesktopGame> _games = new(StringComparer.Ordinal);
    private readonly GameLog _log;
    private readonly Action<ProcessStartInfo> _start;
    private readonly Func<string, string?> _environment;

    /// <param name="ownPackageId">The running game's package id (a setting of the build).</param>
    /// <param name="start">Starts the program; the process's own start when null.</param>
    /// <param name="environment">Reads environment variables (PATH); the process's own when null.</param>
    public DesktopGameLauncher(string ownPackageId, IEnumerable<DesktopGame> games, GameLog log,
        Action<ProcessStartInfo>? start = null, Func<string, string?>? environment = null)
    {
        OwnPackageId = ownPackageId;
        foreach (var game in games) _games[game.PackageId] = game;
        _log = log;
        _start = start ?? (static info => Process.Start(info)?.Dispose());
        _environment = environment ?? Environment.GetEnvironmentVariable;
    }

    public string OwnPackageId { get; }

    public bool IsInstalled(string packageId) => Program(packageId) != null;

    public bool Launch(string packageId)
    {
        var program = Program(packageId);
        if (program == null)
        {
            _log.Info("Not launching " + packageId + ": it is not installed");
            return false;
        }
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in _games[packageId].Arguments) info.ArgumentList.Add(argument);
        try
        {
            _start(info);
            _log.Info("Launched " + packageId + ": " + program);
            return true;
        }
        catch (Exception e)
        {
            _log.Error("Could not launch " + packageId + " (" + program + "): " + e.Message);
            return false;
        }
    }

    /// <summary>The absolute path of the game's program, or null when it is unknown or not on PATH.</summary>
    private string? Program(string packageId)
    {
        if (string.IsNullOrEmpty(packageId) || !_games.TryGetValue(packageId, out var game)) return null;
        // A command is a bare program name: anything with a folder in it would reach outside PATH.
        if (game.Command.Length == 0 || game.Command.IndexOfAny(['/', '\\']) >= 0) return null;
        try
        {
            return SystemExecutable.Find(game.Command, _environment("PATH"));
        }
        catch (Exception e)
        {
            _log.Warning("Could not look for " + game.Command + " on PATH: " + e.Message);
            return null;
        }
    }
}

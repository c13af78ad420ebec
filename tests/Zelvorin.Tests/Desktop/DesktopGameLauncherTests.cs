/*
 * Checks which games DesktopGameLauncher reports as installed and how it starts them. Small
 * scripts from FakePrograms stand in for the games, and Make gives the launcher a PATH over their
 * temporary folder through an injected lookup. One test compares the catalogue with the shipped
 * game list, and the last one runs a real script on Linux. xUnit builds a new instance for each
 * test case, so each has its own folder, removed in Dispose.
 */
using Zelvorin.Desktop.Platform;
using Zelvorin.Engine;
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Game.content.settings;
using Zelvorin.Game.content.social;
using Zelvorin.Game.services.arcade;

namespace Zelvorin.Tests.Desktop;

public sealed class DesktopGameLauncherTests : IDisposable
{
    private readonly FakePrograms _programs = new();

    public void Dispose() => _programs.Dispose();

    /// <summary>
    /// Takes folder names with '|' between them, as SearchPath does. The lookup answers null for
    /// every variable but PATH.
    /// </summary>
    private DesktopGameLauncher Make(string folders, params DesktopGame[] games)
    {
        var log = new GameLog();
        var path = _programs.SearchPath(folders);
        return new DesktopGameLauncher("example.zelvorin.zelvorin", games, log, environment: name => name == "PATH" ? path : null);
    }

    [Theory]
    [InlineData("pebble-pond", "games", true)]
    [InlineData("pebble-pond", "relative", false)] // a relative PATH folder means the working directory
    [InlineData("other-game", "games", false)]
    [InlineData("../games/pebble-pond", "games", false)]
    public void A_game_is_installed_only_when_its_program_is_in_an_absolute_folder_of_PATH(string command, string folders, bool installed)
    {
        // Both scripts exist in every row, so a false answer comes from the lookup rules and not
        // from a missing file. "../games/pebble-pond" would even reach a real script from the
        // games folder.
        _programs.Add("games", "pebble-pond");
        _programs.Add("relative", "pebble-pond");
        var launcher = Make(folders, new DesktopGame("example.zelvorin.pebblepond", command, []));

        Assert.Equal(installed, launcher.IsInstalled("example.zelvorin.pebblepond"));
        Assert.False(launcher.IsInstalled("example.zelvorin.unknown"));
        Assert.False(launcher.Launch("example.zelvorin.unknown"));
    }

    [Fact]
    public void Every_game_of_the_shipped_list_but_this_one_has_a_program_in_the_catalogue()
    {
        using var runtime = new Runtime();
        ArcadeContent.Register(runtime, SocialArt.Shared);
        var list = VantucadeListReader.Read(VantucadeListReader.GameList(runtime.Resources.LoadText(ZVantuCade.GameListPath), runtime.Log), runtime.Log);

        // Both sides are sorted before comparing, so order does not matter, but a missing, extra
        // or doubled id fails.
        var listed = list.Select(g => g.BundleId).Where(id => id != ArcadeSettings.OwnPackageId);
        Assert.Equal(listed.Order(), DesktopGameCatalogue.Games.Select(g => g.PackageId).Order());
    }

    [LinuxFact]
    public void Launching_starts_the_program_with_its_arguments_as_they_stand_and_never_through_a_shell()
    {
        var program = _programs.Add("games", "pebble-pond");
        // Writes each argument on its own line into the file named by the first.
        File.WriteAllText(program, "#!/bin/sh\nout=\"$1\"\nshift\nprintf '%s\\n' \"$@\" > \"$out.tmp\"\nmv \"$out.tmp\" \"$out\"\n");
        var marker = Path.Combine(_programs.Root, "started.txt");
        var trap = Path.Combine(_programs.Root, "trap");
        // The script takes the first argument as its output file. The others would be split at the
        // space, or would create the trap file, if a shell read them.
        string[] arguments = [marker, "two words", "; touch " + trap, "$(touch " + trap + ")"];
        var launcher = Make("games", new DesktopGame("example.zelvorin.pebblepond", "pebble-pond", arguments));

        Assert.True(launcher.Launch("example.zelvorin.pebblepond"));

        // The program runs in its own process, so this waits up to 500 × 20 ms = 10 s. The script
        // moves a finished file into place, so the marker is complete once it exists.
        for (var i = 0; i < 500 && !File.Exists(marker); i++) Thread.Sleep(20);
        Assert.Equal(arguments[1..], File.ReadAllLines(marker));
        Assert.False(File.Exists(trap), "an argument was run as a command");
    }
}

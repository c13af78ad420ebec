/*
 * Checks which xdg-open SystemExecutable.Find picks from a search path. The constructor lays out
 * the candidates: executable files, a file without the executable right, a directory of that name
 * and a file in the current directory. xUnit builds the class anew for each case, so they are
 * written and removed each time.
 */
using Zelvorin.Desktop.Platform;

namespace Zelvorin.Tests.Desktop;

public sealed class SystemExecutableTests : IDisposable
{
    private readonly FakePrograms _programs = new();
    private readonly string _inWorkingDirectory;

    public SystemExecutableTests()
    {
        _programs.Add("trusted", "xdg-open");
        _programs.Add("relative", "xdg-open");
        _programs.Add("plain", "xdg-open", executable: false);
        Directory.CreateDirectory(Path.Combine(_programs.Root, "folder", "xdg-open"));
        // The planted program of the folder the game is started from.
        _inWorkingDirectory = FakePrograms.Write(Environment.CurrentDirectory, "xdg-open", executable: true);
    }

    /// <summary>
    /// In the "x|trusted" cases the first entry must be passed over and the search go on; with no
    /// acceptable entry the result is null.
    /// </summary>
    [Theory]
    [InlineData("relative|trusted", "trusted")]
    [InlineData(".|trusted", "trusted")]
    [InlineData("|trusted", "trusted")]
    [InlineData("plain|trusted", "trusted")]
    [InlineData("folder|trusted", "trusted")]
    [InlineData("relative|.||plain|folder", null)]
    [InlineData("", null)]
    public void Only_an_executable_file_in_an_absolute_folder_of_PATH_is_chosen(string folders, string? expectedFolder)
    {
        var found = SystemExecutable.Find("xdg-open", _programs.SearchPath(folders));
        Assert.Equal(expectedFolder == null ? null : Path.Combine(_programs.Root, expectedFolder, "xdg-open"), found);
    }

    public void Dispose()
    {
        // This file was written to the current directory, not added through _programs, so it is
        // deleted on its own.
        File.Delete(_inWorkingDirectory);
        _programs.Dispose();
    }
}

namespace Zelvorin.Tests.Desktop;

/// <summary>A temporary folder of stand-in programs, for the tests of which program the game starts.</summary>
internal sealed class FakePrograms : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("zelvorin-programs-").FullName;

    /// <summary>Writes a script <paramref name="name"/> into <paramref name="folder"/> under the root; answers its path.</summary>
    public string Add(string folder, string name, bool executable = true) => Write(Path.Combine(Root, folder), name, executable);

    /// <summary>
    /// The PATH made of <paramref name="folders"/> ('|' between them): "relative" is reached by a path relative to
    /// the working directory, "." and "" stay as they are, any other name is an absolute folder under the root.
    /// </summary>
    public string SearchPath(string folders) => string.Join(Path.PathSeparator, folders.Split('|').Select(folder => folder switch
    {
        "" or "." => folder,
        "relative" => Path.GetRelativePath(Environment.CurrentDirectory, Path.Combine(Root, folder)),
        _ => Path.Combine(Root, folder),
    }));

    public static string Write(string folder, string name, bool executable)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, "#!/bin/sh\nexit 0\n");
        var mode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        // Windows has no execute bit: any file there counts as a program.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, executable ? mode | UnixFileMode.UserExecute : mode);
        return path;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}

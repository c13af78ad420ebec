using System.Diagnostics;
using Zelvorin.Desktop.Hosting;

namespace Zelvorin.Tests.Desktop;

public class DataFolderLockTests
{
    [Fact]
    public void A_second_lock_on_a_folder_is_refused_while_the_first_is_held_and_granted_once_it_is_released()
    {
        var dir = Directory.CreateTempSubdirectory("zelvorin-lock-").FullName;
        using (var first = DataFolderLock.TryTake(dir, out _))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(dir, out var refusal));
            Assert.Contains(dir, refusal);
            Assert.Contains("(process " + Environment.ProcessId + ")", refusal);
        }

        using var again = DataFolderLock.TryTake(dir, out _);
        Assert.NotNull(again);
    }

    [LinuxFact]
    public void A_folder_locked_by_a_process_that_is_killed_is_free_again()
    {
        var dir = Directory.CreateTempSubdirectory("zelvorin-lock-").FullName;
        // A shell holds an flock on the lock file, as a copy of the game does, then is killed outright.
        var start = new ProcessStartInfo("sh") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in new[] { "-c", "exec 9>>\"$1\"; flock -x 9; echo held; exec sleep 600", "sh", Path.Combine(dir, DataFolderLock.LockFileName) })
            start.ArgumentList.Add(argument);
        using var holder = Process.Start(start)!;
        try
        {
            Assert.Equal("held", holder.StandardOutput.ReadLine());
            Assert.Null(DataFolderLock.TryTake(dir, out var refusal));
            Assert.DoesNotContain("(process", refusal); // the shell wrote no id
        }
        finally
        {
            holder.Kill(); // SIGKILL: the process gets no say in letting the lock go
            holder.WaitForExit();
        }

        using var taken = DataFolderLock.TryTake(dir, out _);
        Assert.NotNull(taken);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_not_refused_so_the_game_runs_on_settings_in_memory()
    {
        var blocker = Path.GetTempFileName(); // a file where the folder should be
        using var folderLock = DataFolderLock.TryTake(Path.Combine(blocker, "zelvorin"), out _);
        Assert.NotNull(folderLock);
    }
}

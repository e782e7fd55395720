/*
 * Checks the lock that keeps two games from using one save folder. Taking it returns an object
 * that holds the lock until disposed, or null with a message when someone else has it. One test
 * contends within this process, the other against a separate process that is killed.
 */
using System.Diagnostics;
using Coastborne.Engine.Storage;

namespace Coastborne.Engine.Tests.Storage;

public sealed class SaveFolderLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("coastborne-lock-").FullName;

    /// <summary>
    /// xUnit calls this after the test method has returned, when the locks declared with using are
    /// already released.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ASecondTake_IsRefusedWithTheFolderNamed_UntilTheFirstLetsGo()
    {
        var first = SaveFolderLock.TryTake(folder, out _);
        Assert.NotNull(first);

        Assert.Null(SaveFolderLock.TryTake(folder, out string problem));
        Assert.Contains(folder, problem);
        Assert.Contains("in use by another Coastborne game", problem);

        first.Dispose();
        using var again = SaveFolderLock.TryTake(folder, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void TheLockOfAKilledHolder_DoesNotBlockTheNextStart()
    {
        // The test needs the Linux flock tool and passes without checking anything where that is
        // missing.
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/flock")) return;
        string path = Path.Combine(folder, SaveFolderLock.FileName);
        File.WriteAllText(path, string.Empty);
        // Another process holds the same kind of lock on the file, then dies without letting go.
        using var holder = Process.Start(new ProcessStartInfo("/usr/bin/flock", ["--no-fork", "--exclusive", path, "sleep", "60"]) { UseShellExecute = false })!;
        var waited = Stopwatch.StartNew();
        // The other process needs a moment to take the lock. Until then TryTake succeeds here, and
        // each early lock must be let go at once or the other process could never get it. The
        // first refusal ends the loop.
        while (TryTake() is { } early)
        {
            early.Dispose();
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(20), "the other process never took the lock");
            Thread.Sleep(20);
        }
        holder.Kill(entireProcessTree: true);
        // Kill only asks for the end. Waiting for the exit makes sure the system has closed the
        // process's files, and the lock with them.
        holder.WaitForExit();

        using var taken = TryTake();
        Assert.NotNull(taken);
    }

    private SaveFolderLock? TryTake() => SaveFolderLock.TryTake(folder, out _);
}

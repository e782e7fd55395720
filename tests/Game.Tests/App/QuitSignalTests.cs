/*
 * Runs the built game headless as a child process, sends it a terminate signal once its output
 * reports the Initialized loader step, then reads back the world save it left. The folder holding
 * that save is created per test instance, passed to the child on its command line and deleted in
 * Dispose. Consent has to be saved there before StartGame. Output lines arrive on other threads,
 * so a locked list collects them and a TaskCompletionSource wakes the test.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Tests.Core.Saves;

namespace Coastborne.Game.Tests.App;

/// <summary>The built game as a child process: a terminate signal must end it through the quit save, like closing the window.</summary>
public sealed class QuitSignalTests : IDisposable
{
    private const int SigTerm = 15;
    private static readonly TimeSpan GiveUpAfter = TimeSpan.FromMinutes(2);

    private readonly string saveFolder = Directory.CreateTempSubdirectory("coastborne-signal-").FullName;

    [Fact]
    public async Task SigTermWhileTheWorldRuns_SavesItAndExitsCleanly()
    {
        // Elsewhere the test returns early and counts as passed, not skipped.
        if (!OperatingSystem.IsLinux()) return;
        var consent = Preferences.Open(saveFolder);
        consent.SetString(PauseLoadingController.AcceptedPrivacyPolicyKey, "1.0");
        Assert.True(consent.Save());
        var lines = new List<string>();
        var locationShown = new TaskCompletionSource();
        using var game = StartGame();
        // Disposal runs in reverse order, so this reads HasExited before the Process itself is
        // disposed, after which the property would throw.
        using var killOnFailure = new KillOnDispose(game);
        game.OutputDataReceived += (_, line) =>
        {
            // A null line marks the end of the stream.
            if (line.Data is null) return;
            lock (lines) lines.Add(line.Data);
            // TrySetResult tolerates a repeated match, where SetResult would throw.
            if (line.Data.Contains("Loader step " + LevelManager.LoaderSteps.Initialized, StringComparison.Ordinal)) locationShown.TrySetResult();
        };
        game.BeginOutputReadLine();
        // Standard error has no handler, but it must still be drained or a full pipe could block
        // the child.
        game.BeginErrorReadLine();

        // WhenAny yields whichever task finished first, so the comparison is false when the
        // two-minute delay wins.
        bool reached = await Task.WhenAny(locationShown.Task, Task.Delay(GiveUpAfter)) == locationShown.Task;
        Assert.True(reached, "the game never showed the location:\n" + string.Join('\n', lines));
        Assert.Equal(0, Kill(game.Id, SigTerm));
        using var exited = new CancellationTokenSource(GiveUpAfter);
        // With output read asynchronously, this also waits for the stream to end, so the last
        // lines are in the list before they are checked.
        await game.WaitForExitAsync(exited.Token);

        Assert.Equal(0, game.ExitCode);
        lock (lines) Assert.Contains(lines, line => line.Contains("Received SIGTERM", StringComparison.Ordinal));
        using var host = new SaveStoreFixture();
        var store = new SaveFileStore(saveFolder, new DurableSaveFileSystem(), host);
        var read = store.Read(WorldSaveController.ModuleName, WorldSaveController.DefaultPassPhrase, text => SaveDocumentCheck.IsJsonObject(text));
        Assert.Equal(SaveReadStatus.Current, read.Status);
        var world = new GameSaveData(read.Text);
        Assert.False(world.IsNewGame);
        Assert.True(world.WorldStateSaveModel!.HasPlayerPosition);
    }

    public void Dispose() => Directory.Delete(saveFolder, recursive: true);

    private Process StartGame()
    {
        string gameDll = Path.Combine(AppContext.BaseDirectory, "Coastborne.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // ArgumentList passes each entry as one argument, so a path containing spaces needs no
        // quoting.
        foreach (string arg in new[] { gameDll, "--headless", "--seed", "3", "--save-dir", saveFolder }) start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    private sealed class KillOnDispose(Process game) : IDisposable
    {
        public void Dispose()
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int processId, int signal);
}

/*
 * Tests the save store on files in memory whose writes can be made to fail, stop or report
 * themselves. A save goes to whichever of a module's two data files isn't current, and the mode
 * file is switched last, so the previous save stays whole until then. Queued saves first write
 * pending copies on a worker and then rename them into place, moved on by main-thread turns of the
 * fixture or by CompletePendingWrites. Restart opens a new store on the same files, so a test sees
 * what the next run would find.
 */
using Coastborne.Game.Core.Saves;

namespace Coastborne.Game.Tests.Core.Saves;

public class SaveFileStoreTests
{
    private const string Module = "WorldData";
    private const string Pass = SaveStoreFixture.PassPhrase;

    /// <summary>
    /// Passed to Read as the check of the deciphered text. It looks at just the first and last
    /// character, enough to turn down empty text and the damaged texts used here.
    /// </summary>
    private static bool IsJsonObject(string text) => text.StartsWith('{') && text.EndsWith('}');

    [Fact]
    public void FirstWrite_GoesToTheSecondDataFileAndWritesModeTwo()
    {
        using var fixture = new SaveStoreFixture();

        Assert.True(fixture.Store.WriteEncrypted(Module, "{\"a\":1}", Pass));

        // With no mode file the store acts as if the plain file were current, so the first save
        // goes to _v2 and the mode becomes 2.
        Assert.Equal(["WorldData_mode.bds", "WorldData_v2.bds"], fixture.Files.Names);
        Assert.Equal(new byte[] { 2 }, fixture.Files["WorldData_mode.bds"]);
        Assert.Equal(SaveStoreFixture.Record("{\"a\":1}"), fixture.Files["WorldData_v2.bds"]);
    }

    [Fact]
    public void WritesInARow_AlternateTheDataFilesAndSurviveARestart()
    {
        using var fixture = new SaveStoreFixture();

        for (int i = 0; i < 3; i++) fixture.Store.WriteEncrypted(Module, $"save {i}", Pass);

        // Each data file is written before the mode that names it. Saves 0 and 2 share _v2, and
        // save 1 stays behind in the plain file.
        Assert.Equal(["WorldData_v2.bds", "WorldData_mode.bds", "WorldData.bds", "WorldData_mode.bds", "WorldData_v2.bds", "WorldData_mode.bds"], fixture.Files.Writes);
        using var restarted = fixture.Restart();
        Assert.Equal("save 2", restarted.ReadText());
    }

    /// <summary>
    /// Each row holds the words expected in the log, the bytes of the mode file (null for no file)
    /// and whether reading it throws. The last row holds a 1, so there it is the failed read alone
    /// that makes the mode useless.
    /// </summary>
    public static TheoryData<string, byte[]?, bool> UntrustworthyModes => new()
    {
        { "holds 7", [7], false },
        { "holds 0", [0], false },
        { "holds 2 bytes", [1, 2], false },
        { "is empty", [], false },
        { "is missing", null, false },
        { "can't be read", [1], true },
    };

    [Theory]
    [MemberData(nameof(UntrustworthyModes))]
    public void AModeFileThatNamesNoFile_IsLoggedAndTheNewerDataFileIsRead(string logged, byte[]? mode, bool unreadable)
    {
        // Both orders are tried, because a store that simply preferred one of the two files would
        // pass one of them.
        foreach (bool fileOneIsNewer in new[] { true, false })
        {
            using var fixture = new SaveStoreFixture();
            if (mode is not null) fixture.Files["WorldData_mode.bds"] = mode;
            // Each assignment moves the clock of the file system on by one tick, so the older file
            // has to be set first.
            fixture.Files[fileOneIsNewer ? "WorldData_v2.bds" : "WorldData.bds"] = SaveStoreFixture.Record("older");
            fixture.Files[fileOneIsNewer ? "WorldData.bds" : "WorldData_v2.bds"] = SaveStoreFixture.Record("newer");
            if (unreadable) fixture.Files.FailRead = path => path.EndsWith("_mode.bds", StringComparison.Ordinal);

            Assert.Equal("newer", fixture.ReadText());
            Assert.Contains(fixture.LogLines, line => line.Contains("WorldData_mode.bds " + logged, StringComparison.Ordinal));

            // The next write goes to the older file's place, never over the one that was read.
            fixture.Files.FailRead = _ => false;
            fixture.Store.WriteEncrypted(Module, "next", Pass);
            Assert.Equal(SaveStoreFixture.Record("newer"), fixture.Files[fileOneIsNewer ? "WorldData.bds" : "WorldData_v2.bds"]);
        }
    }

    [Fact]
    public void ANewerFileThatDoesNotRead_FallsBackToTheOlderOne()
    {
        using var fixture = new SaveStoreFixture();
        // A mode of 9 names no file, so the store goes by age and tries WorldData.bds first, as it
        // was set last. Its three bytes aren't a readable record, which leaves _v2.
        fixture.Files["WorldData_mode.bds"] = [9];
        fixture.Files["WorldData_v2.bds"] = SaveStoreFixture.Record("older");
        fixture.Files["WorldData.bds"] = [1, 2, 3];

        Assert.Equal("older", fixture.ReadText());
    }

    [Fact]
    public void CrashBetweenTheDataWriteAndTheModeFlip_LeavesTheOldSaveCurrent()
    {
        using var fixture = new SaveStoreFixture();
        fixture.Store.WriteEncrypted(Module, "{\"old\":1}", Pass);
        // One more write gets through, the new data file; the mode write after it throws.
        // WorldData.bds then holds the new text while the mode still says 2.
        fixture.Files.WritesBeforeCrash = 1;

        Assert.False(fixture.Store.WriteEncrypted(Module, "{\"new\":1}", Pass));

        using var restarted = fixture.Restart();
        // The status is Current and not Older, because the file the mode names was there and could
        // be read.
        var result = restarted.Store.Read(Module, Pass, IsJsonObject);
        Assert.Equal(new SaveReadResult(SaveReadStatus.Current, "{\"old\":1}"), result);
        // The newer file that never became current is not loaded, but the log says it is there.
        Assert.Contains(restarted.LogLines, line => line.Contains("WorldData_mode.bds names WorldData_v2.bds, but WorldData.bds is newer", StringComparison.Ordinal));
    }

    [Fact]
    public void MissingCurrentFile_FallsBackToTheOtherAndTheNextWriteKeepsIt()
    {
        using var fixture = new SaveStoreFixture();
        // The mode names _v2, which doesn't exist; the plain file is the only save left.
        fixture.Files["WorldData_mode.bds"] = [2];
        fixture.Files["WorldData.bds"] = SaveStoreFixture.Record("{\"older\":1}");

        var result = fixture.Store.Read(Module, Pass, IsJsonObject);
        // After the fallback the plain file counts as current, so this write fills the empty place
        // of _v2 and the mode stays 2. Going by the mode byte alone would have overwritten the one
        // good save.
        fixture.Store.WriteEncrypted(Module, "{\"next\":1}", Pass);

        Assert.Equal(new SaveReadResult(SaveReadStatus.Older, "{\"older\":1}"), result);
        Assert.Equal(SaveStoreFixture.Record("{\"older\":1}"), fixture.Files["WorldData.bds"]);
        Assert.Equal(new byte[] { 2 }, fixture.Files["WorldData_mode.bds"]);
        Assert.Contains(fixture.LogLines, line => line.Contains("the older save WorldData.bds was loaded"));
    }

    /// <summary>
    /// Each function turns the record of the newer save into a damaged one. The flipped bit keeps
    /// the length right, so the damage shows only in the content; index 10 lies in the Base64 text,
    /// behind the length prefix.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "truncated", bytes => bytes[..^5] },
        { "bit flipped", bytes => { var copy = bytes.ToArray(); copy[10] ^= 0x04; return copy; } },
        { "zero filled", bytes => new byte[bytes.Length] },
        { "empty", _ => [] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamagedCurrentFile_FallsBackToTheOtherAndIsKeptAside(string damage, Func<byte[], byte[]> damageFile)
    {
        using var fixture = new SaveStoreFixture();
        fixture.Store.WriteEncrypted(Module, "{\"older\":1}", Pass);
        fixture.Store.WriteEncrypted(Module, "{\"newer\":2}", Pass);
        // The first save went to _v2 and the second to WorldData.bds, so this damages the current
        // file and leaves the older save whole.
        fixture.Files["WorldData.bds"] = damageFile(fixture.Files["WorldData.bds"]);

        using var restarted = fixture.Restart();
        var result = restarted.Store.Read(Module, Pass, IsJsonObject);

        Assert.True(result == new SaveReadResult(SaveReadStatus.Older, "{\"older\":1}"), damage);
        // A file that can't be read is renamed and not deleted, so its bytes are kept but no
        // longer stand under the name the store reads.
        Assert.False(restarted.Files.Has("WorldData.bds"));
        Assert.Contains(restarted.Files.Names, name => name.StartsWith("WorldData.bds.damaged-", StringComparison.Ordinal));
        Assert.Contains(restarted.LogLines, line => line.StartsWith(SaveFileStore.CantReadFile, StringComparison.Ordinal));
    }

    [Fact]
    public void BothFilesDamaged_FailsWithEmptyTextAndKeepsBothAside()
    {
        using var fixture = new SaveStoreFixture();
        fixture.Store.WriteEncrypted(Module, "{\"older\":1}", Pass);
        fixture.Store.WriteEncrypted(Module, "{\"newer\":2}", Pass);
        // The record is a length byte of 24 and 24 Base64 characters. Without its last 3 bytes, 21
        // follow the prefix, and those are the numbers in the expected problem text.
        fixture.Files["WorldData.bds"] = fixture.Files["WorldData.bds"][..^3];
        // This record is well formed and deciphers; just IsJsonObject turns it down, which gives
        // the second file a different reason.
        fixture.Files["WorldData_v2.bds"] = SaveStoreFixture.Record("garbage that is no document");

        using var restarted = fixture.Restart();
        var result = restarted.Store.Read(Module, Pass, IsJsonObject);

        Assert.Equal((SaveReadStatus.Failed, ""), (result.Status, result.Text));
        // What the load-error dialog shows: each file and why it did not read.
        Assert.Equal("WorldData.bds: the record promises 24 bytes but the file holds 21\nWorldData_v2.bds: it does not decipher to a valid document", result.Problem);
        Assert.Equal(2, restarted.Files.Names.Count(name => name.Contains(".damaged-", StringComparison.Ordinal)));
    }

    [Fact]
    public void ShortRecordWithoutAnOtherFile_IsAFailedRead()
    {
        using var fixture = new SaveStoreFixture();
        // The length prefix takes 7 bits from each byte, lowest first: 200 gives 72 and says
        // another byte follows, and 1 adds 128. The record thus promises 200 bytes and holds one.
        fixture.Files["WorldData.bds"] = [200, 1, (byte)'x'];

        Assert.False(fixture.Store.ReadDecrypted(Module, Pass, out string text));
        Assert.Equal("", text);
    }

    [Fact]
    public void ModeFileWithoutDataFiles_IsAFailedReadNotANewGame()
    {
        using var fixture = new SaveStoreFixture();
        // A mode file is written after a data file, so finding it alone means a save was lost.
        // Calling that a new game would hide the loss from the player.
        fixture.Files["WorldData_mode.bds"] = [2];

        Assert.Equal(SaveReadStatus.Failed, fixture.Store.Read(Module, Pass).Status);
    }

    [Fact]
    public void NoFilesAtAll_IsANewGame()
    {
        using var fixture = new SaveStoreFixture();

        // NoSave needs both data files and the mode file to be absent; this is what sets a first
        // start apart from a failed read.
        Assert.Equal(new SaveReadResult(SaveReadStatus.NoSave, ""), fixture.Store.Read(Module, Pass));
    }

    [Fact]
    public void FailedSynchronousWrite_ReturnsFalseAndKeepsTheModeAndTheLastSave()
    {
        using var fixture = new SaveStoreFixture();
        fixture.Store.WriteEncrypted(Module, "kept", Pass);
        // "kept" is in _v2, so the next save goes to WorldData.bds and fails there. Mode writes
        // still work, so the test would notice if the store switched the mode in spite of the
        // failure.
        fixture.Files.FailWrite = path => path.EndsWith("WorldData.bds", StringComparison.Ordinal);

        Assert.False(fixture.Store.WriteEncrypted(Module, "lost", Pass));

        Assert.Equal("kept", fixture.ReadText());
        Assert.Contains(fixture.LogLines, line => line.StartsWith(SaveFileStore.CantSaveFile, StringComparison.Ordinal));
    }

    [Fact]
    public void ThreeAsyncWritesInOneFrame_RunInOrderAndTheLastOneIsCurrent()
    {
        using var fixture = new SaveStoreFixture();

        for (int i = 1; i <= 3; i++) fixture.Store.QueueWrite(Module, $"text {i}", Pass);

        // A worker may already have written pending copies by now, so just the writes to the
        // module's real files are checked.
        Assert.Empty(fixture.Files.SaveFileWrites);
        fixture.RunUntilWritesDone();
        Assert.Equal(["WorldData_v2.bds", "WorldData_mode.bds", "WorldData.bds", "WorldData_mode.bds", "WorldData_v2.bds", "WorldData_mode.bds"], fixture.Files.SaveFileWrites);
        Assert.Equal("text 3", fixture.ReadText());
    }

    [Fact]
    public void AsyncSaves_CopyThenDataThenMode_OneSaveAfterTheOther_AndNoFileWorkOnTheMainThread()
    {
        using var fixture = new SaveStoreFixture();
        var steps = new System.Collections.Concurrent.ConcurrentQueue<(string File, int Thread)>();
        // The hook runs on whichever thread does the writing, hence the concurrent queue.
        fixture.Files.BeforeWrite = name => steps.Enqueue((name, Environment.CurrentManagedThreadId));

        fixture.Store.QueueWrite(Module, "first", Pass);
        fixture.Store.QueueWrite(Module, "second", Pass);
        fixture.RunUntilWritesDone();

        // The second save's copies come after the first save's mode rename: saves of one module
        // don't overlap, or both could pick the same data file.
        Assert.Equal(
            ["WorldData_pending.bds", "WorldData_mode_pending.bds", "WorldData_v2.bds", "WorldData_mode.bds",
             "WorldData_pending.bds", "WorldData_mode_pending.bds", "WorldData.bds", "WorldData_mode.bds"],
            steps.Select(step => step.File));
        // The test's own thread plays the main thread, so its id must not turn up in any step.
        Assert.DoesNotContain(steps, step => step.Thread == Environment.CurrentManagedThreadId);
        Assert.Equal("second", fixture.ReadText());
    }

    [Fact]
    public void CrashAtAnyStepOfAnAsyncSave_LeavesTheOldSaveOrTheNewOne_NeverABrokenOne()
    {
        // An async save makes four writes: the pending copy, the pending mode, the data rename, the mode rename.
        for (int stepsDone = 0; stepsDone <= 4; stepsDone++)
        {
            using var fixture = new SaveStoreFixture();
            fixture.Store.WriteEncrypted(Module, "{\"old\":1}", Pass);
            // Set after the first save, so the count covers just the writes of the queued one.
            fixture.Files.WritesBeforeCrash = stepsDone;

            fixture.Store.QueueWrite(Module, "{\"new\":1}", Pass);
            fixture.RunUntilWritesDone();

            using var restarted = fixture.Restart();
            // The fourth write, the mode rename, is what makes the new save current. After three,
            // the new data is in place but the mode still names the old file.
            string expected = stepsDone == 4 ? "{\"new\":1}" : "{\"old\":1}";
            Assert.Equal(new SaveReadResult(SaveReadStatus.Current, expected), restarted.Store.Read(Module, Pass, IsJsonObject));
        }
    }

    [Fact]
    public void AReadWhileASaveIsBeingCommitted_WaitsForIt_AndReadsTheNewSave()
    {
        using var fixture = new SaveStoreFixture();
        fixture.Store.WriteEncrypted(Module, "{\"old\":1}", Pass);
        // The old save is in _v2, so the new one is renamed to WorldData.bds. The pause there
        // keeps the commit running long enough for the read to run into it.
        fixture.Files.BeforeWrite = name =>
        {
            if (name == "WorldData.bds") Thread.Sleep(100);
        };
        fixture.Store.QueueWrite(Module, "{\"new\":1}", Pass);

        // The first turn starts the renames on a worker; the read comes while they run.
        fixture.RunNextOnMainThread();

        Assert.Equal(new SaveReadResult(SaveReadStatus.Current, "{\"new\":1}"), fixture.Store.Read(Module, Pass, IsJsonObject));
        // No further main-thread turn was given, so the read itself must have finished the save.
        Assert.False(fixture.Store.HasPendingWrites);
    }

    /// <summary>
    /// The number is how many main-thread turns run before the quit. The text also steers the test:
    /// the word "queued" adds a second save.
    /// </summary>
    public static TheoryData<string, int> QuitMoments => new()
    {
        { "before the copy is committed", 0 },
        { "while the renames run", 1 },
        { "with a second save queued behind", 1 },
    };

    [Theory]
    [MemberData(nameof(QuitMoments))]
    public void AQuitRightAfterAnAutoSave_LeavesTheNewestSaveCompleteForTheNextStart(string moment, int turnsBeforeQuit)
    {
        using var fixture = new SaveStoreFixture();
        fixture.Store.WriteEncrypted(Module, "{\"save\":0}", Pass);
        // The pause stretches each write, pending copies included, so that the quit falls into the
        // middle of the work.
        fixture.Files.BeforeWrite = name =>
        {
            if (name.StartsWith("WorldData", StringComparison.Ordinal)) Thread.Sleep(20);
        };
        fixture.Store.QueueWrite(Module, "{\"save\":1}", Pass);
        bool queued = moment.Contains("queued", StringComparison.Ordinal);
        if (queued) fixture.Store.QueueWrite(Module, "{\"save\":2}", Pass);

        for (int turn = 0; turn < turnsBeforeQuit; turn++) fixture.RunNextOnMainThread();
        // This is the quit: from here on no main-thread turn comes, and the store has to finish
        // the rest by itself.
        fixture.Store.CompletePendingWrites();

        Assert.False(fixture.Store.HasPendingWrites);
        using var restarted = fixture.Restart();
        Assert.Equal(new SaveReadResult(SaveReadStatus.Current, queued ? "{\"save\":2}" : "{\"save\":1}"), restarted.Store.Read(Module, Pass, IsJsonObject));
        // Both data files and the mode remain, and no pending copy is left for the next start to
        // sweep.
        Assert.Equal(["WorldData.bds", "WorldData_mode.bds", "WorldData_v2.bds"], fixture.Files.Names);
    }

    [Fact]
    public void CancelWhileOneRunsAndTwoWait_NothingReachesTheDisk()
    {
        using var fixture = new SaveStoreFixture();
        for (int i = 1; i <= 3; i++) fixture.Store.QueueWrite(Module, $"text {i}", Pass);

        // Cancelling has to stop the save that has already started as well as the two behind it.
        fixture.Store.CancelPendingWrites(Module);
        fixture.RunUntilWritesDone();

        // No write reached the module's real files at any time, and the empty folder below shows
        // that pending copies were cleaned up as well.
        Assert.Empty(fixture.Files.SaveFileWrites);
        Assert.Empty(fixture.Files.Names);
    }

    [Fact]
    public void CrashAfterTheWorkerWroteItsCopy_LeavesTheOldSaveCurrent()
    {
        using var fixture = new SaveStoreFixture();
        fixture.Store.WriteEncrypted(Module, "{\"old\":1}", Pass);
        // The one write allowed is the pending data copy. The pending mode then fails, so no
        // rename is reached and the old files stay untouched.
        fixture.Files.WritesBeforeCrash = 1;

        fixture.Store.QueueWrite(Module, "{\"new\":1}", Pass);
        fixture.RunUntilWritesDone();

        using var restarted = fixture.Restart();
        Assert.Equal(new SaveReadResult(SaveReadStatus.Current, "{\"old\":1}"), restarted.Store.Read(Module, Pass, IsJsonObject));
    }

    [Fact]
    public void SynchronousWriteWhileAnAsyncOneRuns_LandsAfterItAndTheQueueGoesOn()
    {
        using var fixture = new SaveStoreFixture();
        fixture.Store.QueueWrite(Module, "async 1", Pass);
        fixture.Store.QueueWrite(Module, "async 2", Pass);

        // The save already running is finished first and takes _v2, so this one goes to
        // WorldData.bds. "async 2" stays in the queue.
        fixture.Store.WriteEncrypted(Module, "sync", Pass);
        Assert.Equal("sync", fixture.ReadText());
        fixture.RunUntilWritesDone();

        // "async 2" lands last although it was queued before the synchronous write. A caller whose
        // synchronous save must be the final one has to cancel the queue first.
        Assert.Equal("async 2", fixture.ReadText());
        Assert.Equal(["WorldData_v2.bds", "WorldData_mode.bds", "WorldData.bds", "WorldData_mode.bds", "WorldData_v2.bds", "WorldData_mode.bds"], fixture.Files.SaveFileWrites);
    }

    [Fact]
    public void AWriteQueuedAfterACancel_StillRuns()
    {
        using var fixture = new SaveStoreFixture();
        fixture.Store.QueueWrite(Module, "cancelled", Pass);
        fixture.Store.CancelPendingWrites(Module);
        // A cancel covers what was queued before it and must not mark the module so that later
        // saves are dropped too.
        fixture.Store.QueueWrite(Module, "after", Pass);

        fixture.RunUntilWritesDone();

        Assert.Equal("after", fixture.ReadText());
    }

    [Theory]
    [InlineData("WorldData_pending.bds")]
    [InlineData("WorldData_mode_pending.bds")]
    [InlineData("WorldData_v2.bds")]
    [InlineData("WorldData_mode.bds")]
    public void FailedAsyncWrite_PostsTheModuleAndTheNextQueuedWriteStillLands(string failingFile)
    {
        using var fixture = new SaveStoreFixture();
        int failures = 0;
        // The counter goes up only when the path matches, so the first write to the chosen file
        // fails and later ones succeed. The four cases hit each step of a queued save once.
        fixture.Files.FailWrite = path => path.EndsWith(failingFile, StringComparison.Ordinal) && failures++ == 0;
        fixture.Store.QueueWrite(Module, "fails", Pass);
        fixture.Store.QueueWrite(Module, "lands", Pass);

        fixture.RunUntilWritesDone();

        // One failed save posts its module once; the second save must not post again.
        Assert.Equal([Module], fixture.WriteFailures);
        Assert.Equal("lands", fixture.ReadText());
        Assert.Contains(fixture.LogLines, line => line.StartsWith(SaveFileStore.CantSaveFile, StringComparison.Ordinal));
    }

    [Fact]
    public void FailingPrinter_WritesAndPostsNothingAndTheQueueMovesOn()
    {
        using var fixture = new SaveStoreFixture();
        // The text comes from a delegate that the store calls, so it can fail before there is
        // anything to write. That is logged, but it isn't posted as a failed write, and it must
        // not block the queue.
        fixture.Store.QueueWrite(Module, () => throw new InvalidOperationException("broken document"), Pass);
        fixture.Store.QueueWrite(Module, "next", Pass);

        fixture.RunUntilWritesDone();

        Assert.Empty(fixture.WriteFailures);
        Assert.Equal("next", fixture.ReadText());
        Assert.Contains(fixture.LogLines, line => line.Contains("broken document", StringComparison.Ordinal));
    }

    [Fact]
    public void CompletePendingWrites_PutsEveryModulesQueueOnTheDiskWithoutTheDispatcher()
    {
        using var fixture = new SaveStoreFixture();
        fixture.Store.QueueWrite(Module, "world 1", Pass);
        fixture.Store.QueueWrite(Module, "world 2", Pass);
        fixture.Store.QueueWrite("inbox", "inbox 1", Pass);

        // No main-thread turn is run in this test, so the store has to take the queues of both
        // modules through copy and renames within this call.
        fixture.Store.CompletePendingWrites();

        Assert.False(fixture.Store.HasPendingWrites);
        Assert.Equal("world 2", fixture.ReadText());
        Assert.Equal("inbox 1", fixture.ReadText("inbox"));
    }

    [Fact]
    public void SynchronousWriteAfterCancel_WinsOverTheDroppedAsyncWrites()
    {
        using var fixture = new SaveStoreFixture();
        fixture.Store.QueueWrite(Module, "auto-save", Pass);
        fixture.Store.QueueWrite(Module, "auto-save 2", Pass);

        // Without the cancel "auto-save 2" would land after the synchronous save and replace it.
        fixture.Store.CancelPendingWrites(Module);
        fixture.Store.WriteEncrypted(Module, "sync", Pass);
        fixture.RunUntilWritesDone();

        Assert.Equal("sync", fixture.ReadText());
    }

    [Fact]
    public void DeleteThenRead_IsEmptyAndSucceeds()
    {
        using var fixture = new SaveStoreFixture();
        fixture.Store.WriteEncrypted(Module, "one", Pass);
        fixture.Store.WriteEncrypted(Module, "two", Pass);

        // Two saves were made so that both data files exist. A data file left behind would bring
        // back the old world, and a mode file alone would read as Failed and not as NoSave.
        fixture.Store.Delete(Module);

        Assert.Empty(fixture.Files.Names);
        Assert.Equal(new SaveReadResult(SaveReadStatus.NoSave, ""), fixture.Store.Read(Module, Pass));
    }

    [Fact]
    public void Delete_CancelsQueuedWritesSoTheOldWorldDoesNotComeBack()
    {
        using var fixture = new SaveStoreFixture();
        fixture.Store.QueueWrite(Module, "old world", Pass);
        fixture.Store.QueueWrite(Module, "old world again", Pass);

        // Deleting the files alone wouldn't do, since a save still in the queue would write them
        // again afterwards.
        fixture.Store.Delete(Module);
        fixture.RunUntilWritesDone();

        Assert.Empty(fixture.Files.Names);
    }

    [Fact]
    public void ReadAsync_HandsTheTextToTheMainThread()
    {
        using var fixture = new SaveStoreFixture();
        fixture.Store.WriteEncrypted("inbox", "{\"InboxInventory\":{}}", Pass);
        SaveReadResult? received = null;

        fixture.Store.ReadAsync("inbox", Pass, result => received = result, IsJsonObject);
        // The result is delivered in a main-thread turn, so nothing can have arrived yet, even if
        // the worker is already done.
        Assert.Null(received);
        fixture.RunNextOnMainThread();

        Assert.Equal(new SaveReadResult(SaveReadStatus.Current, "{\"InboxInventory\":{}}"), received);
    }

    [Fact]
    public void ReadAsync_RunsOneReadAtATime_InTheOrderAsked()
    {
        using var fixture = new SaveStoreFixture();
        fixture.Store.WriteEncrypted("inbox", "{\"a\":1}", Pass);
        fixture.Store.WriteEncrypted("WorldData", "{\"b\":2}", Pass);
        var steps = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var firstMayFinish = new ManualResetEventSlim();
        var received = new List<string>();

        // The check passed to each read doubles as a probe for when that read runs. The first one
        // blocks until the test lets it go, and the time limit keeps a failure from hanging the
        // run.
        fixture.Store.ReadAsync("inbox", Pass, result => received.Add(result.Text), text =>
        {
            steps.Enqueue("first starts");
            firstMayFinish.Wait(TimeSpan.FromSeconds(30));
            steps.Enqueue("first ends");
            return true;
        });
        fixture.Store.ReadAsync("WorldData", Pass, result => received.Add(result.Text), text =>
        {
            steps.Enqueue("second starts");
            return true;
        });
        // Released once both reads have been asked for, so a second read that didn't wait would
        // have had the chance to start before the first one ended.
        firstMayFinish.Set();
        fixture.RunNextOnMainThread();
        fixture.RunNextOnMainThread();

        Assert.Equal(new[] { "first starts", "first ends", "second starts" }, steps);
        Assert.Equal(new[] { "{\"a\":1}", "{\"b\":2}" }, received);
    }

    [Theory]
    [InlineData("")]
    [InlineData("../WorldData")]
    [InlineData("saves/WorldData")]
    [InlineData(".hidden")]
    public void ModuleNamesThatCouldLeaveTheSaveFolder_AreRefused(string module)
    {
        using var fixture = new SaveStoreFixture();

        // The module name becomes the start of a file name in the save folder, so an empty name, a
        // path separator or a leading dot is refused with an exception instead of a false result.
        Assert.Throws<ArgumentException>(() => fixture.Store.WriteEncrypted(module, "x", Pass));
    }
}

using Coastborne.Engine.Services;

namespace Coastborne.Game.Core.Saves;

public sealed partial class SaveFileStore
{
    /// <summary>True while any module has a write running or waiting.</summary>
    public bool HasPendingWrites
    {
        get
        {
            foreach (var slot in slots.Values)
                if (slot.Running is not null || slot.Pending.Count > 0) return true;
            return false;
        }
    }

    /// <summary>
    /// Waits on the main thread until every module's running and queued writes have reached the disk (or
    /// failed). Called when the game quits, after the last synchronous save.
    /// </summary>
    public void CompletePendingWrites()
    {
        foreach (var slot in slots.Values)
        {
            while (slot.Running is not null)
            {
                WaitForRunningWrite(slot);
                StartNext(slot);
            }
        }
    }

    private void Queue(SaveWriteRequest request)
    {
        var slot = GetSlot(request.Module);
        if (RefusedWhileUnread(slot))
        {
            slot.LastWriteFailed = true;
            // Told on the next turn, so an owner that queued the write hears of it after it has moved on.
            host.RunOnMainThread(() => host.PostWriteFailed(slot.Module));
            return;
        }
        if (slot.Running is null) Start(slot, request);
        else slot.Pending.Enqueue(request);
    }

    private void Start(SaveFileSlot slot, SaveWriteRequest request)
    {
        var cancellation = new CancellationTokenSource();
        var textCipher = cipher();
        var token = cancellation.Token;
        string pendingFile = slot.PendingFile;
        string pendingModeFile = slot.PendingModeFile;
        string replacedFile = slot.OtherFile;
        byte nextMode = slot.NextMode;
        var writing = Task.Run(() => WritePending(request, textCipher, pendingFile, pendingModeFile, nextMode, replacedFile, token), token);
        var run = new SaveWriteRun(request, nextMode, writing, cancellation);
        slot.Running = run;
        writing.ContinueWith(_ => host.RunOnMainThread(() => Complete(run)), TaskScheduler.Default);
    }

    /// <summary>
    /// The worker's step: print, encipher and write the record to the module's pending file, then the mode
    /// byte to the pending mode file, both flushed to the disk. The main thread then decides which files
    /// they become (see <see cref="BeginCommit"/>), so this step never touches a save in use.
    /// </summary>
    /// <returns>A hold on the data file the record will replace, so the rename frees nothing on the main thread.</returns>
    private IDisposable? WritePending(SaveWriteRequest request, TextCipher textCipher, string pendingFile, string pendingModeFile, byte nextMode, string replacedFile, CancellationToken token)
    {
        string text = request.PrintText();
        token.ThrowIfCancellationRequested();
        byte[] record = SaveRecord.RentEnciphered(textCipher, text, request.PassPhrase, out int length);
        try
        {
            token.ThrowIfCancellationRequested();
            files.WriteDurably(pendingFile, record.AsSpan(0, length));
        }
        finally
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(record);
        }
        files.WriteDurably(pendingModeFile, [nextMode]);
        return files.Exists(replacedFile) ? files.HoldForReplace(replacedFile) : null;
    }

    /// <summary>The main thread's turn once the pending copy is written: start its commit, or move the queue on if there is none.</summary>
    private void Complete(SaveWriteRun run)
    {
        if (run.Finished || run.Committing is not null) return;
        if (!slots.TryGetValue(run.Request.Module, out var slot))
        {
            Log.Error(MissingModuleAfterEncrypt);
            return;
        }
        if (BeginCommit(slot, run) is { } committing)
            committing.ContinueWith(_ => host.RunOnMainThread(() => CompleteCommit(slot, run)), TaskScheduler.Default);
        else
            StartNext(slot);
    }

    /// <summary>The main thread's turn once the commit's renames are on the disk: the save is current, the next write may start.</summary>
    private void CompleteCommit(SaveFileSlot slot, SaveWriteRun run)
    {
        if (run.Finished) return;
        EndCommit(slot, run);
        StartNext(slot);
    }

    /// <summary>Blocks until the module's running write, its commit included, is done and finishes it; the queue is left for the caller.</summary>
    private void WaitForRunningWrite(SaveFileSlot slot)
    {
        if (slot.Running is not { } run) return;
        if (run.Committing is null)
        {
            try
            {
                run.Writing.Wait();
            }
            catch (AggregateException)
            {
                // BeginCommit reads the failure or the cancellation from the task.
            }
            if (BeginCommit(slot, run) is null) return;
        }
        try
        {
            run.Committing!.Wait();
        }
        catch (AggregateException)
        {
            // EndCommit reads the failure from the task.
        }
        EndCommit(slot, run);
    }

    /// <summary>
    /// On the main thread, once the pending copy is written: picks the data file and mode it becomes (a read may have
    /// changed the mode since the run started) and hands the renames to a worker. Null when there is nothing to commit
    /// (the run failed or was cancelled); the run is then finished and its pending copy gone.
    /// </summary>
    private Task<bool>? BeginCommit(SaveFileSlot slot, SaveWriteRun run)
    {
        var writing = run.Writing;
        if (writing.IsCompletedSuccessfully && !run.Cancellation.IsCancellationRequested)
        {
            byte nextMode = slot.NextMode;
            string target = slot.OtherFile;
            bool modePrepared = run.NextMode == nextMode;
            string pendingFile = slot.PendingFile, pendingModeFile = slot.PendingModeFile, modeFile = slot.ModeFile;
            var hold = writing.Result;
            // Counted now: a reading taken before the renames must not act on the files they change.
            slot.DataWrites++;
            run.CommitMode = nextMode;
            run.Committing = Task.Run(() => Commit(pendingFile, target, pendingModeFile, modeFile, nextMode, modePrepared, hold));
            return run.Committing;
        }
        // Closing the last handle of the replaced file frees its bytes: a worker's job.
        if (writing.IsCompletedSuccessfully && writing.Result is { } unused) Task.Run(unused.Dispose);
        run.Finished = true;
        slot.Running = null;
        run.Cancellation.Dispose();
        if (writing.IsFaulted)
        {
            var failure = writing.Exception!.GetBaseException();
            slot.LastWriteFailed = true;
            if (failure is IOException or UnauthorizedAccessException)
            {
                Log.Error($"{CantSaveFile} {Path.GetFileName(slot.PendingFile)}: {failure.Message}");
                host.PostWriteFailed(slot.Module);
            }
            else
            {
                Log.Exception(failure, $"Save module {slot.Module}: the background write failed");
            }
        }
        DiscardPending(slot);
        return null;
    }

    /// <summary>
    /// The worker's second step: the record becomes the data file, durably, and only then the mode names it. A crash
    /// between the two leaves the old save current.
    /// </summary>
    private bool Commit(string pendingFile, string target, string pendingModeFile, string modeFile, byte nextMode, bool modePrepared, IDisposable? hold)
    {
        try
        {
            if (!TryReplace(pendingFile, target)) return false;
            // When a read changed the mode since the run started, the prepared byte names the wrong file.
            return modePrepared ? TryReplace(pendingModeFile, modeFile) : TryWriteDurably(modeFile, [nextMode]);
        }
        finally
        {
            hold?.Dispose();
        }
    }

    /// <summary>On the main thread, after the commit's worker: the new mode is current, or the failure is told.</summary>
    private void EndCommit(SaveFileSlot slot, SaveWriteRun run)
    {
        run.Finished = true;
        slot.Running = null;
        run.Cancellation.Dispose();
        var committing = run.Committing!;
        if (committing.IsFaulted) Log.Exception(committing.Exception!.GetBaseException(), $"Save module {slot.Module}: the background commit failed");
        bool committed = committing.IsCompletedSuccessfully && committing.Result;
        slot.LastWriteFailed = !committed;
        if (committed) slot.Mode = run.CommitMode;
        else host.PostWriteFailed(slot.Module);
    }

    /// <summary>A read waits for a commit in flight, so it never takes the files halfway through the renames.</summary>
    private void SettleCommit(SaveFileSlot slot)
    {
        if (slot.Running?.Committing is null) return;
        WaitForRunningWrite(slot);
        StartNext(slot);
    }

    // The queue moves on after a failed or cancelled run too, so later saves are never stranded.
    private void StartNext(SaveFileSlot slot)
    {
        if (slot.Running is null && slot.Pending.TryDequeue(out var next)) Start(slot, next);
    }

    private bool TryReplace(string source, string destination)
    {
        try
        {
            files.Replace(source, destination);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{CantSaveFile} {Path.GetFileName(destination)}: {exception.Message}");
            return false;
        }
    }

    private void DiscardPending(SaveFileSlot slot)
    {
        foreach (string path in new[] { slot.PendingFile, slot.PendingModeFile })
        {
            try
            {
                if (files.Exists(path)) files.Delete(path);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Only an unfinished copy of a dropped write; it is replaced by the next one.
                Log.Warning($"Save module {slot.Module}: could not remove {Path.GetFileName(path)}: {exception.Message}");
            }
        }
    }

    // A module whose files the disk refused may hold the newest save; writing now could replace it.
    private static bool RefusedWhileUnread(SaveFileSlot slot)
    {
        if (!slot.AwaitingRead) return false;
        Log.Warning($"{CantSaveFile} Save module {slot.Module}: not written; its files could not be read and are kept as they are until they read");
        return true;
    }

    /// <summary>Writes the record to the other file, then makes it current. The current file is never touched.</summary>
    private bool WriteAndFlip(SaveFileSlot slot, string cipherText)
    {
        byte nextMode = slot.NextMode;
        slot.DataWrites++;
        if (!TryWriteDurably(slot.OtherFile, SaveRecord.Write(cipherText))) return false;
        return FlipMode(slot, nextMode);
    }

    private bool FlipMode(SaveFileSlot slot, byte nextMode)
    {
        if (!TryWriteDurably(slot.ModeFile, [nextMode])) return false;
        slot.Mode = nextMode;
        return true;
    }

    private bool TryWriteDurably(string path, byte[] bytes)
    {
        try
        {
            files.WriteDurably(path, bytes);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{CantSaveFile} {Path.GetFileName(path)}: {exception.Message}");
            return false;
        }
    }
}

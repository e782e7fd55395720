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
    /// byte to the pending mode file, both flushed to the disk. Only the main thread turns them into the
    /// data file and the mode file, so the worker never touches a save in use, and the main thread's share
    /// is two renames.
    /// </summary>
    /// <returns>A hold on the data file the record will replace, so the rename frees nothing on the main thread.</returns>
    private IDisposable? WritePending(SaveWriteRequest request, TextCipher textCipher, string pendingFile, string pendingModeFile, byte nextMode, string replacedFile, CancellationToken token)
    {
        string text = request.PrintText();
        token.ThrowIfCancellationRequested();
        byte[] record = SaveRecord.Write(textCipher.EncryptText(text, request.PassPhrase));
        token.ThrowIfCancellationRequested();
        files.WriteDurably(pendingFile, record);
        files.WriteDurably(pendingModeFile, [nextMode]);
        return files.Exists(replacedFile) ? files.HoldForReplace(replacedFile) : null;
    }

    /// <summary>The completion on the main thread: finish the run, then start the module's next write.</summary>
    private void Complete(SaveWriteRun run)
    {
        if (run.Finished) return;
        if (!slots.TryGetValue(run.Request.Module, out var slot))
        {
            Log.Error(MissingModuleAfterEncrypt);
            return;
        }
        Finish(slot, run);
        StartNext(slot);
    }

    /// <summary>Blocks until the module's running write is done and finishes it; the queue is left for the caller.</summary>
    private void WaitForRunningWrite(SaveFileSlot slot)
    {
        if (slot.Running is not { } run) return;
        try
        {
            run.Writing.Wait();
        }
        catch (AggregateException)
        {
            // Finish reads the failure or the cancellation from the task.
        }
        Finish(slot, run);
    }

    /// <summary>Makes the pending record the other data file and flips the mode, unless the run failed or was cancelled.</summary>
    private void Finish(SaveFileSlot slot, SaveWriteRun run)
    {
        if (run.Finished) return;
        run.Finished = true;
        slot.Running = null;
        bool cancelled = run.Cancellation.IsCancellationRequested;
        run.Cancellation.Dispose();
        var writing = run.Writing;
        if (writing.IsCompletedSuccessfully)
        {
            var hold = writing.Result;
            if (!cancelled)
            {
                slot.LastWriteFailed = !CommitPending(slot, run.NextMode);
                if (slot.LastWriteFailed) host.PostWriteFailed(slot.Module);
            }
            // Closing the last handle of the replaced file frees its bytes: a worker's job.
            if (hold is not null) Task.Run(hold.Dispose);
            if (!cancelled) return;
        }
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
    }

    // The queue moves on after a failed or cancelled run too, so later saves are never stranded.
    private void StartNext(SaveFileSlot slot)
    {
        if (slot.Running is null && slot.Pending.TryDequeue(out var next)) Start(slot, next);
    }

    private bool CommitPending(SaveFileSlot slot, byte preparedMode)
    {
        byte nextMode = slot.NextMode;
        slot.DataWrites++;
        if (!TryReplace(slot.PendingFile, slot.OtherFile)) return false;
        // A read that fell back to the other file since the run started changed the mode; the prepared
        // byte would then name the wrong file, so the mode is written here instead.
        if (preparedMode != nextMode) return FlipMode(slot, nextMode);
        if (!TryReplace(slot.PendingModeFile, slot.ModeFile)) return false;
        slot.Mode = nextMode;
        return true;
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

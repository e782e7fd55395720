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
            while (slot.Running is { } run)
            {
                try
                {
                    run.Enciphering.Wait();
                }
                catch (AggregateException)
                {
                    // Finish sees the failure or the cancellation and logs it.
                }
                Finish(run);
            }
        }
    }

    private void Queue(SaveWriteRequest request)
    {
        var slot = GetSlot(request.Module);
        if (slot.Running is null) Start(slot, request);
        else slot.Pending.Enqueue(request);
    }

    private void Start(SaveFileSlot slot, SaveWriteRequest request)
    {
        var cancellation = new CancellationTokenSource();
        var textCipher = cipher();
        var token = cancellation.Token;
        var enciphering = Task.Run(() => Encipher(request, textCipher, token), token);
        var run = new SaveWriteRun(request, enciphering, cancellation);
        slot.Running = run;
        enciphering.ContinueWith(_ => host.RunOnMainThread(() => Finish(run)), TaskScheduler.Default);
    }

    private static string Encipher(SaveWriteRequest request, TextCipher textCipher, CancellationToken token)
    {
        string text = request.PrintText();
        token.ThrowIfCancellationRequested();
        string cipherText = textCipher.EncryptText(text, request.PassPhrase);
        token.ThrowIfCancellationRequested();
        return cipherText;
    }

    /// <summary>The completion of a run, on the main thread: write and flip unless it failed or was cancelled, then start the next.</summary>
    private void Finish(SaveWriteRun run)
    {
        if (run.Finished) return;
        run.Finished = true;
        string module = run.Request.Module;
        if (!slots.TryGetValue(module, out var slot))
        {
            Log.Error(MissingModuleAfterEncrypt);
            return;
        }
        slot.Running = null;
        run.Cancellation.Dispose();
        if (run.Enciphering.IsCompletedSuccessfully && !run.Cancellation.IsCancellationRequested)
        {
            if (!WriteAndFlip(slot, run.Enciphering.Result)) host.PostWriteFailed(module);
        }
        else if (run.Enciphering.IsFaulted)
        {
            Log.Exception(run.Enciphering.Exception!.GetBaseException(), $"Save module {module}: the background write failed");
        }
        // The queue moves on after a failed or cancelled run too, so later saves are never stranded.
        if (slot.Pending.TryDequeue(out var next)) Start(slot, next);
    }

    /// <summary>Writes the record to the other file, then makes it current. The current file is never touched.</summary>
    private bool WriteAndFlip(SaveFileSlot slot, string cipherText)
    {
        byte nextMode = slot.NextMode;
        slot.DataWrites++;
        if (!TryWriteDurably(slot.OtherFile, SaveRecord.Write(cipherText))) return false;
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

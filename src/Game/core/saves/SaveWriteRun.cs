namespace Coastborne.Game.Core.Saves;

/// <summary>
/// A write request on its way: printed, enciphered and written to the module's pending file on the
/// worker, committed by renames on a worker, and finished once on the main thread.
/// </summary>
internal sealed class SaveWriteRun
{
    public SaveWriteRun(SaveWriteRequest request, byte nextMode, Task<IDisposable?> writing, CancellationTokenSource cancellation)
    {
        Request = request;
        NextMode = nextMode;
        Writing = writing;
        Cancellation = cancellation;
    }

    public SaveWriteRequest Request { get; }

    /// <summary>The mode byte the worker wrote to the pending mode file: the one that makes the other file current when the run started.</summary>
    public byte NextMode { get; }

    /// <summary>The worker's task; its result holds the data file it will replace, see <see cref="ISaveFileSystem.HoldForReplace"/>.</summary>
    public Task<IDisposable?> Writing { get; }

    public CancellationTokenSource Cancellation { get; }

    /// <summary>The renames that make the record current, on a worker; null until the main thread has started them.</summary>
    public Task<bool>? Committing { get; set; }

    /// <summary>The mode the commit makes current, taken when it started.</summary>
    public byte CommitMode { get; set; }

    /// <summary>Set when the completion ran; the dispatcher's later turn, after a flush on quit, then does nothing.</summary>
    public bool Finished { get; set; }
}

namespace Coastborne.Game.Core.Saves;

/// <summary>
/// A write request on its way: printed, enciphered and written to the module's pending file on the
/// worker, then finished once on the main thread.
/// </summary>
internal sealed class SaveWriteRun
{
    public SaveWriteRun(SaveWriteRequest request, Task writing, CancellationTokenSource cancellation)
    {
        Request = request;
        Writing = writing;
        Cancellation = cancellation;
    }

    public SaveWriteRequest Request { get; }

    public Task Writing { get; }

    public CancellationTokenSource Cancellation { get; }

    /// <summary>Set when the completion ran; the dispatcher's later turn, after a flush on quit, then does nothing.</summary>
    public bool Finished { get; set; }
}

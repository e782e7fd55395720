namespace Coastborne.Engine.Network;

/// <summary>Takes the body of a <see cref="StreamingHttpRequest"/> on the main thread, chunk by chunk, in order.</summary>
public interface IStreamingDownloadHandler
{
    /// <summary>Returns how many of the bytes it took; the rest is offered again at the next tick (the download waits meanwhile).</summary>
    int ReceiveData(ReadOnlySpan<byte> data);
}

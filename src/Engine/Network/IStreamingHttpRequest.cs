namespace Coastborne.Engine.Network;

/// <summary>An endless download read on the main thread; see <see cref="StreamingHttpRequest"/>.</summary>
public interface IStreamingHttpRequest : IDisposable
{
    Uri Url { get; }

    StreamingRequestResult Result { get; }

    int ResponseCode { get; }

    bool HeadersReceived { get; }

    string Error { get; }

    long DownloadedBytes { get; }

    int QueuedBytes { get; }

    void SetRequestHeader(string name, string value);

    void Send();

    string? GetResponseHeader(string name);

    void Tick();

    void Abort();
}

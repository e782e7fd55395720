/*
 * Replaces the network in radio tests with requests that only record what is done to them. Get
 * hands out a FakeRequest and keeps it in Requests, where a test finds it to set the response
 * headers and read the sent ones. No bytes flow by themselves: the download handler passed to Get
 * is not used, so a test feeds its handler directly.
 */
using Coastborne.Engine.Network;

namespace Coastborne.Game.Tests.Vehicles.Radio;

/// <summary>A network that connects nowhere: its requests stay as a test sets them.</summary>
internal sealed class FakeStreamingHttpClient : IStreamingHttpClient
{
    public bool Reachable { get; set; } = true;

    public List<FakeRequest> Requests { get; } = new();

    public bool CanReach(Uri url) => Reachable;

    public IStreamingHttpRequest Get(Uri url, IStreamingDownloadHandler handler, StreamingHttpTimeouts timeouts)
    {
        var request = new FakeRequest(url);
        Requests.Add(request);
        return request;
    }

    internal sealed class FakeRequest(Uri url) : IStreamingHttpRequest
    {
        /// <summary>
        /// Lookups ignore case, as HTTP header names do.
        /// </summary>
        public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

        public Dictionary<string, string> SentHeaders { get; } = new(StringComparer.OrdinalIgnoreCase);

        public bool IsSent { get; private set; }

        public bool IsAborted { get; private set; }

        public Uri Url { get; } = url;

        public StreamingRequestResult Result { get; set; }

        public int ResponseCode { get; set; }

        public bool HeadersReceived { get; set; }

        public string Error { get; set; } = string.Empty;

        public long DownloadedBytes { get; set; }

        public int QueuedBytes => 0;

        public void SetRequestHeader(string name, string value) => SentHeaders[name] = value;

        public void Send() => IsSent = true;

        /// <summary>
        /// An absent header gives null, which differs from one with an empty value.
        /// </summary>
        public string? GetResponseHeader(string name) => Headers.TryGetValue(name, out var value) ? value : null;

        public void Tick()
        {
        }

        public void Abort()
        {
            IsAborted = true;
            // Only a request in progress turns into an aborted one; a result that was already
            // final is kept, also when Dispose aborts afterwards.
            if (Result == StreamingRequestResult.InProgress) Result = StreamingRequestResult.Aborted;
        }

        public void Dispose() => Abort();
    }
}

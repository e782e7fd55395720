/*
 * Gives callers the network through the client interface by passing each call on to the
 * reachability check or a new request. It keeps no state, so one shared instance serves.
 */
namespace Coastborne.Engine.Network;

/// <summary>The real network: <see cref="NetworkReachability"/> and <see cref="StreamingHttpRequest"/>.</summary>
public sealed class StreamingHttpClient : IStreamingHttpClient
{
    public static StreamingHttpClient Shared { get; } = new();

    public bool CanReach(Uri url) => NetworkReachability.CanReach(url);

    public IStreamingHttpRequest Get(Uri url, IStreamingDownloadHandler handler, StreamingHttpTimeouts timeouts) => new StreamingHttpRequest(url, handler, timeouts);
}

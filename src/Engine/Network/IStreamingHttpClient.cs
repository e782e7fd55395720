namespace Coastborne.Engine.Network;

/// <summary>Makes streaming requests; tests put a fake one in its place.</summary>
public interface IStreamingHttpClient
{
    /// <summary>False when the host cannot be reached at all (no network and not this machine).</summary>
    bool CanReach(Uri url);

    IStreamingHttpRequest Get(Uri url, IStreamingDownloadHandler handler, StreamingHttpTimeouts timeouts);
}

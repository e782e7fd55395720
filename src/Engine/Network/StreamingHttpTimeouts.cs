namespace Coastborne.Engine.Network;

/// <param name="Answer">From the start until the response headers are in (connecting, TLS and redirects included).</param>
/// <param name="Idle">Longest wait for the next byte of the body.</param>
public readonly record struct StreamingHttpTimeouts(TimeSpan Answer, TimeSpan Idle)
{
    public static StreamingHttpTimeouts Default { get; } = new(TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(15));
}

namespace Coastborne.Engine.Network;

/// <summary>A request that cannot go on, with the reason the player and the log are given.</summary>
internal sealed class StreamingHttpFailure(StreamingRequestResult result, string message, int code) : Exception(message)
{
    public StreamingRequestResult Result { get; } = result;

    public int Code { get; } = code;
}

namespace Coastborne.Engine.Network;

public enum StreamingRequestResult
{
    InProgress = 0,
    /// <summary>The server ended the body.</summary>
    Success = 1,
    ConnectionError = 2,
    ProtocolError = 3,
    DataProcessingError = 4,
    Aborted = 5,
}

using Coastborne.Engine.Network;

namespace Coastborne.Game.Vehicles.Radio;

/// <summary>A stream download that keeps the audio in a 1 MiB ring for the decoder.</summary>
public abstract class RingBufferDownloadHandler : IStreamingDownloadHandler
{
    public CircularStream Ring { get; } = new();

    public abstract int ReceiveData(ReadOnlySpan<byte> data);
}

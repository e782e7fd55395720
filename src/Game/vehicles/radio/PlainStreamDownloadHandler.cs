namespace Coastborne.Game.Vehicles.Radio;

/// <summary>A stream without titles: every byte is audio.</summary>
public sealed class PlainStreamDownloadHandler : RingBufferDownloadHandler
{
    public override int ReceiveData(ReadOnlySpan<byte> data) => Ring.TryWrite(data);
}

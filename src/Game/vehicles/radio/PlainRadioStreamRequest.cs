using Coastborne.Engine.Network;

namespace Coastborne.Game.Vehicles.Radio;

/// <summary>A stream asked for without titles (the light radio).</summary>
public sealed class PlainRadioStreamRequest(Uri url, IStreamingHttpClient client, StreamingHttpTimeouts timeouts)
    : RadioStreamRequest(url, new PlainStreamDownloadHandler(), client, timeouts);

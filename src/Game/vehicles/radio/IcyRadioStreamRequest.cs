using System.Globalization;
using Coastborne.Engine.Network;
using Coastborne.Engine.Services;

namespace Coastborne.Game.Vehicles.Radio;

/// <summary>A stream asked for with in-band titles ("Icy-MetaData: 1").</summary>
public sealed class IcyRadioStreamRequest : RadioStreamRequest
{
    public IcyRadioStreamRequest(Uri url, IStreamingHttpClient client, StreamingHttpTimeouts timeouts)
        : base(url, new IcyMetadataDownloadHandler(), client, timeouts)
    {
        Request.SetRequestHeader(IcyHeaders.MetaData, "1");
    }

    public IcyMetadataDownloadHandler IcyHandler => (IcyMetadataDownloadHandler)Handler;

    /// <summary>
    /// Takes the title interval from "icy-metaint". Missing, not a number, or outside 1 to 65536, the stream plays
    /// without titles: a guessed interval would cut audio bytes out as titles.
    /// </summary>
    public override string? OnHeadersReceived(string logPrefix)
    {
        string? refusal = base.OnHeadersReceived(logPrefix);
        if (refusal is not null) return refusal;
        string? value = Request.GetResponseHeader(IcyHeaders.MetaInt);
        if (value is not null && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int interval) && interval is >= 1 and <= IcyHeaders.MaxMetaInterval)
        {
            IcyHandler.SetMetaInterval(interval);
            Log.Info($"{IcyHeaders.MetaInt}: {interval.ToString(CultureInfo.InvariantCulture)}");
            return null;
        }
        IcyHandler.SetPlain();
        string why = value is null ? "no \"icy-metaint\"" : $"\"icy-metaint\" \"{Printable(value)}\" is not 1 to {IcyHeaders.MaxMetaInterval}";
        Log.Warning($"{logPrefix}{why}; it plays without titles");
        return null;
    }
}

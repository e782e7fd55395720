using System.Text;
using Coastborne.Engine.Network;

namespace Coastborne.Game.Vehicles.Radio;

/// <summary>The download of one station's stream, its ring and the clip that plays it.</summary>
public abstract class RadioStreamRequest : IDisposable
{
    /// <summary>Bytes downloaded before the decoder starts.</summary>
    public const int InitialDataBytes = 44100;

    private static readonly string[] MpegContentTypes = ["audio/mpeg", "audio/mp3", "audio/mpeg3", "audio/x-mpeg", "audio/x-mp3", "audio/mpg", "application/octet-stream"];

    private Mp3StreamClip? clip;

    protected RadioStreamRequest(Uri url, RingBufferDownloadHandler handler, IStreamingHttpClient client, StreamingHttpTimeouts timeouts)
    {
        Handler = handler;
        Request = client.Get(url, handler, timeouts);
    }

    public IStreamingHttpRequest Request { get; }

    public RingBufferDownloadHandler Handler { get; }

    /// <summary>Made on first use, over the handler's ring.</summary>
    public Mp3StreamClip Clip => clip ??= new Mp3StreamClip(Handler.Ring);

    public bool IsReady { get; internal set; }

    /// <summary>Once the response headers are in: null when the stream can go on, else why it cannot be played.</summary>
    public virtual string? OnHeadersReceived(string logPrefix)
    {
        string? contentType = Request.GetResponseHeader("Content-Type");
        if (contentType is null) return null;
        string type = contentType.Split(';', 2)[0].Trim();
        foreach (string mpeg in MpegContentTypes)
            if (string.Equals(type, mpeg, StringComparison.OrdinalIgnoreCase)) return null;
        return $"the station sends \"{Printable(type)}\", not MPEG audio";
    }

    public void Dispose()
    {
        Request.Dispose();
        clip?.Dispose();
    }

    /// <summary>Text from a server, fit for the log: printable ASCII only, at most 64 characters.</summary>
    protected static string Printable(string text)
    {
        var printable = new StringBuilder(Math.Min(text.Length, 64));
        foreach (char c in text.Length > 64 ? text[..64] : text) printable.Append(c is >= ' ' and <= '~' && c != '"' ? c : '?');
        return printable.ToString();
    }
}

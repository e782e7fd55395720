using System.Buffers;
using System.Text;

namespace Coastborne.Game.Vehicles.Radio;

/// <summary>
/// Splits a stream with in-band titles: runs of "icy-metaint" audio bytes, each followed by a length byte L and
/// 16 × L bytes of metadata ("StreamTitle='…';"). Audio goes to the ring, titles to <see cref="StreamTitle"/>.
/// Bytes that do not fit in the ring are left for the next delivery, so the download waits instead of losing audio.
/// </summary>
public sealed class IcyMetadataDownloadHandler : RingBufferDownloadHandler
{
    /// <summary>The longest block a length byte can announce: 255 × 16.</summary>
    public const int MetadataBufferBytes = 255 * 16;

    private const string StreamTitleKey = "StreamTitle='";

    private readonly byte[] metadata = new byte[MetadataBufferBytes];
    private int audioBytesLeft = int.MaxValue;
    private bool inMetadata;
    private int metadataLeft;
    private int metadataCollected;
    private bool plain;

    /// <summary>Gets the quoted title value of each block that has one.</summary>
    public event Action<string>? StreamTitle;

    /// <summary>Audio bytes between two blocks; <see cref="int.MaxValue"/> until the headers gave it.</summary>
    public int MetaInterval { get; private set; } = int.MaxValue;

    /// <summary>True once the stream is known to carry no titles: every byte is audio.</summary>
    public bool IsPlain => plain;

    public override int ReceiveData(ReadOnlySpan<byte> data)
    {
        int consumed = 0;
        while (consumed < data.Length)
        {
            var rest = data[consumed..];
            if (plain || audioBytesLeft > 0)
            {
                int wanted = plain ? rest.Length : Math.Min(rest.Length, audioBytesLeft);
                int written = Ring.TryWrite(rest[..wanted]);
                consumed += written;
                if (!plain) audioBytesLeft -= written;
                if (written < wanted) break;
            }
            else if (inMetadata)
            {
                int taken = Math.Min(rest.Length, metadataLeft);
                rest[..taken].CopyTo(metadata.AsSpan(metadataCollected));
                metadataCollected += taken;
                metadataLeft -= taken;
                consumed += taken;
                if (metadataLeft == 0)
                {
                    ParseMetadata(metadata.AsSpan(0, metadataCollected));
                    inMetadata = false;
                    metadataCollected = 0;
                    audioBytesLeft = MetaInterval;
                }
            }
            else
            {
                int units = rest[0];
                consumed++;
                if (units > 0)
                {
                    inMetadata = true;
                    metadataLeft = 16 * units;
                    metadataCollected = 0;
                }
                else audioBytesLeft = MetaInterval;
            }
        }
        return consumed;
    }

    /// <summary>
    /// Once the headers are in. The bytes that came before (all taken as audio) are read back and split again.
    /// Only before the decoder reads the ring.
    /// </summary>
    public void SetMetaInterval(int interval)
    {
        if (interval < 1 || interval > IcyHeaders.MaxMetaInterval) throw new ArgumentOutOfRangeException(nameof(interval), interval, $"1 to {IcyHeaders.MaxMetaInterval}");
        MetaInterval = interval;
        audioBytesLeft = interval;
        inMetadata = false;
        metadataLeft = 0;
        metadataCollected = 0;
        Refeed();
    }

    /// <summary>The stream has no titles (no usable interval): everything is audio, also what came already.</summary>
    public void SetPlain() => plain = true;

    private void Refeed()
    {
        int count = Ring.UnreadBytes;
        if (count == 0) return;
        byte[] early = ArrayPool<byte>.Shared.Rent(count);
        try
        {
            int read = Ring.Read(early.AsSpan(0, count));
            Ring.Clear();
            ReceiveData(early.AsSpan(0, read));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(early);
        }
    }

    private void ParseMetadata(ReadOnlySpan<byte> block)
    {
        string text = Encoding.UTF8.GetString(block).TrimEnd('\0');
        if (FindStreamTitle(text) is { } title) StreamTitle?.Invoke(title);
    }

    /// <summary>The quoted value of StreamTitle='…'; a title may hold ';' and '=', so it ends at the quote before the next ';'.</summary>
    internal static string? FindStreamTitle(string text)
    {
        int key = text.StartsWith(StreamTitleKey, StringComparison.Ordinal) ? 0 : text.IndexOf(";" + StreamTitleKey, StringComparison.Ordinal);
        if (key < 0) return null;
        if (key > 0) key++;
        int open = key + StreamTitleKey.Length - 1;
        int close = text.IndexOf("';", open + 1, StringComparison.Ordinal);
        if (close < 0) close = text.LastIndexOf('\'');
        return close > open ? text[open..(close + 1)] : text[open..] + "'";
    }
}

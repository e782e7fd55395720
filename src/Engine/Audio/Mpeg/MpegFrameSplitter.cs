namespace Coastborne.Engine.Audio.Mpeg;

/// <summary>
/// Cuts whole MPEG audio frames out of a byte stream that may start anywhere and carry junk. A first frame counts
/// only when the next header follows it and matches; after that, frames follow one another and a broken header
/// loses the sync until the next confirmed pair. The source's reads must not block (an empty source reads 0).
/// </summary>
public sealed class MpegFrameSplitter
{
    /// <summary>A stream without a frame in this many bytes is not MPEG audio.</summary>
    public const int FirstFrameSearchLimit = 65536;

    private readonly Stream source;
    private readonly byte[] buffer = new byte[8192];
    private int start;
    private int end;
    private bool synced;

    public MpegFrameSplitter(Stream source) => this.source = source;

    public bool HasFoundFirstFrame { get; private set; }

    /// <summary>The stream's first frame's header: the rate and channels it plays at.</summary>
    public MpegFrameHeader FirstHeader { get; private set; }

    /// <summary>Bytes passed over before the first frame.</summary>
    public long BytesBeforeFirstFrame { get; private set; }

    /// <summary>Bytes passed over after the first frame while the sync was lost.</summary>
    public long SkippedBytes { get; private set; }

    public bool IsNotMpeg => !HasFoundFirstFrame && BytesBeforeFirstFrame >= FirstFrameSearchLimit;

    /// <summary>Bytes read from the source and not yet given out as frames.</summary>
    public int BufferedBytes => end - start;

    /// <summary>The next whole frame into <paramref name="frame"/>, or false when the source holds none yet.</summary>
    public bool TryTakeFrame(MpegFrame frame)
    {
        Fill();
        while (!IsNotMpeg)
        {
            if (end - start < MpegFrameHeader.Size)
            {
                if (Fill()) continue;
                return false;
            }
            var here = buffer.AsSpan(start, end - start);
            if (MpegFrameHeader.TryRead(here, out var header) && (!HasFoundFirstFrame || header.Matches(FirstHeader)))
            {
                int length = header.FrameLength;
                if (!synced)
                {
                    if (here.Length < length + MpegFrameHeader.Size)
                    {
                        if (Fill()) continue;
                        return false;
                    }
                    if (!MpegFrameHeader.TryRead(here[length..], out var next) || !next.Matches(header))
                    {
                        Skip();
                        continue;
                    }
                }
                else if (here.Length < length)
                {
                    if (Fill()) continue;
                    return false;
                }
                frame.Set(header, here[..length]);
                start += length;
                synced = true;
                if (!HasFoundFirstFrame)
                {
                    HasFoundFirstFrame = true;
                    FirstHeader = header;
                }
                return true;
            }
            synced = false;
            Skip();
        }
        return false;
    }

    /// <summary>Forgets what was buffered and the sync, keeping the stream's format.</summary>
    public void Reset()
    {
        start = end = 0;
        synced = false;
    }

    private void Skip()
    {
        start++;
        if (HasFoundFirstFrame) SkippedBytes++;
        else BytesBeforeFirstFrame++;
    }

    /// <summary>Reads what the source has into the free room; true when it added bytes.</summary>
    private bool Fill()
    {
        int before = end - start;
        if (start == end) start = end = 0;
        else if (buffer.Length - end < MpegFrameHeader.MaxFrameLength + MpegFrameHeader.Size)
        {
            Buffer.BlockCopy(buffer, start, buffer, 0, end - start);
            end -= start;
            start = 0;
        }
        while (end < buffer.Length)
        {
            int read = source.Read(buffer, end, buffer.Length - end);
            if (read <= 0) break;
            end += read;
        }
        return end - start > before;
    }
}

using NLayer;

namespace Coastborne.Engine.Audio.Mpeg;

/// <summary>One whole frame as the decoder reads it: its header, then its bits from after the header and CRC. Reused from frame to frame.</summary>
public sealed class MpegFrame : IMpegFrame
{
    private readonly byte[] bytes = new byte[MpegFrameHeader.MaxFrameLength];
    private MpegFrameHeader header;
    private int bitPosition;

    public MpegFrameHeader Header => header;

    public int SampleRate => header.SampleRate;

    public int SampleRateIndex => header.SampleRateIndex;

    public int FrameLength => header.FrameLength;

    public int BitRate => header.BitRate;

    public MpegVersion Version => header.Version;

    public MpegLayer Layer => header.Layer;

    public MpegChannelMode ChannelMode => header.ChannelMode;

    public int ChannelModeExtension => header.ChannelModeExtension;

    public int SampleCount => header.SampleCount;

    public int BitRateIndex => header.BitRateIndex;

    public bool IsCopyrighted => header.IsCopyrighted;

    public bool HasCrc => header.HasCrc;

    // The CRC is not checked: a damaged frame decodes to noise for 26 ms, which a radio lives with.
    public bool IsCorrupted => false;

    private int DataStartBits => (MpegFrameHeader.Size + (header.HasCrc ? 2 : 0)) * 8;

    /// <summary>Takes the frame's bytes; <paramref name="frameBytes"/> is exactly one frame starting at its header.</summary>
    public void Set(MpegFrameHeader frameHeader, ReadOnlySpan<byte> frameBytes)
    {
        if (frameBytes.Length != frameHeader.FrameLength) throw new ArgumentException($"{frameBytes.Length} bytes for a frame of {frameHeader.FrameLength}", nameof(frameBytes));
        header = frameHeader;
        frameBytes.CopyTo(bytes);
        Reset();
    }

    public void Reset() => bitPosition = DataStartBits;

    public int ReadBits(int bitCount)
    {
        if (bitCount < 1 || bitCount > 32) throw new ArgumentOutOfRangeException(nameof(bitCount), bitCount, "1 to 32 bits at a time");
        if (bitPosition + bitCount > header.FrameLength * 8) return -1;
        int value = 0;
        int remaining = bitCount;
        while (remaining > 0)
        {
            int available = 8 - (bitPosition & 7);
            int take = Math.Min(available, remaining);
            int bits = (bytes[bitPosition >> 3] >> (available - take)) & ((1 << take) - 1);
            value = (value << take) | bits;
            remaining -= take;
            bitPosition += take;
        }
        return value;
    }
}

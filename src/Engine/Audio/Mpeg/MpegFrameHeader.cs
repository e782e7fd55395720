using NLayer;

namespace Coastborne.Engine.Audio.Mpeg;

/// <summary>The four header bytes of an MPEG audio frame (versions 1, 2 and 2.5, layers I to III), read and checked.</summary>
public readonly struct MpegFrameHeader
{
    public const int Size = 4;

    /// <summary>Layer II at 384 kbit/s and 32 kHz with padding; no frame of a fixed bit rate is longer.</summary>
    public const int MaxFrameLength = 1729;

    private static readonly int[] Version1Layer1 = [0, 32, 64, 96, 128, 160, 192, 224, 256, 288, 320, 352, 384, 416, 448];
    private static readonly int[] Version1Layer2 = [0, 32, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320, 384];
    private static readonly int[] Version1Layer3 = [0, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320];
    private static readonly int[] Version2Layer1 = [0, 32, 48, 56, 64, 80, 96, 112, 128, 144, 160, 176, 192, 224, 256];
    private static readonly int[] Version2Layers23 = [0, 8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160];
    private static readonly int[] Version1Rates = [44100, 48000, 32000];

    private readonly byte second;
    private readonly byte third;
    private readonly byte fourth;

    private MpegFrameHeader(byte second, byte third, byte fourth)
    {
        this.second = second;
        this.third = third;
        this.fourth = fourth;
    }

    public MpegVersion Version => ((second >> 3) & 3) switch
    {
        3 => MpegVersion.Version1,
        2 => MpegVersion.Version2,
        _ => MpegVersion.Version25,
    };

    public MpegLayer Layer => ((second >> 1) & 3) switch
    {
        3 => MpegLayer.LayerI,
        2 => MpegLayer.LayerII,
        _ => MpegLayer.LayerIII,
    };

    public bool HasCrc => (second & 1) == 0;

    public int BitRateIndex => third >> 4;

    public int SampleRateIndex => (third >> 2) & 3;

    public bool HasPadding => ((third >> 1) & 1) == 1;

    public MpegChannelMode ChannelMode => (MpegChannelMode)(fourth >> 6);

    public int ChannelModeExtension => (fourth >> 4) & 3;

    public bool IsCopyrighted => ((fourth >> 3) & 1) == 1;

    public int Channels => ChannelMode == MpegChannelMode.Mono ? 1 : 2;

    /// <summary>Bits per second.</summary>
    public int BitRate => BitRateTable()[BitRateIndex] * 1000;

    public int SampleRate => Version switch
    {
        MpegVersion.Version1 => Version1Rates[SampleRateIndex],
        MpegVersion.Version2 => Version1Rates[SampleRateIndex] / 2,
        _ => Version1Rates[SampleRateIndex] / 4,
    };

    /// <summary>Samples per channel the frame decodes to.</summary>
    public int SampleCount => Layer switch
    {
        MpegLayer.LayerI => 384,
        MpegLayer.LayerIII when Version != MpegVersion.Version1 => 576,
        _ => 1152,
    };

    /// <summary>Bytes of the whole frame, header included.</summary>
    public int FrameLength => Layer switch
    {
        MpegLayer.LayerI => (12 * BitRate / SampleRate + (HasPadding ? 1 : 0)) * 4,
        MpegLayer.LayerIII when Version != MpegVersion.Version1 => 72 * BitRate / SampleRate + (HasPadding ? 1 : 0),
        _ => 144 * BitRate / SampleRate + (HasPadding ? 1 : 0),
    };

    /// <summary>"MPEG-1", "MPEG-2" or "MPEG-2.5".</summary>
    public string VersionName => Version switch
    {
        MpegVersion.Version1 => "1",
        MpegVersion.Version2 => "2",
        _ => "2.5",
    };

    public int LayerNumber => Layer switch
    {
        MpegLayer.LayerI => 1,
        MpegLayer.LayerII => 2,
        _ => 3,
    };

    /// <summary>A header of a frame this decoder can play: frame sync, no reserved fields, no free format.</summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, out MpegFrameHeader header)
    {
        header = default;
        if (bytes.Length < Size || bytes[0] != 0xFF || (bytes[1] & 0xE0) != 0xE0) return false;
        if (((bytes[1] >> 3) & 3) == 1 || ((bytes[1] >> 1) & 3) == 0) return false;
        int bitRateIndex = bytes[2] >> 4;
        if (bitRateIndex is 0 or 15 || ((bytes[2] >> 2) & 3) == 3 || (bytes[3] & 3) == 2) return false;
        header = new MpegFrameHeader(bytes[1], bytes[2], bytes[3]);
        return true;
    }

    /// <summary>True when both belong to one stream: same version, layer, rate and channel count.</summary>
    public bool Matches(MpegFrameHeader other) =>
        Version == other.Version && Layer == other.Layer && SampleRateIndex == other.SampleRateIndex && Channels == other.Channels;

    private int[] BitRateTable() => (Version, Layer) switch
    {
        (MpegVersion.Version1, MpegLayer.LayerI) => Version1Layer1,
        (MpegVersion.Version1, MpegLayer.LayerII) => Version1Layer2,
        (MpegVersion.Version1, _) => Version1Layer3,
        (_, MpegLayer.LayerI) => Version2Layer1,
        _ => Version2Layers23,
    };
}

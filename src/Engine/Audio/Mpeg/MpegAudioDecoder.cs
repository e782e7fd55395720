using NLayer;

namespace Coastborne.Engine.Audio.Mpeg;

/// <summary>Decodes whole frames from a <see cref="MpegFrameSplitter"/> into interleaved float samples (NLayer's frame decoder).</summary>
public sealed class MpegAudioDecoder
{
    /// <summary>The most samples one frame gives: 1152 per channel, two channels.</summary>
    public const int MaxSamplesPerFrame = 1152 * 2;

    private readonly MpegFrameDecoder decoder = new();

    /// <summary>Returns the interleaved samples written (samples per channel × channels).</summary>
    public int Decode(MpegFrame frame, Span<float> destination)
    {
        if (destination.Length < MaxSamplesPerFrame) throw new ArgumentException($"room for {MaxSamplesPerFrame} samples is needed", nameof(destination));
        return decoder.DecodeFrame(frame, destination);
    }

    /// <summary>After a gap in the stream: the next frame starts without the last one's overlap.</summary>
    public void Reset() => decoder.Reset();
}

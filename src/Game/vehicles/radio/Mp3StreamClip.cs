using Coastborne.Engine.Audio;
using Coastborne.Engine.Audio.Mpeg;

namespace Coastborne.Game.Vehicles.Radio;

/// <summary>
/// The radio's endless clip: MP3 frames cut from the ring and decoded inside the clip's sample callback, on the audio
/// feeder. The main thread finds the first frame (<see cref="TryCreateClip"/>), which gives the clip its rate and
/// channels; after that only the callback reads the ring. When the ring runs dry the clip plays silence and waits for
/// <see cref="RebufferSeconds"/> of data before it goes on.
/// </summary>
public sealed class Mp3StreamClip : IDisposable
{
    public const string ClipName = "mpeg_stream";
    public const float RebufferSeconds = 0.5f;

    private readonly object decodeGate = new();
    private readonly CircularStream ring;
    private readonly MpegFrameSplitter splitter;
    private readonly MpegAudioDecoder decoder = new();
    private readonly MpegFrame frame = new();
    private readonly float[] pcm = new float[MpegAudioDecoder.MaxSamplesPerFrame];
    private int pcmStart;
    private int pcmCount;
    private int rebufferBytes;
    private bool rebuffering;
    private bool disposed;
    private long playedSamples;
    private int underruns;
    private int peakBits;

    public Mp3StreamClip(CircularStream ring)
    {
        this.ring = ring;
        splitter = new MpegFrameSplitter(ring);
    }

    /// <summary>The streamed clip, once the first frame was found.</summary>
    public AudioClip? Clip { get; private set; }

    /// <summary>The first frame's header: the stream's version, layer, rate and channels.</summary>
    public MpegFrameHeader Format => splitter.FirstHeader;

    /// <summary>No frame in the first <see cref="MpegFrameSplitter.FirstFrameSearchLimit"/> bytes.</summary>
    public bool IsNotMpeg => splitter.IsNotMpeg;

    /// <summary>Seconds of decoded sound handed to the mixer.</summary>
    public double PlayedSeconds => Clip is null ? 0 : Interlocked.Read(ref playedSamples) / (double)(Clip.SampleRate * Clip.Channels);

    /// <summary>Times the ring ran dry while playing.</summary>
    public int Underruns => Volatile.Read(ref underruns);

    /// <summary>Main thread, before the clip plays: looks for the first frame in what the ring holds.</summary>
    public bool TryCreateClip()
    {
        if (Clip is not null) return true;
        if (!splitter.TryTakeFrame(frame)) return false;
        var format = splitter.FirstHeader;
        rebufferBytes = (int)(format.BitRate / 8 * RebufferSeconds);
        DecodeFrame();
        Clip = AudioClip.CreateStreamed(ClipName, format.Channels, format.SampleRate, ReadSamples);
        return true;
    }

    /// <summary>The loudest sample since the last call (0 to 1), and starts anew.</summary>
    public float TakePeak() => BitConverter.Int32BitsToSingle(Interlocked.Exchange(ref peakBits, 0));

    /// <summary>After the source let go of the clip: a callback still running finishes first, later ones play silence.</summary>
    public void Dispose()
    {
        lock (decodeGate) disposed = true;
    }

    /// <summary>The feeder's callback (the main thread's when headless): never blocks on the network, never throws.</summary>
    internal void ReadSamples(Span<float> destination)
    {
        int filled = 0;
        float peak = 0f;
        lock (decodeGate)
        {
            while (!disposed && filled < destination.Length)
            {
                if (pcmCount > 0)
                {
                    int count = Math.Min(pcmCount, destination.Length - filled);
                    var samples = pcm.AsSpan(pcmStart, count);
                    samples.CopyTo(destination[filled..]);
                    foreach (float sample in samples) peak = Math.Max(peak, Math.Abs(sample));
                    pcmStart += count;
                    pcmCount -= count;
                    filled += count;
                    continue;
                }
                if (rebuffering)
                {
                    if (ring.UnreadBytes + splitter.BufferedBytes < rebufferBytes) break;
                    rebuffering = false;
                }
                if (!splitter.TryTakeFrame(frame))
                {
                    rebuffering = true;
                    Interlocked.Increment(ref underruns);
                    break;
                }
                // A frame of another format (a station switching its encoder) cannot go into this clip.
                if (!frame.Header.Matches(splitter.FirstHeader)) continue;
                DecodeFrame();
            }
        }
        destination[filled..].Clear();
        if (filled > 0) Interlocked.Add(ref playedSamples, filled);
        RaisePeak(peak);
    }

    private void DecodeFrame()
    {
        pcmStart = 0;
        try
        {
            pcmCount = decoder.Decode(frame, pcm);
        }
        catch (Exception exception) when (exception is IndexOutOfRangeException or InvalidOperationException or ArgumentException)
        {
            // A damaged frame from the station: leave it out and go on with the next.
            pcmCount = 0;
        }
    }

    private void RaisePeak(float peak)
    {
        int current = Volatile.Read(ref peakBits);
        while (peak > BitConverter.Int32BitsToSingle(current))
        {
            int seen = Interlocked.CompareExchange(ref peakBits, BitConverter.SingleToInt32Bits(peak), current);
            if (seen == current) return;
            current = seen;
        }
    }
}

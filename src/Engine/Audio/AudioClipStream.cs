namespace Coastborne.Engine.Audio;

/// <summary>
/// The samples of a streamed clip on their way from its callback (producer thread) to the mixer (main thread),
/// through a lock-free ring that holds about <see cref="BufferSeconds"/> of sound.
/// </summary>
public sealed class AudioClipStream
{
    public const float BufferSeconds = 0.5f;
    private const int ChunkFrames = 1024;

    private readonly PcmReaderCallback reader;
    private readonly SampleRingBuffer ring;
    private readonly float[] chunk;
    private readonly int channels;
    private long underrunSamples;
    private volatile bool failed;

    internal AudioClipStream(int channels, int sampleRate, PcmReaderCallback reader)
    {
        this.channels = channels;
        this.reader = reader;
        ring = new SampleRingBuffer(Math.Max((int)(sampleRate * BufferSeconds) * channels, ChunkFrames * channels * 2));
        chunk = new float[ChunkFrames * channels];
    }

    /// <summary>Samples the mixer wanted while the ring was empty (played as silence).</summary>
    public long UnderrunSamples => Interlocked.Read(ref underrunSamples);

    /// <summary>The callback threw; the stream stays silent from then on.</summary>
    public bool Failed => failed;

    /// <summary>The source playing this stream; a stream has one reader, so it plays on one source at a time.</summary>
    internal AudioSource? Player { get; set; }

    /// <summary>Producer side: calls the callback until the ring is full. A throwing callback is logged once and not called again.</summary>
    public void Pump(string clipName)
    {
        if (failed) return;
        try
        {
            while (ring.AvailableToWrite >= chunk.Length)
            {
                reader(chunk);
                ring.Write(chunk);
            }
        }
        catch (Exception exception)
        {
            failed = true;
            Services.Log.Exception(exception, $"Audio: the sample callback of streamed clip \"{clipName}\" failed; it stays silent");
        }
    }

    /// <summary>Consumer side: one frame into <paramref name="frame"/> (its length is the clip's channel count); false and silence on underrun.</summary>
    internal bool ReadFrame(Span<float> frame)
    {
        if (ring.AvailableToRead >= channels && ring.Read(frame[..channels]) == channels) return true;
        frame.Clear();
        Interlocked.Add(ref underrunSamples, channels);
        return false;
    }
}

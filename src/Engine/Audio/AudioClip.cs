namespace Coastborne.Engine.Audio;

/// <summary>
/// A sound: interleaved float samples (−1..1) with their rate and channel count (1 or 2), or, when streamed,
/// an endless feed of samples from a callback.
/// </summary>
public sealed class AudioClip
{
    public const int MaxSampleRate = 384_000;

    private readonly float[] samples;

    private AudioClip(string name, int channels, int sampleRate, float[] samples, AudioClipStream? stream)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "clips are mono or stereo");
        if (sampleRate < 1 || sampleRate > MaxSampleRate) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"must be 1 to {MaxSampleRate}");
        if (samples.Length % channels != 0) throw new ArgumentException($"{samples.Length} samples do not make whole frames of {channels} channels", nameof(samples));
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        this.samples = samples;
        Stream = stream;
    }

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Interleaved samples; empty for a streamed clip.</summary>
    public ReadOnlySpan<float> Samples => samples;

    public int FrameCount => samples.Length / Channels;

    /// <summary>Seconds of sound; 0 for a streamed clip, which has no end.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public AudioClipStream? Stream { get; }

    public bool IsStreamed => Stream is not null;

    public static AudioClip FromSamples(string name, float[] interleavedSamples, int channels, int sampleRate) =>
        new(name, channels, sampleRate, interleavedSamples, null);

    /// <summary>A clip whose samples come from <paramref name="reader"/>, called ahead of playback on the stream feeder's thread.</summary>
    public static AudioClip CreateStreamed(string name, int channels, int sampleRate, PcmReaderCallback reader) =>
        new(name, channels, sampleRate, Array.Empty<float>(), new AudioClipStream(channels, sampleRate, reader));
}

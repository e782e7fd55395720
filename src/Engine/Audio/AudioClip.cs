namespace Coastborne.Engine.Audio;

/// <summary>
/// A sound: interleaved samples (−1..1) with their rate and channel count (1 or 2), or, when streamed, an endless
/// feed of samples from a callback. 16-bit sound stays 16-bit in memory, half the size of floats, and becomes float
/// as it is mixed (the same values a float copy would hold).
/// </summary>
public sealed class AudioClip
{
    public const int MaxSampleRate = 384_000;

    private readonly float[]? floats;
    private readonly short[]? pcm16;

    private AudioClip(string name, int channels, int sampleRate, float[]? floats, short[]? pcm16, AudioClipStream? stream)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "clips are mono or stereo");
        if (sampleRate < 1 || sampleRate > MaxSampleRate) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"must be 1 to {MaxSampleRate}");
        int count = floats?.Length ?? pcm16!.Length;
        if (count % channels != 0) throw new ArgumentException($"{count} samples do not make whole frames of {channels} channels", nameof(floats));
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        this.floats = floats;
        this.pcm16 = pcm16;
        SampleCount = count;
        Stream = stream;
    }

    /// <summary>What a 16-bit sample is worth as a float.</summary>
    public const float Pcm16Scale = 1f / 32768f;

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Interleaved samples, counting every channel; 0 for a streamed clip.</summary>
    public int SampleCount { get; }

    public int FrameCount => SampleCount / Channels;

    /// <summary>The samples as float when the clip keeps floats; null when it keeps 16-bit ones.</summary>
    internal float[]? FloatSamples => floats;

    /// <summary>The 16-bit samples when the clip keeps them; null otherwise.</summary>
    internal short[]? Pcm16Samples => pcm16;

    /// <summary>A float copy of the interleaved samples (empty for a streamed clip).</summary>
    public float[] CopySamples()
    {
        if (floats is not null) return (float[])floats.Clone();
        var copy = new float[pcm16!.Length];
        for (int i = 0; i < copy.Length; i++) copy[i] = pcm16[i] * Pcm16Scale;
        return copy;
    }

    /// <summary>Seconds of sound; 0 for a streamed clip, which has no end.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public AudioClipStream? Stream { get; }

    public bool IsStreamed => Stream is not null;

    public static AudioClip FromSamples(string name, float[] interleavedSamples, int channels, int sampleRate) =>
        new(name, channels, sampleRate, interleavedSamples, null, null);

    /// <summary>A clip of 16-bit samples, kept as they are; the array is kept, not copied.</summary>
    public static AudioClip FromPcm16(string name, short[] interleavedSamples, int channels, int sampleRate) =>
        new(name, channels, sampleRate, null, interleavedSamples, null);

    /// <summary>A clip whose samples come from <paramref name="reader"/>, called ahead of playback on the stream feeder's thread.</summary>
    public static AudioClip CreateStreamed(string name, int channels, int sampleRate, PcmReaderCallback reader) =>
        new(name, channels, sampleRate, Array.Empty<float>(), null, new AudioClipStream(channels, sampleRate, reader));
}

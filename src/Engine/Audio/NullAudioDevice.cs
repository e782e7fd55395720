using Coastborne.Engine.Services;

namespace Coastborne.Engine.Audio;

/// <summary>
/// No sound card: the mix is computed at the real-time rate and dropped, so sources still start, run out and
/// report it exactly as with a device.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    public const int DefaultSampleRate = 48_000;

    /// <summary>A long hitch is not caught up beyond this; nobody hears the difference.</summary>
    private const float MaxCatchUpSeconds = 0.25f;
    private const int ChunkFrames = 1024;

    private readonly float[] chunk = new float[ChunkFrames * 2];
    private double pendingFrames;

    public NullAudioDevice(string reason, int sampleRate = DefaultSampleRate)
    {
        SampleRate = sampleRate;
        Log.Info($"Audio: no sound device ({reason}); the game runs silent");
    }

    public string Name => "none";

    public int SampleRate { get; }

    public void Update(float deltaTime, AudioRenderCallback render)
    {
        if (!float.IsFinite(deltaTime) || deltaTime <= 0f) return;
        pendingFrames += Math.Min(deltaTime, MaxCatchUpSeconds) * SampleRate;
        while (pendingFrames >= 1)
        {
            int frames = (int)Math.Min(pendingFrames, ChunkFrames);
            render(chunk.AsSpan(0, frames * 2));
            pendingFrames -= frames;
        }
    }

    public void Dispose()
    {
    }
}

using Coastborne.Engine.Audio;
using Coastborne.Engine.Services;
using Raylib_cs;

namespace Coastborne.Engine.Raylib.Audio;

/// <summary>
/// Plays the mix through one raylib audio stream of 32-bit float stereo. The stream is refilled by polling from
/// the main thread, so no managed code ever runs on raylib's audio thread.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    public const int DefaultSampleRate = 48_000;

    /// <summary>
    /// Frames per stream buffer (raylib keeps two). About 43 ms at 48 kHz: enough to ride out a slow frame,
    /// short enough that a click is heard with the press.
    /// </summary>
    private const int BufferFrames = 2048;

    /// <summary>Both halves of the stream at most; more would only mean the game fell far behind.</summary>
    private const int MaxBuffersPerUpdate = 2;

    private const uint FloatSampleBits = 32;
    private const uint StereoChannels = 2;

    private readonly float[] buffer = new float[BufferFrames * 2];
    private AudioStream stream;
    private bool open;

    private RaylibAudioDevice(AudioStream stream, int sampleRate)
    {
        this.stream = stream;
        SampleRate = sampleRate;
        open = true;
    }

    public string Name => "raylib";

    public int SampleRate { get; }

    /// <summary>Opens the system's sound output, or gives a <see cref="NullAudioDevice"/> (with one log line) when there is none.</summary>
    public static IAudioDevice Open(int sampleRate = DefaultSampleRate)
    {
        Raylib_cs.Raylib.InitAudioDevice();
        if (!Raylib_cs.Raylib.IsAudioDeviceReady()) return new NullAudioDevice("raylib could not open an audio device", sampleRate);
        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib_cs.Raylib.LoadAudioStream((uint)sampleRate, FloatSampleBits, StereoChannels);
        if (!Raylib_cs.Raylib.IsAudioStreamValid(stream))
        {
            Raylib_cs.Raylib.CloseAudioDevice();
            return new NullAudioDevice("raylib could not create an audio stream", sampleRate);
        }
        Raylib_cs.Raylib.PlayAudioStream(stream);
        Log.Info($"Audio: raylib device open, {sampleRate} Hz stereo");
        return new RaylibAudioDevice(stream, sampleRate);
    }

    public void Update(float deltaTime, AudioRenderCallback render)
    {
        if (!open) return;
        for (int filled = 0; filled < MaxBuffersPerUpdate && Raylib_cs.Raylib.IsAudioStreamProcessed(stream); filled++)
        {
            render(buffer);
            fixed (float* samples = buffer) Raylib_cs.Raylib.UpdateAudioStream(stream, samples, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        Raylib_cs.Raylib.StopAudioStream(stream);
        Raylib_cs.Raylib.UnloadAudioStream(stream);
        stream = default;
        Raylib_cs.Raylib.CloseAudioDevice();
    }
}

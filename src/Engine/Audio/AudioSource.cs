using System.Numerics;
using Coastborne.Engine.Services;

namespace Coastborne.Engine.Audio;

/// <summary>
/// One voice of the <see cref="AudioSystem"/>: plays a clip through a mixer group, as plain stereo (spatial blend 0)
/// or placed in the world (spatial blend 1) with distance rolloff, panning and doppler. Main thread only.
/// </summary>
public sealed class AudioSource : IDisposable
{
    public const float DefaultMinDistance = 1f;
    public const float DefaultMaxDistance = 500f;
    public const float MaxPitch = 3f;

    private readonly AudioSystem system;
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private float spatialBlend;
    private float minDistance = DefaultMinDistance;
    private float maxDistance = DefaultMaxDistance;
    private float dopplerLevel = 1f;

    internal AudioSource(AudioSystem system) => this.system = system;

    /// <summary>Changing the clip stops the source.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            Stop();
            clip = value;
        }
    }

    public float Volume { get => volume; set => volume = Clamp(value, 0f, 1f, 1f); }

    /// <summary>Playback speed and pitch together; 1 is normal, 0 holds the sound still.</summary>
    public float Pitch { get => pitch; set => pitch = Clamp(value, 0f, MaxPitch, 1f); }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>0 plays unchanged wherever the source is; 1 places it fully in the world.</summary>
    public float SpatialBlend { get => spatialBlend; set => spatialBlend = Clamp(value, 0f, 1f, 0f); }

    public Vector3 Position { get; set; }

    /// <summary>Metres per second, for the doppler shift.</summary>
    public Vector3 Velocity { get; set; }

    public AudioRolloffMode RolloffMode { get; set; }

    public float MinDistance
    {
        get => minDistance;
        set
        {
            minDistance = Clamp(value, 0.01f, float.MaxValue, DefaultMinDistance);
            if (maxDistance < minDistance) maxDistance = minDistance;
        }
    }

    public float MaxDistance { get => maxDistance; set => maxDistance = Math.Max(minDistance, Clamp(value, 0.01f, float.MaxValue, DefaultMaxDistance)); }

    /// <summary>How strongly movement shifts the pitch; 0 turns doppler off.</summary>
    public float DopplerLevel { get => dopplerLevel; set => dopplerLevel = Clamp(value, 0f, 5f, 1f); }

    /// <summary>The mixer group this source plays through; null means "Master".</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    public bool IsPlaying => IsStarted && !IsPaused;

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => clip is null || clip.IsStreamed ? 0f : (float)(Voice.Position / clip.SampleRate);
        set
        {
            if (clip is null || clip.IsStreamed || clip.FrameCount == 0) return;
            Voice.Position = Math.Clamp(value * (double)clip.SampleRate, 0, clip.FrameCount - 1);
        }
    }

    internal bool IsStarted { get; private set; }

    internal bool IsDisposed { get; private set; }

    internal SourceVoice Voice { get; } = new();

    /// <summary>Plays the clip from its start (a streamed clip from where its feed is).</summary>
    public void Play()
    {
        if (IsDisposed || clip is null) return;
        if (clip.Stream is { } stream)
        {
            if (stream.Player is { } other && !ReferenceEquals(other, this) && other.IsStarted)
            {
                Log.Error($"Audio: streamed clip \"{clip.Name}\" is already playing on another source");
                return;
            }
            if (!IsStarted)
            {
                stream.Player = this;
                system.StreamStarted(stream, clip.Name);
            }
        }
        Voice.Reset();
        IsStarted = true;
        IsPaused = false;
    }

    public void Stop()
    {
        if (!IsStarted) return;
        IsStarted = false;
        IsPaused = false;
        Voice.Reset();
        if (clip?.Stream is { } stream && ReferenceEquals(stream.Player, this))
        {
            stream.Player = null;
            system.StreamStopped(stream);
        }
    }

    public void Pause()
    {
        if (IsStarted) IsPaused = true;
    }

    public void UnPause() => IsPaused = false;

    /// <summary>Stops the source and removes it from the system.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        Stop();
        IsDisposed = true;
        system.Remove(this);
    }

    /// <summary>Called by the mixer when a clip that does not loop has played to its end.</summary>
    internal void Finished() => Stop();

    private static float Clamp(float value, float min, float max, float fallback) => float.IsNaN(value) ? fallback : Math.Clamp(value, min, max);
}

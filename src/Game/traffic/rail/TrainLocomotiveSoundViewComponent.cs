/*
 * Drives two positional audio sources, one for the engine loops and one for the horn, so that a
 * horn blast does not cut off the loop. Mover events choose the loop and set the moving flag;
 * while it is set, Update derives volume and pitch from the locomotive's speed. Update also moves
 * both sources with the vehicle.
 */
using Coastborne.Engine.Audio;
using Coastborne.Game.Entities;
using Coastborne.Game.Ui.Sound;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>The locomotive's running loop (louder and higher with speed), its standing loop at rest, and the horn on its own source.</summary>
public sealed class TrainLocomotiveSoundViewComponent : EntityViewComponent, IEntityUpdatable
{
    public const string MovingLoopName = "train_moving_loop";
    public const string StoppedLoopName = "train_stopped_loop";
    public const string HornName = "train_horn";
    public const float FullPitchSpeed = 30f;
    public const float MinPitch = 0.4f;
    public const float VolumeSlopeSpeed = 12f;
    public const float MinVolume = 0.2f;
    private const float RolloffDistance = 120f;

    private TrainLocomotiveLogicComponent? locomotive;
    private bool moving;

    public AudioSource? _audioSource { get; set; }

    public AudioSource? _hornAudioSource { get; set; }

    /// <summary>
    /// Speed 6 gives 6 / 12 + 0.2 = 0.7, and full volume is reached at 9.6; the absolute value
    /// makes reversing equally loud.
    /// </summary>
    public static float RunningVolume(float speed) => MathF.Min(1f, MathF.Abs(speed) / VolumeSlopeSpeed + MinVolume);

    /// <summary>
    /// Rises evenly from 0.4 at rest to 1 at speed 30 and stays there; speed 15 gives 0.4 + 0.6 *
    /// 0.5 = 0.7.
    /// </summary>
    public static float RunningPitch(float speed) => MinPitch + (1f - MinPitch) * Math.Clamp(MathF.Abs(speed) / FullPitchSpeed, 0f, 1f);

    public override void OnAttach()
    {
        locomotive = GetLogicComponent<TrainLocomotiveLogicComponent>();
        moving = false;
        // A source assigned beforehand is kept, but OnDestroy disposes it just like one created
        // here.
        _audioSource ??= Source();
        _hornAudioSource ??= Source();
        Owner?.AddUpdatable(this);
    }

    public override void OnDetach()
    {
        Owner?.RemoveUpdatable(this);
        _audioSource?.Stop();
        _hornAudioSource?.Stop();
    }

    protected override void OnDestroy()
    {
        _audioSource?.Dispose();
        _hornAudioSource?.Dispose();
        _audioSource = null;
        _hornAudioSource = null;
    }

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, RailwayMoverLogicComponent.START_MOVE_MESSAGE))
        {
            Play(_audioSource, MovingLoopName, loop: true);
            moving = true;
        }
        else if (EntityLogicComponent.IsEvent(name, RailwayMoverLogicComponent.STOP_MOVE_MESSAGE))
        {
            Play(_audioSource, StoppedLoopName, loop: true);
            if (_audioSource is { } source)
            {
                // Has to follow Play, which resets pitch and volume to 1; Update leaves both alone
                // once moving is false, so these values last for the whole stop.
                source.Pitch = MinPitch;
                source.Volume = MinVolume;
            }
            moving = false;
        }
        else if (EntityLogicComponent.IsEvent(name, TrainLocomotiveLogicComponent.TRAIN_HORN_ACTIVATE_MESSAGE))
        {
            Play(_hornAudioSource, HornName, loop: false);
        }
    }

    public void Update(float deltaTime)
    {
        var at = Transform.Position;
        if (_audioSource is { } source)
        {
            source.Position = at;
            if (moving)
            {
                float v = locomotive?.GetSpeed() ?? 0f;
                source.Volume = RunningVolume(v);
                source.Pitch = RunningPitch(v);
            }
        }
        if (_hornAudioSource is { } horn) horn.Position = at;
    }

    private static void Play(AudioSource? source, string clipName, bool loop)
    {
        if (source is null) return;
        // Stopping comes before the clip lookup, so a missing clip leaves the source silent
        // instead of running on with the previous sound.
        source.Stop();
        if (SoundManager.Instance?.GetClip(clipName) is not { } clip) return;
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = 1f;
        source.Pitch = 1f;
        source.Play();
    }

    private static AudioSource Source()
    {
        var source = AudioSystem.Instance.CreateSource();
        source.SpatialBlend = 1f;
        source.MinDistance = 2f;
        source.MaxDistance = RolloffDistance;
        return source;
    }
}

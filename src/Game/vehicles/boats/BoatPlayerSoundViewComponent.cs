/*
 * Plays a boat engine's sound through one audio source that two clips take turns on, so starting
 * one stops the other. Attaching sets up the source and reads the engine's present state; after
 * that events drive the changes, ignition by asking the engine again and running by the event's
 * payload. Two flags record which clip has the source and guard the start and stop methods against
 * repeats. The update is registered when the loop starts and removed when it stops, and it moves
 * the source and sets its pitch.
 */
using Coastborne.Engine.Audio;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Ui.Sound;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>
/// A player boat's engine sounds from one source: the ignition clip while it is being started, then the two-stroke
/// loop whose pitch follows the engine's work power while it runs.
/// </summary>
public sealed class BoatPlayerSoundViewComponent : EntityViewComponent, IEntityUpdatable
{
    public const string IgnitionClipName = "boat_engine_ignition";
    public const string EngineClipName = "boat_engine_loop";
    public const float IgnitionPitch = 0.64f;

    // The loop's start point only varies the sound; its own stream keeps the game's seeded one untouched.
    private static readonly Random StartPoints = new(46);

    private BoatEngineLogicComponent? engine;
    private AudioClip? ignitionClip;
    private AudioClip? loopClip;
    /// <summary>
    /// Set even when the clip is missing, so it tells which clip has the source, not that anything
    /// is heard.
    /// </summary>
    private bool ignitionPlaying;
    private bool loopPlaying;

    public string _engineIgnitionClip { get; set; } = IgnitionClipName;

    public string _engineClip { get; set; } = EngineClipName;

    public AudioSource? _engineAudioSource { get; set; }

    public float _maxRolloffDistance { get; set; } = 60f;

    public bool _useDoppler { get; set; } = true;

    public float _dopplerLevel { get; set; } = 0.5f;

    public FloatRange _pitchRange { get; set; } = new(0.8f, 1.7f);

    public bool IsIgnitionPlaying => ignitionPlaying;

    public bool IsLoopPlaying => loopPlaying;

    public override void OnAttach()
    {
        ignitionClip = SoundManager.Instance?.GetClip(_engineIgnitionClip);
        loopClip = SoundManager.Instance?.GetClip(_engineClip);
        // A source set beforehand or left from an earlier attach is kept, and OnDestroy disposes
        // of it either way.
        _engineAudioSource ??= AudioSystem.Instance.CreateSource();
        var source = _engineAudioSource;
        source.Volume = 1f;
        source.SpatialBlend = 1f;
        source.Loop = true;
        source.MinDistance = 1f;
        source.MaxDistance = _maxRolloffDistance;
        source.DopplerLevel = _useDoppler ? _dopplerLevel : 0f;
        loopPlaying = false;
        engine = GetLogicComponent<BoatEngineLogicComponent>(searchChildren: true);
        // Comes before the loop check: if the engine reports both igniting and on, StartLoop then
        // takes the source over.
        RefreshIgnition();
        // A view that comes while the engine already runs (the boat drawn again near the player) is heard at once.
        if (engine?.IsEngineOn() == true) StartLoop();
    }

    public override void OnDetach()
    {
        StopLoop();
        StopIgnition();
        Owner?.RemoveUpdatable(this);
    }

    protected override void OnDestroy()
    {
        // Detaching comes first because the stop methods still need the source.
        OnDetach();
        _engineAudioSource?.Dispose();
        _engineAudioSource = null;
    }

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, BoatEngineLogicComponent.ENGINE_IGNITION_STATE_CHANGED_MESSAGE_NAME)) RefreshIgnition();
        else if (EntityLogicComponent.IsEvent(name, BoatEngineLogicComponent.ENGINE_WORK_STATE_CHANGED_MESSAGE_NAME))
        {
            // A payload other than true, null included, stops the loop.
            if (payload is true) StartLoop();
            else StopLoop();
        }
    }

    public void Update(float deltaTime)
    {
        if (_engineAudioSource is not { } source) return;
        float power = engine?.GetWorkPower() ?? 0f;
        // Linear in power, which is not clamped here: with the default range, 0.5 gives 0.8 + 0.9
        // × 0.5 = 1.25.
        source.Pitch = _pitchRange.Min + (_pitchRange.Max - _pitchRange.Min) * power;
        source.Position = Transform.Position;
    }

    private void RefreshIgnition()
    {
        if (engine?.IsIgniting() == true) PlayIgnition();
        else StopIgnition();
    }

    private void PlayIgnition()
    {
        // Must precede Play, since stopping the loop stops the shared source and would cut the
        // ignition off.
        StopLoop();
        if (ignitionPlaying || _engineAudioSource is not { } source) return;
        source.Clip = ignitionClip;
        source.Time = 0f;
        source.Pitch = IgnitionPitch;
        source.Loop = false;
        // Update is not registered during ignition, so the clip sounds from where the boat is now.
        source.Position = Transform.Position;
        if (ignitionClip is not null) source.Play();
        ignitionPlaying = true;
    }

    private void StopIgnition()
    {
        // Without this guard, an ignition-off event arriving while the loop plays would silence
        // the loop.
        if (!ignitionPlaying) return;
        _engineAudioSource?.Stop();
        ignitionPlaying = false;
    }

    private void StartLoop()
    {
        StopIgnition();
        if (loopPlaying || _engineAudioSource is not { } source) return;
        source.Loop = true;
        source.Clip = loopClip;
        if (loopClip is not null)
        {
            // NextDouble stays below 1, so the start falls within the clip: a draw of 0.25 on a
            // length of 8 starts at 2.
            source.Time = (float)(StartPoints.NextDouble() * loopClip.Length);
            source.Play();
        }
        loopPlaying = true;
        Owner?.AddUpdatable(this);
    }

    private void StopLoop()
    {
        if (!loopPlaying) return;
        _engineAudioSource?.Stop();
        loopPlaying = false;
        Owner?.RemoveUpdatable(this);
    }
}

/*
 * Plays a looping engine sound that follows the car and stops when the car is far down the detail
 * levels. OnAttach prepares the audio source and starts it according to the current level of
 * detail; later level changes arrive through OnEvent. StartEngine and StopEngine also add and
 * remove the view as an updatable, so Update adjusts pitch and position only while the sound
 * plays.
 */
using Coastborne.Engine.Audio;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Ui.Sound;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Traffic.Cars;

/// <summary>A traffic car's engine hum: a looping 3D sound near the player, its pitch rising with the speed.</summary>
public sealed class SimpleTrafficCarAiSoundViewComponent : EntityViewComponent, IEntityUpdatable
{
    public const string EngineClipName = "traffic_car_engine_loop";

    private AudioSource? _engineAudioSource;
    private SimpleCarSettingLogicComponent? settings;
    /// <summary>
    /// Guards both switches, so repeated level events neither restart the loop nor register the
    /// view twice.
    /// </summary>
    private bool playing;

    public string _engineClip { get; set; } = EngineClipName;

    public FloatRange _pitchRange { get; set; } = new(0.7f, 1.4f);

    public float _maxRolloffDistance { get; set; } = 40f;

    public bool _useDoppler { get; set; }

    public float _dopplerLevel { get; set; } = 0.5f;

    public override void OnAttach()
    {
        settings = GetLogicComponent<SimpleCarSettingLogicComponent>();
        // Without a clip no source is created, and StartEngine then does nothing.
        if (SoundManager.Instance?.GetClip(_engineClip) is not { } clip) return;
        _engineAudioSource ??= AudioSystem.Instance.CreateSource();
        _engineAudioSource.Clip = clip;
        _engineAudioSource.Volume = 0.8f;
        _engineAudioSource.SpatialBlend = 1f;
        _engineAudioSource.Loop = true;
        _engineAudioSource.MinDistance = 0.2f;
        // Rolloff, Doppler and clip settings are copied here, so later changes to those properties
        // wait for the next attach; the pitch range is read on each update.
        _engineAudioSource.MaxDistance = _maxRolloffDistance;
        _engineAudioSource.DopplerLevel = _useDoppler ? _dopplerLevel : 0f;
        // Reads the level directly because the event reports only changes; without level data the
        // car counts as nearest.
        var lod = Owner?.GetDataComponent<LodDataComponent>()?.CurrentLodState ?? EntityLodState.Lod0;
        if (lod is EntityLodState.Lod0 or EntityLodState.Lod1) StartEngine();
        else StopEngine();
    }

    public override void OnDetach() => StopEngine();

    protected override void OnDestroy()
    {
        // Stopping comes before disposal because it still uses the source and must unregister the
        // view.
        StopEngine();
        _engineAudioSource?.Dispose();
        _engineAudioSource = null;
    }

    public override void OnEvent(string name, object? payload)
    {
        if (!EntityLogicComponent.IsEvent(name, LodEvents.LodStateChanged) || payload is not EntityLodState state) return;
        if (state is EntityLodState.Lod0 or EntityLodState.Lod1) StartEngine();
        else StopEngine();
    }

    public void Update(float deltaTime)
    {
        if (_engineAudioSource is not { } source) return;
        float ratio = Math.Clamp(settings?.GetSpeedRatio() ?? 0f, 0f, 1f);
        // With the default range, half the speed ratio gives 0.7 + 0.7 * 0.5 = 1.05; missing
        // settings give the lowest pitch.
        source.Pitch = _pitchRange.Min + (_pitchRange.Max - _pitchRange.Min) * ratio;
        source.Position = Transform.Position;
    }

    private void StartEngine()
    {
        if (playing || _engineAudioSource is not { Clip: { } clip } source) return;
        playing = true;
        source.Loop = true;
        // A view's draw, off the traffic's own stream: when a hum starts must not move the cars' spawns and turns.
        source.Time = GameRandom.Stream("traffic_sounds").Range(0f, 1f) * clip.Length;
        source.Position = Transform.Position;
        source.Play();
        Owner?.AddUpdatable(this);
    }

    private void StopEngine()
    {
        if (!playing) return;
        playing = false;
        _engineAudioSource?.Stop();
        Owner?.RemoveUpdatable(this);
    }
}

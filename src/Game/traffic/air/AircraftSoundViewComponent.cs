/*
 * Plays an aircraft's looping engine sound from its position and ties pitch and volume to its
 * speed. OnAttach looks up the logic component, prepares the source and starts it; after that
 * Update runs Apply, which reads the speed as a Fraction of _maxSpeed. OnDetach stops the source
 * but keeps it for a later attach, and OnDestroy disposes of it.
 */
using Coastborne.Engine.Audio;
using Coastborne.Game.Entities;
using Coastborne.Game.Ui.Sound;

namespace Coastborne.Game.Traffic.Air;

/// <summary>An aircraft's engine loop, higher and louder the faster it flies.</summary>
public sealed class AircraftSoundViewComponent : EntityViewComponent, IEntityUpdatable
{
    private AircraftLogicComponent? aircraft;

    public string _engineSoundClip { get; set; } = "aircraft_engine_loop";

    public AudioSource? _engineSoundSource { get; set; }

    public float _maxSpeed { get; set; } = 50f;

    public float _minEngineSoundPitch { get; set; } = 0.6f;

    public float _maxEngineSoundPitch { get; set; } = 1.4f;

    public float _minEngineSoundVolume { get; set; } = 0.3f;

    public float _maxEngineSoundVolume { get; set; } = 1f;

    public override void OnAttach()
    {
        aircraft = GetLogicComponent<AircraftLogicComponent>();
        Owner?.AddUpdatable(this);
        // Without a clip no source is made here, and Apply then returns early on the null source.
        if (SoundManager.Instance?.GetClip(_engineSoundClip) is not { } clip) return;
        _engineSoundSource ??= AudioSystem.Instance.CreateSource();
        _engineSoundSource.Clip = clip;
        _engineSoundSource.Loop = true;
        _engineSoundSource.SpatialBlend = 1f;
        _engineSoundSource.MinDistance = 5f;
        _engineSoundSource.MaxDistance = 400f;
        Apply();
        _engineSoundSource.Play();
    }

    public override void OnDetach()
    {
        Owner?.RemoveUpdatable(this);
        _engineSoundSource?.Stop();
    }

    protected override void OnDestroy()
    {
        _engineSoundSource?.Dispose();
        _engineSoundSource = null;
    }

    public void Update(float deltaTime) => Apply();

    public float Fraction => _maxSpeed > 0f ? Math.Clamp((aircraft?.GetSpeed() ?? 0f) / _maxSpeed, 0f, 1f) : 0f;

    private void Apply()
    {
        if (_engineSoundSource is not { } source) return;
        float f = Fraction;
        // The fraction is added and capped, not interpolated: with the defaults pitch reaches 1.4
        // at a fraction of 0.8 (speed 40) and volume reaches 1 at 0.7 (speed 35).
        source.Pitch = MathF.Min(_maxEngineSoundPitch, _minEngineSoundPitch + f);
        source.Volume = MathF.Min(_maxEngineSoundVolume, _minEngineSoundVolume + f);
        source.Position = Transform.Position;
    }
}

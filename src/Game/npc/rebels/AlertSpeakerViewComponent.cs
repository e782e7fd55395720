/*
 * Turns the speaker's alert event into sound and light. OnEvent starts or stops playback on a
 * change of state, and Tick animates the lamp while playing is true. The audio source is made on
 * the first start, reused by later ones and disposed of on destruction.
 */
using Coastborne.Engine.Audio;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Time;
using Coastborne.Game.Entities;
using Coastborne.Game.Ui.Sound;

namespace Coastborne.Game.Npc.Rebels;

/// <summary>While the alert is on: the siren loops and the lamp pulses from red to white and back every half second.</summary>
public sealed class AlertSpeakerViewComponent : EntityViewComponent, IFrameTicker
{
    public const string AlarmSound = "alarm_sound";
    public const float PulseSeconds = 0.5f;
    public const float SirenRange = 90f;

    private static readonly Color Red = new(1f, 0.08f, 0.05f, 1f);

    private bool playing;
    private float pulse;

    public AudioSource? _alertAudioSource { get; set; }

    public PointLight? _pointLight { get; set; }

    public bool IsPlaying => playing;

    public override void OnAttach()
    {
        // The lamp takes the current state, so it stays dark until an alert starts.
        if (_pointLight is { } light) light.Enabled = playing;
    }

    public override void OnEvent(string name, object? payload)
    {
        if (!EntityLogicComponent.IsEvent(name, AlertSpeakerLogicComponent.AlertStateChanged) || payload is not bool on) return;
        // The speaker also sends its state when nothing changed; comparing with playing keeps the
        // siren and the pulse from restarting.
        if (on && !playing) Play();
        else if (!on && playing) Stop();
    }

    public void Tick(float deltaTime)
    {
        if (!playing || _pointLight is not { } light) return;
        // Counts in half seconds: 0.75 s after the start pulse is 1.5, which folds to t = 0.5,
        // halfway back to red.
        pulse += deltaTime / PulseSeconds;
        // Red to white and back, a yoyo without end.
        float t = pulse % 2f;
        if (t > 1f) t = 2f - t;
        light.Color = Color.Lerp(Red, Color.White, t);
    }

    protected override void OnDestroy()
    {
        Stop();
        _alertAudioSource?.Dispose();
        _alertAudioSource = null;
    }

    private void Play()
    {
        playing = true;
        pulse = 0f;
        if (_pointLight is { } light)
        {
            light.Enabled = true;
            light.Color = Red;
        }
        _alertAudioSource ??= AudioSystem.Instance.CreateSource();
        _alertAudioSource.SpatialBlend = 1f;
        _alertAudioSource.MaxDistance = SirenRange;
        // Placed at each start only; Tick does not move the source.
        _alertAudioSource.Position = Transform.Position;
        SoundManager.Instance?.PlayOnSource(AlarmSound, _alertAudioSource, true);
    }

    private void Stop()
    {
        playing = false;
        _alertAudioSource?.Stop();
        if (_pointLight is { } light) light.Enabled = false;
    }
}

using Coastborne.Engine.Audio;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Game.Ui.Sound;

/// <summary>One audio source of the sound manager: plays a named sound, fades and stops itself, and follows its object.</summary>
public sealed class SoundSourceController : Component, ILateFrameTicker
{
    private string soundName = string.Empty;
    private Routine? fade;
    private bool busy;
    private AudioSource? source;

    /// <summary>Created on the running audio system when first used; gone with the component.</summary>
    public AudioSource? Source => IsDestroyed ? null : source ??= AudioSystem.Instance.CreateSource();

    protected override void Awake() => _ = Source;

    protected override void OnDestroy()
    {
        StopFade();
        source?.Dispose();
        source = null;
    }

    public string GetSoundName() => soundName;

    /// <summary>A source whose clip ended becomes free (no name, not busy) the first time anyone asks.</summary>
    public bool IsBusy()
    {
        if (Source is { IsPlaying: true }) return busy;
        soundName = string.Empty;
        busy = false;
        return false;
    }

    public void Play(AudioClip clip, string name, float volume, bool loop, float fadeInSeconds)
    {
        soundName = name;
        busy = true;
        var audio = Source;
        if (audio is null) return;
        audio.Clip = clip;
        audio.Loop = loop;
        if (fadeInSeconds > 0f)
        {
            audio.Volume = 0f;
            if (IsUsable) StartFade(new VolumeFade(audio, 0f, volume, fadeInSeconds, stopAtEnd: false));
        }
        else
        {
            StopFade();
            audio.Volume = volume;
        }
        audio.Play();
    }

    public void SetVolume(float volume)
    {
        StopFade();
        if (IsUsable) Source!.Volume = volume;
    }

    public void FadeTo(float duration, float targetVolume, bool stopAtEnd)
    {
        StopFade();
        if (IsUsable) StartFade(new VolumeFade(Source!, Source!.Volume, targetVolume, duration, stopAtEnd));
    }

    public void LateTick(float deltaTime)
    {
        if (source is not null) source.Position = Transform.Position;
    }

    private bool IsUsable => Source is not null && IsActiveAndEnabled && !IsDestroyPending;

    private void StartFade(VolumeFade volumeFade) => fade = StartRoutine(volumeFade.Run());

    private void StopFade()
    {
        fade?.Stop();
        fade = null;
    }
}

using Coastborne.Engine.Audio;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Settings;
using EngineResources = Coastborne.Engine.Resources.Resources;

namespace Coastborne.Game.Ui.Sound;

/// <summary>
/// The game's one sound service: clips by short sound name ("Paths.json" sounds), played on the sources of the
/// scene's <see cref="SoundSourcesManager"/> by kind, and the user's volumes handed to the mixer in decibels.
/// </summary>
public sealed class SoundManager : Component
{
    private static SoundManager? instance;

    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private AudioClipLoader loader = new(EngineResources.LoadBytes);
    private SoundSourcesManager? sources;
    private bool ready;

    public static SoundManager? Instance => instance;

    public bool IsReady => ready;

    public SoundSourcesManager? Sources => sources;

    /// <summary>Reads clip bytes by resource path; tests hand in their own.</summary>
    public Func<string, byte[]?> ReadResource
    {
        set => loader = new AudioClipLoader(value);
    }

    /// <summary>
    /// Loads every clip of the sounds map (so no first play waits for one; a system nobody hears loads each when it
    /// first plays), then takes the scene's source set (a default one is built under this object when the scene has
    /// none) and becomes the instance.
    /// </summary>
    public void Init()
    {
        if (!AudioSystem.Instance.LoadsClipsWhenFirstPlayed)
        {
            foreach (var (name, path) in AssetResourcesManager.Sounds)
            {
                var clip = loader.Load(path);
                if (clip is not null) clips[name] = clip;
            }
        }
        sources = SceneManager.FindFirst<SoundSourcesManager>() ?? SoundSourcesManager.CreateDefault(Transform);
        instance = this;
        ready = true;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public static float LevelToDecibels(float level) => VolumeDecibels.FromLevel(level);

    public void SetMasterVolume(float level) => SetMixerVolume(AudioMixerNames.Master, AudioMixerNames.MasterVolume, level);

    public void SetMusicVolume(float level) => SetMixerVolume(AudioMixerNames.Music, AudioMixerNames.MusicVolume, level);

    public void SetGameSoundsVolume(float level) => SetMixerVolume(AudioMixerNames.GameSounds, AudioMixerNames.GameSoundsVolume, level);

    public void SetAmbienceSoundsVolume(float level) => SetMixerVolume(AudioMixerNames.AmbienceSounds, AudioMixerNames.AmbienceSoundsVolume, level);

    public void SetUiSoundsVolume(float level) => SetMixerVolume(AudioMixerNames.UiSounds, AudioMixerNames.UiSoundsVolume, level);

    public void PlayAtmosphere(string name, float fadeSeconds, float volume, bool loop) => PlayOnList(sources?.AtmosphereSources, name, fadeSeconds, volume, loop, allowDuplicates: false);

    public void PlayAtmosphereFx(string name, float fadeSeconds, float volume, bool loop) => PlayOnList(sources?.AtmosphereFxSources, name, fadeSeconds, volume, loop, allowDuplicates: false);

    /// <summary>Plays another copy when the sound is already playing.</summary>
    public void PlayGameFx(string name, float fadeSeconds, float volume, bool loop) => PlayOnList(sources?.GameFxSources, name, fadeSeconds, volume, loop, allowDuplicates: true);

    /// <summary>A sound already on a game-effect source fades to the volume instead of playing twice.</summary>
    public void PlayGameFxUnique(string name, float fadeSeconds, float volume, bool loop) => PlayOnList(sources?.GameFxSources, name, fadeSeconds, volume, loop, allowDuplicates: false);

    public void PlayMusic(string name, float fadeSeconds, float volume, bool loop) => PlayOnList(sources?.MusicSources, name, fadeSeconds, volume, loop, allowDuplicates: false);

    public void PlayUiSound(string name, float fadeSeconds, float volume, bool loop) => PlayOnList(sources?.UiSoundSources, name, fadeSeconds, volume, loop, allowDuplicates: false);

    public void StopAtmosphere(string name, float fadeSeconds) => StopOnList(sources?.AtmosphereSources, name, fadeSeconds);

    public void StopAtmosphereFx(string name, float fadeSeconds) => StopOnList(sources?.AtmosphereFxSources, name, fadeSeconds);

    public void StopGameFx(string name, float fadeSeconds) => StopOnList(sources?.GameFxSources, name, fadeSeconds);

    public void StopMusicSound(string name, float fadeSeconds) => StopOnList(sources?.MusicSources, name, fadeSeconds);

    public void StopUiSound(string name, float fadeSeconds) => StopOnList(sources?.UiSoundSources, name, fadeSeconds);

    /// <summary>Fades out whatever music plays (the first busy music source).</summary>
    public void StopMusic(float fadeSeconds)
    {
        if (sources is null) return;
        var list = sources.MusicSources;
        for (int i = 0; i < list.Count; i++)
        {
            if (!list[i].IsBusy()) continue;
            list[i].FadeTo(fadeSeconds, 0f, stopAtEnd: true);
            return;
        }
    }

    public void SetAtmosphereVolume(string name, float volume)
    {
        if (sources is null) return;
        var list = sources.AtmosphereSources;
        for (int i = 0; i < list.Count; i++)
        {
            if (!list[i].IsBusy() || !string.Equals(list[i].GetSoundName(), name, StringComparison.Ordinal)) continue;
            list[i].SetVolume(volume);
            return;
        }
    }

    /// <summary>Plays a sound on a source the caller owns (voices, trains, alarms), at full volume.</summary>
    public void PlayOnSource(string name, AudioSource source, bool loop)
    {
        if (!EnsureClipLoaded(name)) return;
        source.Clip = clips[name];
        source.Loop = loop;
        source.Volume = 1f;
        source.Play();
    }

    public void StopSource(AudioSource source) => source.Stop();

    /// <summary>False before <see cref="Init"/>, for an empty name and for a name the sounds map cannot give a clip for.</summary>
    public bool EnsureClipLoaded(string name)
    {
        if (!ready || string.IsNullOrEmpty(name)) return false;
        if (clips.ContainsKey(name)) return true;
        // A name the map does not know plays nothing: without this test it would be looked up in storage on every request.
        if (!AssetResourcesManager.Sounds.TryGetValue(name, out var path)) return false;
        var clip = loader.Load(path);
        if (clip is null) return false;
        clips[name] = clip;
        return true;
    }

    /// <summary>The clip of a sound name; loaded now when the clips load as they are first played.</summary>
    public AudioClip? GetClip(string name) =>
        clips.GetValueOrDefault(name) ?? (AudioSystem.Instance.LoadsClipsWhenFirstPlayed && EnsureClipLoaded(name) ? clips[name] : null);

    public IReadOnlyList<SoundSourceController> GetWorldGameFxSources() => sources?.WorldGameFxSources ?? (IReadOnlyList<SoundSourceController>)Array.Empty<SoundSourceController>();

    internal static void ResetForTests() => instance = null;

    private void SetMixerVolume(string groupName, string parameter, float level)
    {
        var mixer = sources?.Mixer ?? AudioSystem.Instance.Mixer;
        mixer.FindGroup(groupName)?.Mixer.SetFloat(parameter, LevelToDecibels(level));
    }

    private void PlayOnList(List<SoundSourceController>? list, string name, float fadeSeconds, float volume, bool loop, bool allowDuplicates)
    {
        if (!EnsureClipLoaded(name) || list is null) return;
        if (!allowDuplicates)
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (!string.Equals(list[i].GetSoundName(), name, StringComparison.Ordinal)) continue;
                list[i].FadeTo(fadeSeconds, volume, stopAtEnd: false);
                return;
            }
        }
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].IsBusy()) continue;
            list[i].Play(clips[name], name, volume, loop, fadeSeconds);
            return;
        }
    }

    private static void StopOnList(List<SoundSourceController>? list, string name, float fadeSeconds)
    {
        if (list is not null)
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (!string.Equals(list[i].GetSoundName(), name, StringComparison.Ordinal)) continue;
                list[i].FadeTo(fadeSeconds, 0f, stopAtEnd: true);
                return;
            }
        }
        Log.Warning("Sound " + name + " is not active! Cant stop it.");
    }
}

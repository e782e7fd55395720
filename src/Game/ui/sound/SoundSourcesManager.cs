using Coastborne.Engine.Audio;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Ui.Sound;

/// <summary>The fixed set of audio sources the sound manager plays on, sorted by kind, and the mixer they play through.</summary>
public sealed class SoundSourcesManager : Component
{
    public const string ObjectName = "SoundSourcesManager";

    /// <summary>World effects are heard within this distance; closer than the minimum they are at full volume.</summary>
    public const float WorldFxMinDistance = 2f;
    public const float WorldFxMaxDistance = 60f;

    public AudioMixer Mixer { get; set; } = AudioSystem.Instance.Mixer;

    public List<SoundSourceController> AtmosphereSources { get; } = new();

    public List<SoundSourceController> GameFxSources { get; } = new();

    public List<SoundSourceController> WorldGameFxSources { get; } = new();

    public List<SoundSourceController> MusicSources { get; } = new();

    public List<SoundSourceController> AtmosphereFxSources { get; } = new();

    public List<SoundSourceController> UiSoundSources { get; } = new();

    /// <summary>
    /// The game's source set under a new object that survives scene loads: few music and atmosphere sources, more for
    /// effects, and positional ones for the world.
    /// </summary>
    public static SoundSourcesManager CreateDefault(Transform? parent)
    {
        var holder = new SceneObject(ObjectName, parent?.SceneObject);
        if (parent is null) holder.SurvivesSceneLoad = true;
        var manager = holder.AddComponent<SoundSourcesManager>();
        var mixer = manager.Mixer;
        manager.AddSources(manager.AtmosphereSources, "Atmosphere", 4, mixer.FindGroup(AudioMixerNames.AmbienceSounds), positional: false);
        manager.AddSources(manager.AtmosphereFxSources, "AtmosphereFx", 3, mixer.FindGroup(AudioMixerNames.AmbienceSounds), positional: false);
        manager.AddSources(manager.GameFxSources, "GameFx", 8, mixer.FindGroup(AudioMixerNames.GameSounds), positional: false);
        manager.AddSources(manager.WorldGameFxSources, "WorldGameFx", 8, mixer.FindGroup(AudioMixerNames.GameSounds), positional: true);
        manager.AddSources(manager.MusicSources, "Music", 2, mixer.FindGroup(AudioMixerNames.Music), positional: false);
        manager.AddSources(manager.UiSoundSources, "UiSound", 4, mixer.FindGroup(AudioMixerNames.UiSounds), positional: false);
        return manager;
    }

    private void AddSources(List<SoundSourceController> list, string kind, int count, AudioMixerGroup? group, bool positional)
    {
        for (int i = 0; i < count; i++)
        {
            var sourceObject = new SceneObject($"{kind}Source{i}", SceneObject);
            var controller = sourceObject.AddComponent<SoundSourceController>();
            if (controller.Source is { } audio)
            {
                audio.OutputGroup = group;
                if (positional)
                {
                    audio.SpatialBlend = 1f;
                    audio.MinDistance = WorldFxMinDistance;
                    audio.MaxDistance = WorldFxMaxDistance;
                }
            }
            list.Add(controller);
        }
    }
}

using Coastborne.Engine.Services;

namespace Coastborne.Engine.Audio;

/// <summary>
/// The mixer: a tree of groups under "Master", and named parameters exposed to the game, each driving one group's
/// volume in decibels.
/// </summary>
public sealed class AudioMixer
{
    private readonly List<AudioMixerGroup> groups = new();
    private readonly Dictionary<string, AudioMixerGroup> volumeParameters = new(StringComparer.Ordinal);

    private AudioMixer()
    {
        Master = new AudioMixerGroup(this, AudioMixerNames.Master, null);
        groups.Add(Master);
        volumeParameters[AudioMixerNames.MasterVolume] = Master;
    }

    public AudioMixerGroup Master { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>The game's mixer: "Music", "GameSounds", "AmbienceSounds" and "UiSounds" under "Master", all at 0 dB.</summary>
    public static AudioMixer CreateDefault()
    {
        var mixer = new AudioMixer();
        mixer.AddGroup(AudioMixerNames.Music, AudioMixerNames.MusicVolume);
        mixer.AddGroup(AudioMixerNames.GameSounds, AudioMixerNames.GameSoundsVolume);
        mixer.AddGroup(AudioMixerNames.AmbienceSounds, AudioMixerNames.AmbienceSoundsVolume);
        mixer.AddGroup(AudioMixerNames.UiSounds, AudioMixerNames.UiSoundsVolume);
        return mixer;
    }

    /// <summary>The first group of that name, or null.</summary>
    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var group in groups)
            if (string.Equals(group.Name, name, StringComparison.Ordinal)) return group;
        return null;
    }

    /// <summary>Sets an exposed parameter (decibels, clamped to −80..20). False, with a warning, for an unknown name or a non-number.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!volumeParameters.TryGetValue(parameter, out var group))
        {
            Log.Warning($"Audio mixer: no exposed parameter \"{parameter}\"");
            return false;
        }
        if (!float.IsFinite(decibels))
        {
            Log.Warning($"Audio mixer: \"{parameter}\" can't be set to {decibels}");
            return false;
        }
        group.VolumeDecibels = Math.Clamp(decibels, Decibels.Silent, Decibels.Maximum);
        return true;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        bool known = volumeParameters.TryGetValue(parameter, out var group);
        decibels = known ? group!.VolumeDecibels : 0f;
        return known;
    }

    private void AddGroup(string name, string volumeParameter)
    {
        var group = new AudioMixerGroup(this, name, Master);
        groups.Add(group);
        volumeParameters[volumeParameter] = group;
    }
}

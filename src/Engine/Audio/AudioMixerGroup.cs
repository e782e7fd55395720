namespace Coastborne.Engine.Audio;

/// <summary>A bus of the mixer: its volume applies to every source routed to it and to its child groups.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>This group's own volume; set it through the mixer's exposed parameter.</summary>
    public float VolumeDecibels { get; internal set; }

    /// <summary>The linear gain of this group and all groups above it.</summary>
    public float EffectiveGain
    {
        get
        {
            float gain = 1f;
            for (var group = this; group is not null; group = group.Parent) gain *= Decibels.ToLinear(group.VolumeDecibels);
            return gain;
        }
    }
}

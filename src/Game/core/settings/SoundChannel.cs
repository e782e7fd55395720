namespace Coastborne.Game.Core.Settings;

/// <summary>One mixer channel of the sound settings: on/off and a volume 0..1.</summary>
public sealed class SoundChannel
{
    public SoundChannel(string onKey, string volumeKey, string mixerParameter)
    {
        OnKey = onKey;
        VolumeKey = volumeKey;
        MixerParameter = mixerParameter;
    }

    public string OnKey { get; }

    public string VolumeKey { get; }

    public string MixerParameter { get; }

    public bool IsOn { get; set; } = true;

    public float Volume { get; set; } = 1f;

    /// <summary>The level handed to the mixer: the volume while on, silence while off.</summary>
    public float EffectiveVolume => IsOn ? Volume : 0f;
}

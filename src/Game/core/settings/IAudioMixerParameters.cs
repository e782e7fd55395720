namespace Coastborne.Game.Core.Settings;

/// <summary>The exposed volume parameters of the audio mixer, in decibels (−80 is silent).</summary>
public interface IAudioMixerParameters
{
    void SetFloat(string name, float decibels);
}

using Coastborne.Engine.Audio;

namespace Coastborne.Game.Core.Settings;

/// <summary>The engine's audio mixer as the sound settings set it; the mixer logs names it does not expose.</summary>
public sealed class EngineAudioMixerParameters(AudioMixer mixer) : IAudioMixerParameters
{
    public void SetFloat(string name, float decibels) => mixer.SetFloat(name, decibels);
}

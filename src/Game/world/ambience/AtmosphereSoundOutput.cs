using Coastborne.Game.Ui.Sound;

namespace Coastborne.Game.World.Ambience;

/// <summary>Ambient sounds on the sound manager's atmosphere sources, looping and never twice at once.</summary>
public sealed class AtmosphereSoundOutput : IAmbientSoundOutput
{
    public void Play(SoundEffectSettings sound, float fadeSeconds) => SoundManager.Instance?.PlayAtmosphere(sound.SoundName, fadeSeconds, sound.Volume, loop: true);

    public void Stop(SoundEffectSettings sound, float fadeSeconds) => SoundManager.Instance?.StopAtmosphere(sound.SoundName, fadeSeconds);
}

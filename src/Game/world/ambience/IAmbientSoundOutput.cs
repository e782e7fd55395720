namespace Coastborne.Game.World.Ambience;

/// <summary>The looping atmosphere sources the ambient sounds play on.</summary>
public interface IAmbientSoundOutput
{
    void Play(SoundEffectSettings sound, float fadeSeconds);

    void Stop(SoundEffectSettings sound, float fadeSeconds);
}

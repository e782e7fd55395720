using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Level;

/// <summary>One sound source of the sound manager, as the level's positional pool drives it.</summary>
public interface ILevelSoundSource
{
    Transform Transform { get; }

    bool IsBusy { get; }

    void Play(string soundName, float volume, bool loop, float fadeInSeconds);
}

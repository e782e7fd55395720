namespace Coastborne.Game.Entities.Level;

/// <summary>What the level uses of the sound manager.</summary>
public interface ILevelSound
{
    void StopMusic(float fadeSeconds);

    /// <summary>The sources for positional game effects, in their list order.</summary>
    IReadOnlyList<ILevelSoundSource> GetWorldGameFxSources();

    /// <summary>False when the manager is not ready or the name is empty or unknown.</summary>
    bool EnsureClipLoaded(string soundName);
}

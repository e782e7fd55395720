namespace Coastborne.Game.Player.View;

/// <summary>The sound manager's game-effect playback (name, fade-in seconds, volume, loop).</summary>
public interface IGameFxPlayer
{
    void PlayGameFx(string name, float fadeIn, float volume, bool loop);
}

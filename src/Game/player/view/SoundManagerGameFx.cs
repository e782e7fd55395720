using Coastborne.Game.Ui.Sound;

namespace Coastborne.Game.Player.View;

/// <summary>The game's sound manager as the player's sound output; silent until the sound manager exists.</summary>
public sealed class SoundManagerGameFx : IGameFxPlayer
{
    public static readonly SoundManagerGameFx Shared = new();

    public void PlayGameFx(string name, float fadeIn, float volume, bool loop) => SoundManager.Instance?.PlayGameFx(name, fadeIn, volume, loop);
}

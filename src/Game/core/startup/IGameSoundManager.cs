namespace Coastborne.Game.Core.Startup;

/// <summary>The sound manager as the start-up driver creates it on "GameManagerScripts".</summary>
public interface IGameSoundManager
{
    void Init();
}

using Coastborne.Engine.Scene;
using Coastborne.Game.Ui.Sound;

namespace Coastborne.Game.Core.Startup;

/// <summary>The sound manager on "GameManagerScripts", as the start-up creates it.</summary>
public sealed class GameSoundManager(SceneObject scripts) : IGameSoundManager
{
    public SoundManager Sound { get; } = scripts.AddComponent<SoundManager>();

    public void Init() => Sound.Init();
}

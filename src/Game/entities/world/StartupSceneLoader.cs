using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Entities.World;

/// <summary>The start-up's scene loader as the level manager loads scenes with it.</summary>
public sealed class StartupSceneLoader : ILevelSceneLoader
{
    private readonly SceneLoader loader;

    public StartupSceneLoader(SceneLoader loader) => this.loader = loader;

    public void LoadScene(string sceneName) => loader.LoadScene(sceneName);
}

/*
 * Forwards the world controller's level calls unchanged to a level manager, so the world code
 * depends only on IWorldLevel and the manager needs no knowledge of that interface.
 */
using Coastborne.Game.Core.Records;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.World;

namespace Coastborne.Game.Core.Startup.World;

/// <summary>The level manager as the global world controller drives it.</summary>
public sealed class LevelManagerWorldLevel(LevelManager level) : IWorldLevel
{
    public LevelManager Level => level;

    public void UpdatePlayerView(float deltaTime) => level.UpdatePlayerView(deltaTime);

    public void UpdateLevel(float deltaTime) => level.UpdateLevel(deltaTime);

    public void FixedUpdateLevel(float deltaTime) => level.FixedUpdateLevel(deltaTime);

    public void LoadScene(SceneData scene) => level.LoadScene(scene);
}

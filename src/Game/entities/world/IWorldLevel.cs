using Coastborne.Game.Core.Records;

namespace Coastborne.Game.Entities.World;

/// <summary>The level manager as the global world controller drives it.</summary>
public interface IWorldLevel
{
    void UpdatePlayerView(float deltaTime);

    void UpdateLevel(float deltaTime);

    void FixedUpdateLevel(float deltaTime);

    /// <summary>Starts loading the scene; the level manager finishes the level start itself.</summary>
    void LoadScene(SceneData scene);
}

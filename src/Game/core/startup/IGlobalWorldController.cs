namespace Coastborne.Game.Core.Startup;

/// <summary>What the start-up driver creates, ticks and starts of the global world controller.</summary>
public interface IGlobalWorldController
{
    void Init(GameManager game);

    /// <summary>Runs before input each frame (the level's player-view update).</summary>
    void EarlyTick(float deltaTime);

    void Tick(float deltaTime);

    void FixedTick(float fixedDeltaTime);

    /// <summary>Reads the world save and starts the world (loader steps from "R005").</summary>
    void LoadWorld();

    /// <summary>Deletes the "WorldData" module and loads, which starts a new game.</summary>
    void StartNewWorld();
}

using System.Numerics;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Player.View;
using Coastborne.Game.World.Bags;

namespace Coastborne.Game.Player.Spawn;

/// <summary>The global world and the level as the player character reaches them: the map, the death bag, the space grid.</summary>
public sealed class GlobalWorldPlayerServices : IPlayerWorldServices
{
    public bool IsGlobalMapOpen => GlobalWorldController.Instance?.IsGlobalMapOpen() ?? false;

    public void OpenGlobalMap() => GlobalWorldController.Instance?.OpenGlobalMap();

    public void CloseGlobalMap() => GlobalWorldController.Instance?.CloseGlobalMap();

    /// <summary>
    /// The bag takes the items at the player entity's place and position, which the character has kept up to date;
    /// the level's bag spawner lays it on the ground there, and without one only the global bag is made.
    /// </summary>
    public void SpawnDeathBag(Vector3 position)
    {
        if (LevelManager.Instance?.GetLevelLogic<PlayerBagSpawnController>() is { } spawner) spawner.SpawnPlayerBag();
        else GlobalWorldController.Instance?.GlobalEntities.Bags.CreateBagFromPlayer();
    }

    public void RefreshSurroundings(Vector3 position) => LevelManager.Instance?.RefreshSurroundings();
}

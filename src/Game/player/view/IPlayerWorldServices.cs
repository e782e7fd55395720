using System.Numerics;

namespace Coastborne.Game.Player.View;

/// <summary>What the player character asks of the world around it: the global map and the dropped bag at death.</summary>
public interface IPlayerWorldServices
{
    bool IsGlobalMapOpen { get; }

    void OpenGlobalMap();

    void CloseGlobalMap();

    /// <summary>Moves every inventory item into a bag on the ground at the position.</summary>
    void SpawnDeathBag(Vector3 position);

    /// <summary>The level lays the cells round the player and gives the entities there their detail at once.</summary>
    void RefreshSurroundings(Vector3 position);
}

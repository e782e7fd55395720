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

    /// <summary>The level's space grid recomputes its active cells around the player at once.</summary>
    void RefreshSpaceGrid(Vector3 position);
}

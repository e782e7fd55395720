using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Player.Interaction;

/// <summary>A grabbable world item near the player (the world items' grab component implements it).</summary>
public interface INearbyWorldItem
{
    bool Exists { get; }

    /// <summary>What lies there, for the pick-up button's icon.</summary>
    ItemHolder Holder { get; }

    float GetSqrDistanceToPlayer();

    bool TryGrab();
}

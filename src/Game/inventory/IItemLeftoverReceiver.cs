using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Inventory;

/// <summary>Takes a stack that fits nowhere it belongs (the player's set: into the set, else the ground or the inbox).</summary>
public interface IItemLeftoverReceiver
{
    void AddOrDrop(ItemHolder holder);
}

namespace Coastborne.Game.Inventory;

/// <summary>Game logic that follows an inventory's changes.</summary>
public interface IInventoryChangeListener
{
    void OnInventoryChanged(IInventory inventory, string reason);
}

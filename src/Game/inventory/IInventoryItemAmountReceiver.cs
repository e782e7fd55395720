namespace Coastborne.Game.Inventory;

/// <summary>Told the total of one item over the inventories an <see cref="InventoryAmountWatcher"/> watches.</summary>
public interface IInventoryItemAmountReceiver
{
    void OnItemAmountChanged(int totalAmount);
}

namespace Coastborne.Game.Inventory;

/// <summary>The named inventories an entity carries (a box, a loot crate, an animal's loot), for whoever empties them.</summary>
public interface IEntityInventories
{
    IReadOnlyList<IInventory> GetInventories();
}

namespace Coastborne.Game.Entities.World;

/// <summary>The items in a dropped bag, as the inventory subsystem keeps them.</summary>
public interface IBagInventory
{
    /// <summary>Writes the bag's contents into its save model ("InventoryData"), as fresh trees sharing no live node.</summary>
    void WriteInto(PlayerBagSaveModel model);
}

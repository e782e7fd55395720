/*
 * Runs a conversion on WorldPlayer.Inventory, leaving the starting and finishing of batches to the
 * base class.
 */
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Inventory.Conversion;

/// <summary>A conversion that takes its ingredients straight from the player's inventory.</summary>
public class ConversionPlayerInventoryBasedComponent : ConversionLogicComponent
{
    public IInventory? PlayerInventory { get; private set; }

    public override void OnRestore()
    {
        PlayerInventory = WorldPlayer.Inventory;
        SendStateChangedWhenRunning();
    }

    /// <summary>
    /// Falls back to the player's inventory on first use if OnRestore has not set the property yet,
    /// then keeps that reference.
    /// </summary>
    public override IInventory? GetSourceInventory() => PlayerInventory ??= WorldPlayer.Inventory;

    public override bool CanStart() => StartSelectedBatches(GetSourceInventory());

    public override bool CanFinishItem() => FinishBatch();
}

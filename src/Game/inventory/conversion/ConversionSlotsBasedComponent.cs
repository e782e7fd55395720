namespace Coastborne.Game.Inventory.Conversion;

/// <summary>A conversion that takes its ingredients from the station's "source_inventory", all batches at start.</summary>
public class ConversionSlotsBasedComponent : ConversionLogicComponent
{
    public override void OnRestore() => SendStateChangedWhenRunning();

    public override bool CanStart() => StartSelectedBatches(GetSourceInventory());

    public override bool CanFinishItem() => FinishBatch();
}

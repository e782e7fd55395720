/*
 * Moves gasoline from the refinery's renewable stock to its output inventory. TakeGasoline works
 * out what is available and what fits, moves the smaller of the two and registers the owner for
 * saving. Its refusals carry no text key, so the base class shows no notice for them.
 */
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory;

namespace Coastborne.Game.Stations.Resources;

/// <summary>An oil refinery: its own stock of "gasoline" refills by itself; a tap moves what slot 0 of the output takes.</summary>
public sealed class OilRefineryLogicComponent : ResourceStationComponent
{
    public const string GasolineResource = "gasoline";
    public const string NoGasolineInside = "no_gasoline_inside";
    public const string DestSlotIsFull = "dest_slot_is_full";

    public override string PanelTemplate => "OilRefineryPanel";

    public override string PanelViewKey => "oil_refinely_panel";

    public override string ResourceName => GasolineResource;

    public bool TakeGasoline()
    {
        // Only whole units can be moved: a stock of 7.9 offers 7. If 3 fit, 3 move and 4.9 stay
        // behind.
        int available = Resource is { } stock ? (int)MathF.Floor(stock.CurrentAmount) : 0;
        if (available <= 0)
        {
            SendEvent(NoGasolineInside, null);
            return false;
        }
        var gasoline = ItemCatalog.Instance.GetItem(GasolineResource);
        // A missing output, item or slot counts as no space and ends in the same refusal as a full
        // slot. Past that check Destination and Resource are known to be non-null.
        int free = Destination is null || gasoline.IsNull ? 0 : InventoryOperations.GetSlot(Destination, 0)?.GetFreeSpaceFor(gasoline) ?? 0;
        if (free <= 0)
        {
            SendEvent(DestSlotIsFull, null);
            return false;
        }
        int moved = Math.Min(available, free);
        InventoryOperations.AddItem(Destination!, gasoline, moved);
        Resource!.CurrentAmount -= moved;
        Owner?.RegisterForSave();
        return true;
    }
}

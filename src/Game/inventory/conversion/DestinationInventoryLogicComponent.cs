/*
 * Receives conversion results into a named inventory of the station and reports changes to it as
 * CONTAINER_CHANGED events. OnRestore looks the inventory up and starts listening; OnDestroy
 * stops. Results arrive through AddResult, with any overflow placed in the world, and leave by the
 * player's hand or through TakeAllResults.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Inventory.Conversion;

/// <summary>Keeps a station's results in its "destination_inventory" for the player to take by hand.</summary>
public sealed class DestinationInventoryLogicComponent : EntityLogicComponent, IConversionResultReceiver, IInventoryChangeListener
{
    public const string DestinationInventoryName = "destination_inventory";

    private Inventory? destination;

    public override void OnRestore()
    {
        destination = Owner?.GetDataComponent<InventoryDataComponent>()?.GetInventory(DestinationInventoryName);
        destination?.AddChangeListener(this);
    }

    /// <summary>
    /// Undoes the registration made in OnRestore, so the inventory does not keep calling a
    /// destroyed component.
    /// </summary>
    public override void OnDestroy() => destination?.RemoveChangeListener(this);

    public Inventory? GetDestinationInventory() => destination;

    /// <summary>What does not fit is dropped at the station rather than lost.</summary>
    public void AddResult(ItemHolder holder)
    {
        // The amount that found no room: a stack of 10 with space for 7 leaves 3. Without a
        // destination inventory the whole stack counts as left over.
        int left = destination is null ? holder.GetAmount() : InventoryOperations.AddHolder(destination, holder);
        if (left <= 0 || Owner is null) return;
        var rest = ItemHolderFactory.Instance.CreateWithAmount(holder.Item, left);
        // The leftover is a newly created holder, so the condition has to be carried over from the
        // original by hand.
        rest.SetConditionObject(holder.Condition);
        var point = Owner.GetLogicComponent<SingleItemSpawnZoneLogicComponent>()?.GetSpawnPoint() ?? Owner.Transform;
        WorldItemsSpawnController.CreateWorldItem(rest, point.Position, point.EulerAnglesWorld, savable: true);
    }

    public List<ItemHolder> TakeAllResults()
    {
        var taken = new List<ItemHolder>();
        if (destination is null) return taken;
        var slots = destination.GetSlots();
        for (int i = 0; i < slots.Count; i++)
        {
            // Holders are gathered before the Clear below empties the slots; empty slots are
            // skipped.
            if (!slots[i].Holder.IsNull) taken.Add(slots[i].Holder);
        }
        InventoryOperations.Clear(destination);
        return taken;
    }

    public bool HasResults() => destination is not null && InventoryOperations.HasAnyItem(destination);

    /// <summary>
    /// Which inventory changed and why is not passed on; listeners ask HasResults or TakeAllResults
    /// for the contents.
    /// </summary>
    public void OnInventoryChanged(IInventory inventory, string reason) => SendEvent(IConversionResultReceiver.CONTAINER_CHANGED, null);
}

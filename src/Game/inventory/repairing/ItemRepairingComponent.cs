/*
 * Keeps a repair offer in step with the bench's source slot and the player's inventory, and
 * carries the repair out. OnRestore looks up the inventories and starts listening; a change in
 * either runs RefreshItemToRepair, which rewrites the offer and its cost lines in the data
 * component and notifies the view listeners. Repair refreshes once more, checks, pays, and then
 * moves the item. It detaches its own listener around the changes it makes, so that no refresh
 * runs on a half-finished repair.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Inventory.Repairing;

/// <summary>
/// A repair bench: the worn item in the first source slot is offered with a cost that grows with its wear, paid
/// from the player's inventory; the repaired item goes to the first destination slot.
/// </summary>
public sealed class ItemRepairingComponent : EntityLogicComponent, IInventoryChangeListener
{
    public const string UPDATE_VIEW = "update_view";
    public const string NOT_ENOUGH_RESOURCE_TO_REPAIR = "not_enough_resource_to_repair";
    public const string NothingToRepairMessage = "Nothing to repair";
    public const string DestinationOccupiedMessage = "Repair refused: the repaired item's slot is not empty";

    private readonly ModelViewEventSource events = new();
    private ItemRepairingDataComponent? data;
    private Inventory? source;
    private Inventory? destination;
    private IInventory? player;

    public ItemRepairingDataComponent? Data => data;

    public override void OnRestore()
    {
        data = Owner?.GetDataComponent<ItemRepairingDataComponent>();
        var inventories = Owner?.GetDataComponent<InventoryDataComponent>();
        source = inventories?.GetInventory(ConversionLogicComponent.SourceInventoryName);
        destination = inventories?.GetInventory(DestinationInventoryLogicComponent.DestinationInventoryName);
        // Looked up once. If it is null here, held amounts count as 0 and a repair that costs
        // anything is refused.
        player = WorldPlayer.Inventory;
        player?.AddChangeListener(this);
        source?.AddChangeListener(this);
        RefreshItemToRepair();
    }

    public override void OnDestroy()
    {
        player?.RemoveChangeListener(this);
        source?.RemoveChangeListener(this);
    }

    public void AddListener(IModelViewEventListener listener) => events.AddListener(listener);

    public void RemoveListener(IModelViewEventListener listener) => events.RemoveListener(listener);

    public void OnInventoryChanged(IInventory inventory, string reason) => RefreshItemToRepair();

    public bool HasItemToRepair() => data is not null && !data.ItemHolderToRepair.IsNull;

    public bool AreRepairResourcesEnough() => data is not null && ConversionLogicComponent.AreAllResourcesEnough(data.CurrentReceiptCheckoutData);

    public void RefreshItemToRepair()
    {
        if (data is null) return;
        // A missing source inventory or first slot is treated like an empty slot.
        var holder = source is null ? NullItemHolder.Instance : InventoryOperations.GetHolderAt(source, 0) ?? NullItemHolder.Instance;
        var recipe = holder.IsNull ? null : data.FindRepairRecipe(holder.Item.GetName());
        // Condition 1 means no wear. The cost lines keep their earlier content in this branch, so
        // they are meaningful only while HasItemToRepair is true.
        if (recipe is null || holder.GetCondition().Value >= 1f)
        {
            data.ItemHolderToRepair = NullItemHolder.Instance;
        }
        else
        {
            data.ItemHolderToRepair = holder;
            BuildRepairCost(recipe.RequirementItems, holder.GetCondition().Value);
        }
        events.Notify(UPDATE_VIEW, null);
    }

    public void Repair()
    {
        // Brings the offer and cost lines up to date first, since the checks and the payment below
        // read them.
        RefreshItemToRepair();
        if (data is null || data.ItemHolderToRepair.IsNull)
        {
            Log.Info(NothingToRepairMessage);
            return;
        }
        // The pattern also fails when GetHolderAt returns null, so a destination without a first
        // slot refuses the repair as well.
        if (destination is null || InventoryOperations.GetHolderAt(destination, 0) is not { IsNull: true })
        {
            // The repaired item would replace whatever lies there.
            Log.Info(DestinationOccupiedMessage);
            return;
        }
        if (!AreRepairResourcesEnough())
        {
            SendEvent(NOT_ENOUGH_RESOURCE_TO_REPAIR, null);
            return;
        }
        // Kept in a local because a refresh can replace the offer in the data component, while the
        // move below needs this very holder.
        var holder = data.ItemHolderToRepair;
        PayRepairResources();
        if (!holder.GetCondition().IsNull) ItemHolderOperations.SetCondition(holder, 1f, notify: false);
        // Otherwise a change notice from clearing the slot would refresh the offer and notify
        // views before the item has reached its destination.
        source?.RemoveChangeListener(this);
        InventoryOperations.ClearSlotAt(source!, 0);
        InventoryOperations.SetHolderAt(destination, holder, 0);
        source?.AddChangeListener(this);
        // Cleared by hand, as the refresh that would have done it was held off during the move.
        data.ItemHolderToRepair = NullItemHolder.Instance;
        events.Notify(UPDATE_VIEW, null);
    }

    /// <summary>A line per requirement: the wear's share of the full cost, rounded up, against what the player carries.</summary>
    private void BuildRepairCost(IReadOnlyDictionary<Coastborne.Game.Core.Data.Items.ItemBase, int> requirements, float condition)
    {
        var lines = data!.CurrentReceiptCheckoutData;
        lines.Clear();
        // With an amount of 10 and condition 0.65 the share is 3.5, so 4 are required; an amount
        // of 1 still costs a whole item at condition 0.99.
        foreach (var (item, amount) in requirements)
        {
            // Rounded first, so a float's last bit (1 - 0.7f is just above 0.3) does not cost a whole item more.
            int required = (int)Math.Ceiling(Math.Round((1.0 - condition) * amount, 4));
            int held = player is null ? 0 : InventoryOperations.CountItem(player, item);
            lines.Add(new ResourceCheckoutData(item, held >= required, required, held));
        }
    }

    /// <summary>
    /// Does not check the amounts itself; Repair has to confirm with AreRepairResourcesEnough
    /// first.
    /// </summary>
    private void PayRepairResources()
    {
        if (player is null) return;
        // A change notice during the loop would reach BuildRepairCost, which clears the list being
        // enumerated here and would make the foreach throw.
        player.RemoveChangeListener(this);
        foreach (var line in data!.CurrentReceiptCheckoutData) InventoryOperations.RemoveUpTo(player, line.Item, line.RequiredAmount);
        player.AddChangeListener(this);
    }
}

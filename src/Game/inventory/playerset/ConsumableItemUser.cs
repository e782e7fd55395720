/*
 * Uses up one unit of a consumable stack for the player. TryUse checks the item's use category
 * first, while Use itself asks only for consume effects and a positive amount; when either returns
 * false, nothing has been changed. Leftovers go through PlayerInventory.AddOrDrop, so a full
 * inventory does not block the use.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.Stats;

namespace Coastborne.Game.Inventory.PlayerSet;

/// <summary>Eating, drinking and bandaging: the vitals take the item's effects, what it leaves goes to the player, one is used up.</summary>
public sealed class ConsumableItemUser
{
    public const string ItemUsed = MessageNames.ItemUsed.ItemUsedName;

    private readonly PlayerVitals vitals;
    private readonly PlayerInventory inventory;

    public ConsumableItemUser(PlayerVitals vitals, PlayerInventory inventory)
    {
        this.vitals = vitals;
        this.inventory = inventory;
    }

    public static bool IsConsumableItem(ItemBase item) => !item.IsNull && item.Common.PlayerUseItemCategory == PlayerUseItemCategory.ConsumableItem;

    public bool IsConsumableHolder(ItemHolder holder) => !holder.IsNull && IsConsumableItem(holder.Item);

    public bool TryUse(ItemHolder holder) => IsConsumableHolder(holder) && Use(holder);

    public bool Use(ItemHolder holder)
    {
        // Kept in a local because the event below still needs the item after the last unit may
        // have been taken from the holder.
        var item = holder.Item;
        if (!item.ConsumeEffects.IsSet || holder.GetAmount() <= 0) return false;
        vitals.ApplyConsumable(item);
        foreach (var (left, amount) in item.ConsumeEffects.LeaveAfterUse)
        {
            // An unknown leftover is skipped on its own; the other leftovers and the use still go
            // ahead.
            if (left.IsNull) Log.Warning($"Item \"{item.GetName()}\": \"leave_after_use\" names an unknown item; nothing is left");
            else inventory.AddOrDrop(left, amount);
        }
        ItemHolderOperations.TakeAmount(holder, 1);
        EventBus.Instance.Publish(Topic.ItemUsed, ItemUsed, item);
        return true;
    }
}

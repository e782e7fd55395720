/*
 * Looks up the stack in an entity's ItemHolderDataComponent and asks InventoryOperations about it,
 * moving nothing itself.
 */
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Player.Ui.Notifications;

namespace Coastborne.Game.World.Items;

/// <summary>Decides whether a delivered world item may enter an inventory whole.</summary>
public sealed class ItemHolderDataCheckerLogicComponent : EntityLogicComponent
{
    public const string CantAddObjectTextKey = "ui-cant_add_object";

    public static bool CanAcceptItemHolder(IInventory? inventory, EntityController? entity)
    {
        // A missing argument or an empty holder gives a plain false; only a refusal by the
        // inventory goes on to publish the notification.
        if (inventory is null || entity is null) return false;
        var holder = entity.GetDataComponent<ItemHolderDataComponent>()?.ItemHolder;
        if (holder is null || holder.IsNull) return false;
        // Both tests must pass, and CanAdd is asked about the full amount, not one unit.
        if (InventoryOperations.AcceptsItem(inventory, holder.Item) && InventoryOperations.CanAdd(inventory, holder.Item, holder.GetAmount())) return true;
        EventBus.Instance.Publish(Topic.NotificationEvents, NotificationNames.CantAddObject, HudNotificationData.FromText(LocalizationTable.Get(CantAddObjectTextKey)));
        return false;
    }
}

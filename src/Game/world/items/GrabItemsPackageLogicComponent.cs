/*
 * Empties a package into the player's inventory when its interaction starts. OnInit finds the list
 * of stacks, OnEvent calls GrabAll, and GrabAll moves what fits, reports each transfer and
 * destroys the package once its list is empty. What does not fit stays for another try.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory;
using Coastborne.Game.Player.Ui.Notifications;

namespace Coastborne.Game.World.Items;

/// <summary>Takes a package's stacks into the player's inventory one by one, the last first.</summary>
public sealed class GrabItemsPackageLogicComponent : EntityLogicComponent
{
    public const string MissingListMessage = "missing component ItemHolderListLogicComponent on object ";

    private ItemHolderListLogicComponent? list;

    public override void OnInit()
    {
        list = Owner?.GetLogicComponent<ItemHolderListLogicComponent>();
        if (list is null) Log.Error(MissingListMessage + Name);
    }

    public override void OnRestore()
    {
        if (Owner is not null) WorldItemsSpawnController.AttachToWorldItemsRoot(Owner.Transform);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME)) GrabAll();
    }

    public void GrabAll()
    {
        if (list is null || WorldPlayer.Inventory is not { } inventory) return;
        var holders = list.GetItemHolders();
        // Runs backwards so that RemoveAt does not shift the stacks still to be visited.
        for (int i = holders.Count - 1; i >= 0; i--)
        {
            var holder = holders[i];
            // Stacks meant for another inventory layer are passed over and stay in the list, which
            // also keeps the package alive.
            if (holder.IsNull || inventory.GetLayer() != holder.Item.Common.InventoryLayer) continue;
            // Item and amount are read before the transfer, since the notice and log need them
            // afterwards.
            var item = holder.Item;
            int before = holder.GetAmount();
            int left = InventoryOperations.AddHolder(inventory, holder);
            // Nothing fitted, so there is nothing to report; smaller or different stacks may still
            // fit, hence no break.
            if (left == before) continue;
            if (left == 0) holders.RemoveAt(i);
            // Reports only what moved: a stack of 10 with 4 left over announces 6 and stays in the
            // package.
            EventBus.Instance.Publish(Topic.NotificationEvents, NotificationNames.ItemAdded, HudNotificationData.FromItemChange(item, before - left, added: true));
            Log.Info($"World item grabbed: {item.GetName()} x{before - left}");
        }
        // An emptied package would lie (and save) empty for ever.
        if (holders.Count == 0) Owner?.Destroy();
    }
}

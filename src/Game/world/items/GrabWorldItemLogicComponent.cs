/*
 * Moves one world item into the player's inventory and tells the player's picker when the item is
 * close enough to offer. Interaction events lead straight to TryGrab, while detail-level events
 * lead to Track, which switches distance updates and the picker entry on or off together. The
 * tracked flag remembers which state was last set. A full pickup ends tracking and destroys the
 * owner; a partial one leaves the item in the world.
 */
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.Interaction;
using Coastborne.Game.Player.Ui.Notifications;

namespace Coastborne.Game.World.Items;

/// <summary>
/// Picks a world item up into the player's inventory, by Use on it or through the player's nearby-item picker,
/// which knows the item while it is at the nearest detail level.
/// </summary>
public sealed class GrabWorldItemLogicComponent : EntityLogicComponent, INearbyWorldItem
{
    public const string WORLD_ITEM_GRABBED = MessageNames.WorldItemEvents.WorldItemGrabbed;
    public const string FullInventoryTextKey = "ui-full_inventory";
    public const string MissingHolderMessage = "missing component ItemHolderLogicComponent on object ";

    private ItemHolderLogicComponent? holder;
    private DistanceToPlayerDataComponent? distanceData;
    private DistanceToPlayerLogicComponent? distance;
    private bool tracked;

    /// <summary>
    /// Also false when there is no owner, since the pattern does not match null.
    /// </summary>
    public bool Exists => Owner is { IsDestroyQueued: false, IsDisabled: false };

    public override void OnInit()
    {
        holder = Owner?.GetLogicComponent<ItemHolderLogicComponent>();
        if (holder is null) Log.Error(MissingHolderMessage + Name);
        distanceData = Owner?.GetDataComponent<DistanceToPlayerDataComponent>();
        distance = Owner?.GetLogicComponent<DistanceToPlayerLogicComponent>();
    }

    public override void OnRestore()
    {
        if (Owner is not null) WorldItemsSpawnController.AttachToWorldItemsRoot(Owner.Transform);
    }

    /// <summary>
    /// Covers items that go away without being grabbed; after a full grab this call does nothing,
    /// because tracking is already off.
    /// </summary>
    public override void OnDestroy() => Track(false);

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME))
        {
            TryGrab();
        }
        else if (IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state && distance is not null && distanceData is not null)
        {
            // Any level other than Lod0 ends tracking. An item without both distance components
            // never gets here, but can still be grabbed through its interaction.
            Track(state == EntityLodState.Lod0);
        }
    }

    /// <summary>
    /// Falls back to the null holder, so callers test IsNull rather than null.
    /// </summary>
    public ItemHolder GetItemHolder() => holder?.GetItemHolder() ?? NullItemHolder.Instance;

    public ItemHolder Holder => GetItemHolder();

    public void SetItemHolder(ItemHolder itemHolder) => holder?.SetItemHolder(itemHolder, notify: true);

    /// <summary>
    /// -1 stands for no distance data; otherwise the value is as old as the last refresh.
    /// </summary>
    public float GetSqrDistanceToPlayer() => distanceData?.SqrDistanceToPlayer ?? -1f;

    /// <summary>
    /// True only when the whole stack was taken and the item is gone. False covers a refusal as
    /// well as a partial pickup.
    /// </summary>
    public bool TryGrab()
    {
        var held = GetItemHolder();
        if (!Exists || held.IsNull || WorldPlayer.Inventory is not { } inventory) return false;
        if (inventory.GetLayer() != held.Item.Common.InventoryLayer)
        {
            // Big items are carried, not pocketed.
            PostText(NotificationNames.CantAddObject, ItemHolderDataCheckerLogicComponent.CantAddObjectTextKey);
            return false;
        }
        var item = held.Item;
        int before = held.GetAmount();
        int left = InventoryOperations.AddHolder(inventory, held);
        // The same amount left as before means nothing fitted, which is the only case that shows
        // the full-inventory text.
        if (left == before)
        {
            PostText(NotificationNames.FullInventory, FullInventoryTextKey);
            return false;
        }
        EventBus.Instance.Publish(Topic.NotificationEvents, NotificationNames.ItemAdded, HudNotificationData.FromItemChange(item, before - left, added: true));
        Log.Info($"World item grabbed: {item.GetName()} x{before - left}");
        // A partial pickup: from a stack of 5 with room for 3, the notice says 3, 2 are left, and
        // the item stays tracked and in the world.
        if (left > 0) return false;
        // Both the entity and the global bus hear of it before Destroy, while the owner still
        // exists. The payload is the holder component, not the ItemHolder inside it.
        SendEvent(WORLD_ITEM_GRABBED, holder);
        EventBus.Instance.Publish(Topic.WorldItemEvents, WORLD_ITEM_GRABBED, holder);
        // The picker must not offer an item that is gone.
        Track(false);
        Owner?.Destroy();
        return true;
    }

    private void Track(bool near)
    {
        // Repeated calls with the same state stop here, so updates and the picker entry are not
        // added or removed twice.
        if (near == tracked) return;
        tracked = near;
        if (near)
        {
            distance?.EnableUpdates();
            // Measures at once, before the picker learns of the item; otherwise it could read a
            // distance from the last visit, or the initial 0.
            distance?.Refresh();
        }
        else
        {
            distance?.DisableUpdates();
        }
        WorldPlayer.Picker?.SetNearby(this, near);
    }

    /// <summary>
    /// Looks the text up when it is posted, so the notice uses the localization table as it stands
    /// at that moment.
    /// </summary>
    private static void PostText(string name, string textKey) =>
        EventBus.Instance.Publish(Topic.NotificationEvents, name, HudNotificationData.FromText(LocalizationTable.Get(textKey)));
}

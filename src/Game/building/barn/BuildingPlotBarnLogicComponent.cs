using System.Numerics;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Building.Barn;

/// <summary>
/// A plot's goods entrance and exit: big items brought into its receive area go into the plot inventory, and what
/// leaves the plot inventory comes out at its spawn point. Its doors open and close at a touch.
/// </summary>
public sealed class BuildingPlotBarnLogicComponent : EntityLogicComponent
{
    public const string SPAWN_ITEM_HOLDER_MESSAGE_NAME = BuildingPlotLogicComponent.SpawnItemHolderEvent;
    public const string CHANGE_DOOR_STATE_MESSAGE_NAME = "change_door_state";
    public const string DoorLinkId = "barn_door";
    public const string ReceiveAreaLinkId = "receive_area";

    private BuildingPlotBarnDataComponent data = null!;

    public override void OnInit() => data = Owner!.GetDataComponent<BuildingPlotBarnDataComponent>()!;

    public override void OnRestore()
    {
        // The plot's events reach the barn as its child entity; a barn standing alone finds its plot by its parent.
        data.ParentBuildingPlotLogicComponent ??= Owner!.GetParent()?.GetLogicComponent<BuildingPlotLogicComponent>();
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME))
        {
            if (payload is PlayerInteractionData { LinkId: DoorLinkId }) ToggleDoors();
        }
        else if (IsEvent(name, TriggerInteractionViewComponent.ON_TRIGGER_ENTER))
        {
            if (payload is TriggerContactData contact) OnReceiveArea(contact);
        }
        else if (IsEvent(name, SPAWN_ITEM_HOLDER_MESSAGE_NAME) && payload is SpawnItemHolderRequest request && !request.Spawned)
        {
            request.Spawned = SpawnHolder(request.Holder);
        }
    }

    public bool GetDoorsOpened() => data.DoorsOpened;

    public Vector3 GetSpawnPoint() => Transform.Position + Vector3.Transform(data.LocalSpawnPoint, Transform.Rotation);

    public void ToggleDoors()
    {
        data.DoorsOpened = !data.DoorsOpened;
        SendEvent(CHANGE_DOOR_STATE_MESSAGE_NAME, data.DoorsOpened);
    }

    /// <summary>A collider entering the receive area: what its entity carries goes into the plot inventory.</summary>
    public void OnReceiveArea(TriggerContactData contact)
    {
        if (!string.Equals(contact.LinkId, ReceiveAreaLinkId, StringComparison.Ordinal)) return;
        if (EntityOfCollider(contact) is { } entity) Receive(entity);
    }

    /// <summary>
    /// Takes an entity brought into the receive area, only on a plot the player may build on. A package keeps only
    /// the part that did not fit, so bringing it in again cannot count the rest twice; an entity wholly taken leaves.
    /// </summary>
    public void Receive(EntityController entity)
    {
        if (data.ParentBuildingPlotLogicComponent is not { } plot || !plot.CanBuild() || entity.IsDestroyQueued) return;
        if (entity.GetLogicComponent<ItemHolderListLogicComponent>() is { } list)
        {
            var holders = list.GetItemHolders();
            var kept = new List<ItemHolder>();
            foreach (var holder in holders.ToArray())
            {
                int rest = plot.PutItemStack(CopyOf(holder));
                if (rest <= 0) continue;
                holder.SetAmount(rest);
                kept.Add(holder);
            }
            if (kept.Count > 0)
            {
                list.ClearItemHolders(false);
                list.AddItemHolders(kept, true);
                return;
            }
        }
        else if (entity.GetLogicComponent<ItemHolderLogicComponent>() is { } single
                 && single.GetItemInventoryLayer() == Core.Data.Items.InventoryLayer.BigItems)
        {
            var holder = single.GetItemHolder();
            int rest = plot.PutItemStack(CopyOf(holder));
            if (rest > 0)
            {
                holder.SetAmount(rest);
                single.SetItemHolder(holder, true);
                return;
            }
        }
        else
        {
            return;
        }
        entity.Destroy();
    }

    /// <summary>Drops the holder into the world at the spawn point; false when there is no world to drop into.</summary>
    public bool SpawnHolder(ItemHolder holder) =>
        !holder.IsNull && WorldItemsSpawnController.CreateWorldItem(holder, GetSpawnPoint(), Vector3.Zero, savable: true).Count > 0;

    // The plot inventory gets its own holder: the one in the world item may still be listed there when part is left.
    private static ItemHolder CopyOf(ItemHolder holder) => ItemHolderFactory.Instance.FromSaveModel(holder.ToSaveModel());

    private static EntityController? EntityOfCollider(TriggerContactData contact) =>
        contact.OtherCollider.Owner is Engine.Scene.SceneObject other ? other.GetComponentInParent<EntityController>() : null;
}

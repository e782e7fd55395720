/*
 * Tracks which vendors stand in the door's trigger and sends events to DoorLogicComponent only
 * when the list gains its first entry or loses its last. Contacts from anything without an
 * IDoorVendor component are ignored.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;

namespace Coastborne.Game.World.Doors;

/// <summary>Opens a door for the first vendor who walks into its trigger and shuts and locks it behind the last one.</summary>
public sealed class DoorNpcInteractionLogicComponent : EntityLogicComponent
{
    private DoorNpcInteractionDataComponent? data;

    public override void OnRestore() => data = Owner!.GetDataComponent<DoorNpcInteractionDataComponent>();

    public override void OnEvent(string name, object? payload)
    {
        if (data is null || payload is not TriggerContactData contact) return;
        if (contact.OtherCollider.Owner is not SceneObject other || other.GetComponentInParent<EntityController>() is not { } vendor) return;
        if (vendor.GetLogicComponentByInterface<IDoorVendor>() is null) return;
        var request = new DoorInteractionRequest(false, vendor.Transform.Position);
        if (IsEvent(name, TriggerInteractionViewComponent.ON_TRIGGER_ENTER))
        {
            // A vendor already listed is not added again, so repeated enter contacts count once.
            if (data.NearNpcAgents.Contains(vendor)) return;
            data.NearNpcAgents.Add(vendor);
            if (data.NearNpcAgents.Count != 1) return;
            // Unlock goes first because Open refuses a locked door.
            SendEvent(DoorLogicComponent.UNLOCK_DOOR, request);
            SendEvent(DoorLogicComponent.OPEN_DOOR, request);
        }
        else if (IsEvent(name, TriggerInteractionViewComponent.ON_TRIGGER_EXIT))
        {
            // With two vendors inside, the first to leave brings the count to 1 and the door stays
            // as it is.
            if (!data.NearNpcAgents.Remove(vendor) || data.NearNpcAgents.Count > 0) return;
            // Close has to precede the lock, since a locked open door refuses to close.
            SendEvent(DoorLogicComponent.CLOSE_DOOR, request);
            SendEvent(DoorLogicComponent.LOCK_DOOR, request);
        }
    }
}

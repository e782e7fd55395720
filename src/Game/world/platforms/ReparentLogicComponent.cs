/*
 * Turns trigger contacts into riders of a moving platform. OnEvent picks out contacts from the
 * reassignment trigger and passes their collider to AddRider or RemoveRider, which change the data
 * component's list and the rider's parent together and then send the list-changed event. OnRestore
 * must have found the data component first; without it these calls do nothing.
 */
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;

namespace Coastborne.Game.World.Platforms;

/// <summary>A moving platform: what enters its "parent_reassignment_trigger" and carries a marker becomes its child until it leaves.</summary>
public sealed class ReparentLogicComponent : EntityLogicComponent
{
    public const string ParentReassignmentTrigger = "parent_reassignment_trigger";
    public const string ON_OTHER_COLLIDER_ENTER = "on_other_collider_enter";
    public const string ON_OTHER_COLLIDER_EXIT = "on_other_collider_exit";
    public const string REPARENTED_LIST_CHANGED = "reparented_list_changed";

    private ReparentDataComponent? data;

    public override void OnRestore() => data = Owner?.GetDataComponent<ReparentDataComponent>();

    public override void OnEvent(string name, object? payload)
    {
        if (payload is not TriggerContactData contact || !string.Equals(contact.LinkId, ParentReassignmentTrigger, StringComparison.Ordinal)) return;
        if (IsEvent(name, ON_OTHER_COLLIDER_ENTER)) AddRider(contact.OtherCollider);
        else if (IsEvent(name, ON_OTHER_COLLIDER_EXIT)) RemoveRider(contact.OtherCollider);
    }

    public override void OnDestroy()
    {
        if (data is null || Platform is not { } platform) return;
        var riders = data.ReparentedObjects;
        // Riders leave before the list is cleared, so a marker can move to its next platform or
        // home parent. No list-changed event goes out here.
        for (int i = riders.Count - 1; i >= 0; i--) riders[i].DetachFrom(platform);
        riders.Clear();
    }

    /// <summary>
    /// Worked out anew at each call, so PlatformTransform must not change while something rides: a
    /// marker ignores a detach from a platform it was not attached to.
    /// </summary>
    private Transform? Platform => data?.PlatformTransform ?? Owner?.Transform;

    public void AddRider(Collider collider)
    {
        if (data is null || Platform is not { } platform || Reparentable(collider) is not { } rider || data.ReparentedObjects.Contains(rider)) return;
        data.ReparentedObjects.Add(rider);
        rider.AttachTo(platform);
        SendEvent(REPARENTED_LIST_CHANGED, rider);
    }

    public void RemoveRider(Collider collider)
    {
        // The first collider to leave ends the ride; a later exit finds nothing to remove and
        // sends no event.
        if (data is null || Platform is not { } platform || Reparentable(collider) is not { } rider || !data.ReparentedObjects.Remove(rider)) return;
        rider.DetachFrom(platform);
        SendEvent(REPARENTED_LIST_CHANGED, rider);
    }

    /// <summary>A link counts as its marker, so an object touching the trigger with two colliders rides once.</summary>
    private static IReparentable? Reparentable(Collider collider)
    {
        var found = (collider.Owner as SceneObject)?.GetComponent<IReparentable>();
        return found is ReparentMarkerLink { TargetMarker: { } marker } ? marker : found;
    }
}

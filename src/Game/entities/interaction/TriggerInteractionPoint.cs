/*
 * Turns the trigger contacts of an object into events on one entity, without a view component
 * between them. Start looks up the object's collider, and both handlers go through Post, which
 * packs the link id and the two colliders into the event data.
 */
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Interaction;

/// <summary>On an object with a trigger collider: contacts become "on_other_collider_enter" / "exit" on the target entity.</summary>
public sealed class TriggerInteractionPoint : Component, ITriggerHandler
{
    private ColliderComponent? ownCollider;

    public string LinkId { get; set; } = string.Empty;

    public EntityController? TargetEntityController { get; set; }

    public void Bind(EntityController entity, string linkId)
    {
        TargetEntityController = entity;
        LinkId = linkId;
    }

    public void OnTriggerEnter(Collider own, Collider other) => Post(TriggerInteractionViewComponent.ON_TRIGGER_ENTER, own, other);

    public void OnTriggerExit(Collider own, Collider other) => Post(TriggerInteractionViewComponent.ON_TRIGGER_EXIT, own, other);

    protected override void Start() => ownCollider = GetComponent<ColliderComponent>();

    private void Post(string name, Collider own, Collider other)
    {
        // The component found in Start only serves as a gate here: contacts before Start, or
        // without a collider component, are dropped. The event carries the collider passed in by
        // the caller.
        if (ownCollider == null)
            return;
        TargetEntityController?.SendEvent(name, new TriggerContactData(LinkId, own, other));
    }
}

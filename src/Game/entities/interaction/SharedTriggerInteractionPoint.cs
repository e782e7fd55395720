/*
 * Spreads the contacts of one trigger over a list of entities. Start looks up the object's
 * collider and makes sure a list exists; after that both contact handlers go through Post,
 * differing only in the event name.
 */
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;

namespace Coastborne.Game.Entities.Interaction;

/// <summary>A trigger several entities listen to: each contact goes to every target, last first, as one shared record.</summary>
public sealed class SharedTriggerInteractionPoint : Component, ITriggerHandler
{
    public const string NoTargetsMessage = "No TargetEntities in SharedTriggerInteractionPoint";

    private ColliderComponent? ownCollider;

    public string LinkId { get; set; } = string.Empty;

    public List<EntityController>? TargetEntities { get; set; }

    public void OnTriggerEnter(Collider own, Collider other) => Post(TriggerInteractionViewComponent.ON_TRIGGER_ENTER, own, other);

    public void OnTriggerExit(Collider own, Collider other) => Post(TriggerInteractionViewComponent.ON_TRIGGER_EXIT, own, other);

    protected override void Start()
    {
        ownCollider = GetComponent<ColliderComponent>();
        // An empty list assigned beforehand passes without the error; only null is reported and
        // replaced.
        if (TargetEntities == null)
        {
            Log.Error(NoTargetsMessage);
            TargetEntities = [];
        }
    }

    private void Post(string name, Collider own, Collider other)
    {
        // Contacts that come before Start, or on an object without a collider component, are
        // dropped.
        if (ownCollider == null || TargetEntities == null)
            return;
        var data = new TriggerContactData(LinkId, own, other);
        // Counting down lets a target remove its own entry while handling the event without
        // another one being skipped.
        for (int i = TargetEntities.Count - 1; i >= 0; i--)
            TargetEntities[i].SendEvent(name, data);
    }
}

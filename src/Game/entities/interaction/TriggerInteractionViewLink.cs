/*
 * Passes trigger contacts on one object of a view to the view's component, adding the link id that
 * tells the entity which trigger was touched. Contacts are dropped while no target is set.
 */
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Interaction;

/// <summary>On the object of a view that carries a trigger: forwards its contacts to the view's trigger component.</summary>
public sealed class TriggerInteractionViewLink : Component, ITriggerHandler
{
    private ColliderComponent? ownCollider;

    public string LinkId { get; set; } = string.Empty;

    public TriggerInteractionViewComponent? TargetViewComponent { get; set; }

    public void SetTarget(TriggerInteractionViewComponent viewComponent) => TargetViewComponent = viewComponent;

    /// <summary>
    /// Null until Start has run, and afterwards too if the object has no collider component.
    /// Forwarding contacts does not depend on it.
    /// </summary>
    public ColliderComponent? GetCollider() => ownCollider;

    public void OnTriggerEnter(Collider own, Collider other) => TargetViewComponent?.SendTriggerEnter(own, other, LinkId);

    public void OnTriggerExit(Collider own, Collider other) => TargetViewComponent?.SendTriggerExit(own, other, LinkId);

    protected override void Start() => ownCollider = GetComponent<ColliderComponent>();
}

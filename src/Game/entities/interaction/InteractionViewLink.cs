using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Interaction;

/// <summary>On an object of a view: a tap goes to the view's interaction component with this link's id.</summary>
public sealed class InteractionViewLink : Component, ITapInteraction
{
    public string LinkId { get; set; } = InteractionPoint.DefaultLinkId;

    public InteractionViewComponent? TargetViewComponent { get; set; }

    public void SetTarget(InteractionViewComponent viewComponent) => TargetViewComponent = viewComponent;

    /// <summary>The entity the target view is attached to; special tools use it to find what they point at.</summary>
    public EntityController? GetTargetEntity() => TargetViewComponent?.GetEntity();

    public void Interact(Component player) => TargetViewComponent?.SendInteraction(new PlayerInteractionData(player, LinkId));
}

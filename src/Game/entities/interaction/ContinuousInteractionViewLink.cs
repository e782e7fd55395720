/*
 * Forwards a held use on one object of a view to the view's continuous interaction component,
 * which posts it on its owner with this link's id instead of the main one. Without a target
 * component both calls do nothing.
 */
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Interaction;

public sealed class ContinuousInteractionViewLink : Component, IContinuousInteraction
{
    public string LinkId { get; set; } = ContinuousInteractionViewComponent.MAIN_CONTINUOUS_INTERACTION_ID;

    public ContinuousInteractionViewComponent? TargetViewComponent { get; set; }

    public void StartInteraction(Component player) => TargetViewComponent?.SendStart(new PlayerInteractionData(player, LinkId));

    public void FinishInteraction(Component player) => TargetViewComponent?.SendFinish(new PlayerInteractionData(player, LinkId));
}

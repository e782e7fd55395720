/*
 * Links a touch on the pet to its house: the view keeps the behaviour's blackboard and, when an
 * interaction starts, reads the house from it and opens the panel.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Npc.Behavior;
using Coastborne.Game.Npc.Memory;
using Coastborne.Game.Stations.Pets;

namespace Coastborne.Game.Npc.Pet;

/// <summary>Touching the pet opens its house's pet panel; a pet without a house ignores the touch.</summary>
public sealed class NpcPetViewComponent : EntityViewComponent
{
    private Blackboard? blackboard;

    public override void OnAttach() => blackboard = GetLogicComponentByInterface<INpcBehavior>(searchChildren: true)?.GetBlackboard();

    public override void OnDetach() => blackboard = null;

    public override void OnEvent(string name, object? payload)
    {
        if (!EntityLogicComponent.IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME)) return;
        // The behaviour may not have been found at attach time, so the search is tried again on
        // touch.
        blackboard ??= GetLogicComponentByInterface<INpcBehavior>(searchChildren: true)?.GetBlackboard();
        blackboard?.Get<PetHouseLogicComponent?>(NpcPetDogBehaviorLogicComponent.PET_HOUSE_BLACKBOARD_KEY, null)?.OpenPetPanel();
    }
}

/*
 * Fills the battle slot of the dog's behaviour tree with one node that fails on each tick. The
 * selector that holds it then falls through to the next branch, so a target may be set on this dog
 * without it ever fighting.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Behavior;

namespace Coastborne.Game.Npc.Pet;

/// <summary>The peaceable dog's battle part: it never fights.</summary>
public sealed class NpcPetDogBehaviorBattlePartLogic : EntityLogicComponent, INpcBattleBehaviorPart<NpcPetDogBehaviorLogicComponent>
{
    public NpcPetDogBehaviorLogicComponent? ParentBehavior { get; set; }

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.NpcBehaviorPart;

    public override void OnRestore() => ParentBehavior = Owner?.GetLogicComponent<NpcPetDogBehaviorLogicComponent>();

    public IBehaviourTreeNode GetRootNode() => new SimpleActionNode("_none", static () => BehaviourTreeStatus.Failure);

    public void ReactOnExternalStimul(string name, object? payload)
    {
    }
}

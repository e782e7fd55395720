/*
 * Gives the warrior its battle subtree, using the same DroneBattleTree builder as the scout but
 * with a state that also attacks. OnRestore must find the parent behaviour and initialize that
 * state before GetRootNode is called.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Behavior;

namespace Coastborne.Game.Npc.Drones;

/// <summary>The warrior's battle: chase the target and fire at it whenever it is in sight and in range.</summary>
public sealed class NpcAirDroneWarriorBattleBehaviorPartLogicComponent : EntityLogicComponent, INpcBattleBehaviorPart<NpcAirDroneBehaviorLogicComponent>
{
    /// <summary>
    /// Kept for the component's lifetime, so each tree that GetRootNode builds shares this one
    /// state.
    /// </summary>
    private readonly DroneChaseAndAttackState chase = new();

    public NpcAirDroneBehaviorLogicComponent? ParentBehavior { get; set; }

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.NpcBehaviorPart;

    public override void OnRestore()
    {
        ParentBehavior = Owner?.GetLogicComponent<NpcAirDroneBehaviorLogicComponent>();
        if (ParentBehavior is not null) chase.Initialize(ParentBehavior);
    }

    public IBehaviourTreeNode GetRootNode() => DroneBattleTree.Build(ParentBehavior!, chase);

    public void ReactOnExternalStimul(string name, object? data)
    {
    }
}

/*
 * Gives the scout its battle subtree and triggers its scans. OnRestore links the chase state to
 * the parent behaviour, and GetRootNode hands that state to the shared DroneBattleTree builder.
 * When the navigation agent reports a new hovering spot, OnEvent asks the parent to play the scan
 * effect.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Behavior;

namespace Coastborne.Game.Npc.Drones;

/// <summary>The scout's battle: chase and hover around the target, pulsing its sonar at every new hovering spot.</summary>
public sealed class NpcAirDroneScoutBattleBehaviorPartLogicComponent : EntityLogicComponent, INpcBattleBehaviorPart<NpcAirDroneBehaviorLogicComponent>
{
    private readonly DroneChaseState chase = new();

    public NpcAirDroneBehaviorLogicComponent? ParentBehavior { get; set; }

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.NpcBehaviorPart;

    public override void OnRestore()
    {
        ParentBehavior = Owner?.GetLogicComponent<NpcAirDroneBehaviorLogicComponent>();
        if (ParentBehavior is not null) chase.Initialize(ParentBehavior);
    }

    /// <summary>
    /// Relies on OnRestore having set the parent and initialized the chase state.
    /// </summary>
    public IBehaviourTreeNode GetRootNode() => DroneBattleTree.Build(ParentBehavior!, chase);

    public void ReactOnExternalStimul(string name, object? data)
    {
    }

    public override void OnEvent(string name, object? payload)
    {
        if (!IsEvent(name, NpcAirNavigationAgentLogicComponent.FLY_AROUND_POSITION_CHANGED_MESSAGE_NAME) || ParentBehavior is not { } drone) return;
        // Only the key's presence counts, not its value, so a stored false would still allow
        // scans; the key has to be removed to stop them.
        if (drone.GetBlackboard().Contains(NpcAirDroneBehaviorLogicComponent.IS_CHASE_TARGET_NOW_BLACKBOARD_KEY)) drone.PlayScanEffect();
    }
}

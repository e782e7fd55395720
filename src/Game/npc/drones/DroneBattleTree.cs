/*
 * Builds the behaviour tree branch a drone runs while it has a target. The sequence checks for the
 * target, moves the agent to the player's mesh if needed, stores the attack point on the
 * blackboard, then runs the chase state passed in. The outer node hands navigation back to the
 * habitat area.
 */
using Coastborne.Engine.Navigation;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Navigation;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Memory;

namespace Coastborne.Game.Npc.Drones;

/// <summary>The battle subtree both drone kinds share; only the chasing state differs.</summary>
public static class DroneBattleTree
{
    public static IBehaviourTreeNode Build(NpcAirDroneBehaviorLogicComponent drone, BaseBehaviorState<NpcAirDroneBehaviorLogicComponent> chase)
    {
        var sequence = new SequenceNode("_chaseNode",
            new ConditionNode("_hasTarget", drone.HasTarget),
            new SimpleActionNode("_ifPlayerSwitchNavMesh", () =>
            {
                SwitchToPlayerMeshIfPlayer(drone);
                return BehaviourTreeStatus.Success;
            }),
            new SimpleActionNode("_tryGetCustomAttackPoint", () =>
            {
                // With no attack point, the key keeps its earlier value and the step still
                // succeeds, so the chase runs anyway.
                if (drone.GetAttackPointTransform() is { } point) drone.GetBlackboard().Set(Blackboard.AttackPointKey, point);
                return BehaviourTreeStatus.Success;
            }),
            new ActionStateNode<NpcAirDroneBehaviorLogicComponent>("_chaseTarget", chase));
        return new ActionAfterResultNode("_resetNavMesh", sequence, _ => drone.HabitatLink?.ApplyHabitatArea());
    }

    /// <summary>Chasing the player puts the agent on the level's mesh around him, which also switches it into player-chase mode.</summary>
    public static void SwitchToPlayerMeshIfPlayer(NpcAirDroneBehaviorLogicComponent drone)
    {
        if (drone.GetTarget() is not { } target || !TargetTypes.Contains(target.GetTargetType(), TargetType.Player)) return;
        // The reference check skips the call when the agent is already on this mesh, as the step
        // may run repeatedly during one fight.
        if (LevelManager.Instance?.NavMeshBuilder is ILocalNavMeshArea mesh && drone.Navigation is { } nav && !ReferenceEquals(nav.Data.NavMeshBox, mesh))
            nav.SetNavMeshArea(mesh, NavAreas.RuntimeBakeName);
    }
}

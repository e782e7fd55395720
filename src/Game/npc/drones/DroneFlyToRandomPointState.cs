/*
 * Sends the drone to a return point of its habitat, or to its own position if it has no habitat
 * link, raised by the chase height. Update only polls the target-reached flag on the blackboard,
 * which is set elsewhere.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Npc.Drones;

/// <summary>Flies to a random point of home at chase height and scans on arrival.</summary>
public sealed class DroneFlyToRandomPointState : BaseBehaviorState<NpcAirDroneBehaviorLogicComponent>
{
    public override void Enter()
    {
        var drone = SharedData;
        // Cleared before the move: a flag left true by an earlier flight would end this one on its
        // first Update.
        drone.GetBlackboard().Set(NpcAirDroneBehaviorLogicComponent.IS_TARGET_REACHED_BLACKBOARD_KEY, false);
        if (drone.Navigation is not { } agent) return;
        var home = drone.HabitatLink?.GetReturnPoint() ?? drone.Position;
        agent.MoveTo(home + Vector3.UnitY * agent.GetChaseHeight());
    }

    public override BehaviourTreeStatus Update(float deltaTime)
    {
        if (!SharedData.GetBlackboard().Get(NpcAirDroneBehaviorLogicComponent.IS_TARGET_REACHED_BLACKBOARD_KEY, false)) return BehaviourTreeStatus.Running;
        SharedData.PlayScanEffect();
        return BehaviourTreeStatus.Success;
    }

    public override void Exit() => SharedData.AddToStat(NpcStatNames.Bored, -GameRandom.Range(0.1f, 0.25f));
}

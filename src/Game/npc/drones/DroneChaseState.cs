using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Memory;

namespace Coastborne.Game.Npc.Drones;

/// <summary>
/// Follows the target's attack point, checking every 5 s that home is still near; too far, it gives the target up.
/// The scout's chase: leaving it forgets the allies told and drops the target it chased, but not a new one that
/// took its place (a hit or an ally's call mid-chase), which the next chase takes up.
/// </summary>
public class DroneChaseState : BaseBehaviorState<NpcAirDroneBehaviorLogicComponent>
{
    public const float RepathSeconds = 5f;

    private float repathTimer;
    private ITarget? chased;

    public override void Enter()
    {
        chased = SharedData.GetTarget();
        StartChase();
        SharedData.GetBlackboard().Set(NpcAirDroneBehaviorLogicComponent.IS_CHASE_TARGET_NOW_BLACKBOARD_KEY, true);
    }

    public override BehaviourTreeStatus Update(float deltaTime) => UpdateChase(deltaTime);

    public override void Exit()
    {
        var drone = SharedData;
        drone.GetBlackboard().Remove(NpcAirDroneBehaviorLogicComponent.IS_CHASE_TARGET_NOW_BLACKBOARD_KEY);
        drone.ClearNotifiedAllies();
        if (ReferenceEquals(drone.GetTarget(), chased)) drone.SetTarget(null);
        chased = null;
        drone.Navigation?.SetMoveTarget(null);
    }

    protected void StartChase()
    {
        repathTimer = RepathSeconds;
        if (AttackPoint() is { } point) SharedData.Navigation?.MoveToTarget(point);
    }

    protected BehaviourTreeStatus UpdateChase(float deltaTime)
    {
        var drone = SharedData;
        if (!drone.HasTarget()) return BehaviourTreeStatus.Success;
        repathTimer -= deltaTime;
        if (repathTimer > 0f) return BehaviourTreeStatus.Running;
        repathTimer = RepathSeconds;
        if (!drone.IsInsideHabitatRange())
        {
            drone.SetTarget(null);
            return BehaviourTreeStatus.Success;
        }
        if (drone.GetAttackPointTransform() is { } point)
        {
            drone.GetBlackboard().Set(Blackboard.AttackPointKey, point);
            drone.Navigation?.MoveToTarget(point);
        }
        return BehaviourTreeStatus.Running;
    }

    private Engine.Scene.Transform? AttackPoint() =>
        SharedData.GetBlackboard().Get<Engine.Scene.Transform?>(Blackboard.AttackPointKey, null) ?? SharedData.GetAttackPointTransform();
}

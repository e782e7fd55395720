/*
 * Brings the NPC to a place it can shoot from: Enter reads the distances and calls Plan, which
 * picks the destination and starts the agent. Update then looks once a second whether to stop,
 * carry on or call Plan again, and reports the agent's own progress as the state's result. Plan
 * also leaves the attack point on the blackboard, where HumanoidAttackState finds its aim.
 */
using System.Numerics;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Animals;
using Coastborne.Game.Npc.Memory;
using Coastborne.Game.Npc.Navigation;

namespace Coastborne.Game.Npc.Humanoids;

/// <summary>
/// Runs to a firing position round the target (0.9, then 0.45 of the attack distance), or straight at it when none
/// is reachable; once a second it stops when the target is in range and in sight, or plans again when its
/// destination went stale.
/// </summary>
public sealed class HumanoidMoveToShootPositionState : BaseBehaviorState<NpcHumanoidBehaviorLogicComponent>
{
    public const float StopDistance = 1.5f;
    public const float CheckInterval = 1f;
    public const float FarRadius = 0.9f;
    public const float NearRadius = 0.45f;

    private float attackDistance;
    private float sqrAttackDistance;
    private float checkTimer;
    private Vector3 destination;
    private bool direct;

    public Vector3 Destination => destination;

    public bool IsDirect => direct;

    /// <summary>
    /// No target means nothing to run to, and that counts as Success here, while
    /// HumanoidAttackState answers Failure.
    /// </summary>
    public override BehaviourTreeStatus CheckEnterCondition() => SharedData.HasTarget() ? BehaviourTreeStatus.Running : BehaviourTreeStatus.Success;

    public override void Enter()
    {
        var npc = SharedData;
        attackDistance = npc.Template?.AttackDistance ?? 0f;
        sqrAttackDistance = attackDistance * attackDistance;
        npc.Navigation?.SetStopDistance(StopDistance);
        npc.Navigation?.SetSpeed(npc.Template?.SpeedRun ?? 1f);
        Plan();
    }

    public override BehaviourTreeStatus Update(float deltaTime)
    {
        var npc = SharedData;
        checkTimer -= deltaTime;
        if (checkTimer <= 0f)
        {
            checkTimer = CheckInterval;
            if (npc.IsTargetInAttackRange(sqrAttackDistance)) npc.Navigation?.Stop(true);
            else if (!direct && IsStale()) Plan();
        }
        return AnimalWalkAroundState.MoveResult(npc.Navigation);
    }

    private void Plan()
    {
        var npc = SharedData;
        if (npc.GetAttackTransform() is { } point) npc.GetBlackboard().Set(Blackboard.AttackPointKey, point);
        direct = false;
        // The far ring is tried first; with an attack distance of 20 the radii are 18 and then 9.
        if (!npc.FindShootPosition(FarRadius * attackDistance, out destination) && !npc.FindShootPosition(NearRadius * attackDistance, out destination))
        {
            destination = npc.GetTarget()?.GetTransform().Position ?? npc.Position;
            direct = true;
        }
        if (npc.Navigation is { } nav)
        {
            nav.SetMoveTarget(null);
            nav.MoveTo(destination);
        }
    }

    private bool IsStale()
    {
        if (SharedData.GetTarget() is not { } target) return false;
        var at = target.GetTransform().Position;
        // With an attack distance of 20, a position 18 from the target goes stale once the target
        // is more than 20 from it. Failing that, a hit on the navigation mesh between the two also
        // makes it stale.
        if (Vector3.DistanceSquared(destination, at) > sqrAttackDistance) return true;
        return SharedData.Navigation is { } nav && nav.RaycastOnNavMesh(destination, at, out _);
    }
}

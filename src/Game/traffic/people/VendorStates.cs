/*
 * Supplies the behaviour tree states of a vendor's day: walking a path, working and resting. The
 * walk reads its points from the blackboard on entry, sends the navigation agent to one after
 * another and polls the agent's state on each update. It ends in success at the last point, or in
 * failure when the agent gives up. Work and rest report Running on every update, so they end only
 * when something outside them moves the tree on.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Traffic.People;

/// <summary>
/// Walks the vendor's path point by point, straight (the shop's points see each other) and without sidestepping.
/// A leg that takes far too long counts as failed; after three the vendor steps to the path's end, so no shop
/// stays shut for a vendor stuck on its way.
/// </summary>
public sealed class VendorWalkState(string pathName) : BaseBehaviorState<HumanoidVendorBehaviourDataComponent>
{
    public const int MaxFailures = 3;
    public const float LegSlack = 3f;
    public const float LegGraceSeconds = 4f;

    private IReadOnlyList<Transform> path = [];
    private int index;
    /// <summary>
    /// Counts timed-out legs over the whole walk; reaching a point does not reset it.
    /// </summary>
    private int failures;
    private float legTimer;
    private bool logged;

    public string PathName { get; } = pathName;

    public override void Enter()
    {
        path = SharedData.BlackBoard.Get<IReadOnlyList<Transform>>(HumanoidVendorBehaviourDataComponent.WalkPathKey, []);
        index = 0;
        failures = 0;
        logged = path.Count > 1;
        if (logged) Log.Info($"Vendor of \"{HostId}\" walks \"{PathName}\": {path.Count} points");
        if (SharedData.NavigationAgentLogicComponent is not { } agent || path.Count == 0) return;
        agent.SetUseAvoidance(false);
        Head(agent);
    }

    public override BehaviourTreeStatus Update(float deltaTime)
    {
        // The empty check also protects the path[index] and path[^1] reads further down.
        if (SharedData.NavigationAgentLogicComponent is not { } agent || path.Count == 0) return BehaviourTreeStatus.Failure;
        switch (agent.GetState())
        {
            case MoveState.InWay:
                legTimer -= deltaTime;
                if (legTimer > 0f) return BehaviourTreeStatus.Running;
                // The first two timeouts send the agent to the same point again with a fresh time
                // budget; the third stops it and places the vendor at the last point, skipping any
                // points between.
                if (++failures < MaxFailures)
                {
                    Head(agent);
                    return BehaviourTreeStatus.Running;
                }
                Log.Warning($"Vendor of \"{HostId}\" could not get through on \"{PathName}\"; it steps to the end");
                agent.Stop(true);
                SharedData.VendorLogicComponent!.Transform.Position = path[^1].Position;
                return Arrive();
            // When the agent itself reports one of these states the walk fails at once, without
            // using up the retries.
            case MoveState.TargetNotReached:
            case MoveState.LookAtTarget:
                return BehaviourTreeStatus.Failure;
        }
        // Any state not handled above counts as the current point reached.
        if (index >= path.Count - 1) return Arrive();
        index++;
        Head(agent);
        return BehaviourTreeStatus.Running;
    }

    private string HostId => SharedData.VendorLogicComponent?.Host?.Id ?? string.Empty;

    private void Head(SimpleHumanoidNavigationAgentLogicComponent agent)
    {
        var target = path[index].Position;
        agent.SetDestination(target, index == path.Count - 1);
        float distance = System.Numerics.Vector3.Distance(target, SharedData.VendorLogicComponent!.Transform.Position);
        float speed = MathF.Max(0.1f, agent.Data?.MaxSpeed ?? 1f);
        // The budget is three times the straight-line travel time plus four seconds: 12 m at 2 m/s
        // gives 6 × 3 + 4 = 22 s. A retry measures from where the vendor stands now. The 0.1 floor
        // on the speed keeps the division from blowing up.
        legTimer = distance / speed * LegSlack + LegGraceSeconds;
    }

    private BehaviourTreeStatus Arrive()
    {
        // Both a normal arrival and the forced step to the end pass here, so the vendor takes the
        // last point's rotation either way.
        if (SharedData.VendorLogicComponent is { } vendor) vendor.Transform.Rotation = path[^1].Rotation;
        if (logged) Log.Info($"Vendor of \"{HostId}\" reached \"{PathName}\" end");
        return BehaviourTreeStatus.Success;
    }
}

/// <summary>At work until the hours change: the host serves the player meanwhile.</summary>
public sealed class VendorWorkState : BaseBehaviorState<HumanoidVendorBehaviourDataComponent>
{
    public override void Enter() => SharedData.VendorLogicComponent?.SetOnWork(true);

    public override BehaviourTreeStatus Update(float deltaTime) => BehaviourTreeStatus.Running;

    public override void Exit() => SharedData.VendorLogicComponent?.SetOnWork(false);
}

public sealed class VendorRestState : BaseBehaviorState<HumanoidVendorBehaviourDataComponent>
{
    public override BehaviourTreeStatus Update(float deltaTime) => BehaviourTreeStatus.Running;
}

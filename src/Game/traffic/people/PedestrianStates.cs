/*
 * Four behaviour tree states of a citizen: lying after a knock-down, standing up, idling and
 * walking. Each reaches the citizen's agent, ragdoll or data through SharedData and answers each
 * tick with Running, Success or Failure. Timers and path progress are fields that Enter resets, so
 * a state can be entered again, but Update relies on Enter having run. A missing ragdoll counts as
 * recovered, while a missing agent fails the walk.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Traffic.People;

/// <summary>Lies where it fell, trying every 3 s to get up; the walker's agent is off meanwhile.</summary>
public sealed class PedestrianRecoverState : BaseBehaviorState<SimpleHumanoidTrafficBehaviourLogicComponent>
{
    public const float TrySeconds = 3f;

    private float timer;

    /// <summary>
    /// Success only if the body is already standing up; a missing ragdoll compares as null and
    /// gives Running.
    /// </summary>
    public override BehaviourTreeStatus CheckEnterCondition() =>
        SharedData.Ragdoll?.GetState() == RagdollState.StandUp ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running;

    public override void Enter()
    {
        timer = TrySeconds;
        // The hit that felled the citizen may have disabled the agent already, so this can be a
        // second call. Exit turns it on again.
        SharedData.Agent?.DisableAgent();
    }

    public override BehaviourTreeStatus Update(float deltaTime)
    {
        timer -= deltaTime;
        if (timer > 0f) return BehaviourTreeStatus.Running;
        // Rearmed before the try, so a refusal costs another full 3 s instead of a try every tick.
        timer = TrySeconds;
        // With no ragdoll the result defaults to true, so the citizen does not lie here for good.
        return SharedData.Ragdoll?.TryStandUp() ?? true ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running;
    }

    public override void Exit() => SharedData.Agent?.EnableAgent();
}

/// <summary>Waits, a second at a time, until the stand-up is over.</summary>
public sealed class PedestrianStandUpState : BaseBehaviorState<SimpleHumanoidTrafficBehaviourLogicComponent>
{
    public const float CheckSeconds = 1f;

    private float timer;

    public override void Enter() => timer = CheckSeconds;

    public override BehaviourTreeStatus Update(float deltaTime)
    {
        timer -= deltaTime;
        if (timer > 0f) return BehaviourTreeStatus.Running;
        // Standing up or lying limp again both keep this running; since it looks once a second,
        // the end can be noticed up to 1 s late.
        if (SharedData.Ragdoll?.GetState() is null or RagdollState.Animated) return BehaviourTreeStatus.Success;
        timer = CheckSeconds;
        return BehaviourTreeStatus.Running;
    }
}

/// <summary>Stands for 1 to 3 s.</summary>
public sealed class PedestrianIdleState : BaseBehaviorState<SimpleHumanoidTrafficBehaviourLogicComponent>
{
    public const float MinSeconds = 1f;
    public const float MaxSeconds = 3f;

    private float timer;

    public float Timer => timer;

    public override void Enter() => timer = GameRandom.Range(MinSeconds, MaxSeconds);

    public override BehaviourTreeStatus Update(float deltaTime)
    {
        timer -= deltaTime;
        return timer <= 0f ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running;
    }
}

/// <summary>Walks the path waypoint by waypoint, sidestepping other walkers, and stops at a crossing while it is red.</summary>
public sealed class PedestrianWalkState : BaseBehaviorState<SimpleHumanoidTrafficBehaviourLogicComponent>
{
    public const float CrossingCheckSeconds = 1f;

    private IReadOnlyList<TrafficNavigationWaypoint> path = [];
    private int index;
    private float pause;
    /// <summary>
    /// Set from the first closed check until the link opens, so one stop counts as one crossing
    /// wait however often it is checked.
    /// </summary>
    private bool waiting;

    public override void Enter()
    {
        path = SharedData.Data?.BlackBoard.Get<IReadOnlyList<TrafficNavigationWaypoint>>(SimpleHumanoidTrafficBehaviourDataComponent.WalkPathKey, []) ?? [];
        index = 0;
        pause = 0f;
        waiting = false;
        // Nothing to start here; Update meets the same condition and returns Failure.
        if (SharedData.Agent is not { } agent || path.Count == 0) return;
        agent.SetUseAvoidance(true);
        // The second argument is true only for the last waypoint, which in a path of one is the
        // first.
        agent.SetDestination(path[0].GetTransform().Position, path.Count == 1);
    }

    public override BehaviourTreeStatus Update(float deltaTime)
    {
        // On the tick the pause runs out, control goes on to check the crossing at once.
        if (pause > 0f)
        {
            pause -= deltaTime;
            if (pause > 0f) return BehaviourTreeStatus.Running;
        }
        if (SharedData.Agent is not { } agent || path.Count == 0) return BehaviourTreeStatus.Failure;
        // TargetReached has no case and falls through to the choice of the next waypoint.
        switch (agent.GetState())
        {
            case MoveState.InWay:
                return BehaviourTreeStatus.Running;
            case MoveState.TargetNotReached:
            case MoveState.LookAtTarget:
                return BehaviourTreeStatus.Failure;
        }
        if (index >= path.Count - 1) return BehaviourTreeStatus.Success;
        // The link is checked only on reaching its near end: in a path of 4 with index 1, the one
        // from waypoint 1 to 2 decides whether index becomes 2.
        if (path[index].IsLinkOpen(path[index + 1]))
        {
            waiting = false;
            index++;
            agent.SetDestination(path[index].GetTransform().Position, index == path.Count - 1);
            return BehaviourTreeStatus.Running;
        }
        if (!waiting) PedestrianCensus.CrossingWait();
        waiting = true;
        // The index stays put, so the same link is tried again after the pause. That works only
        // while the stopped agent still reports TargetReached, as its state is read first.
        agent.Stop(true);
        pause = CrossingCheckSeconds;
        return BehaviourTreeStatus.Running;
    }
}

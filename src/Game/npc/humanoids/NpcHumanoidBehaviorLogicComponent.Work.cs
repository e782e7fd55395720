/*
 * Builds and runs the work branch of the tree. A pass first makes sure a task sequence is held,
 * then offers its current task to a selector whose branches each accept one task type, and
 * AfterTask finally advances, restarts or releases the sequence. The branches hand things on
 * through shared state: durations go into the idle state, while the held waypoint and the object
 * in use go onto the blackboard, where later tasks and the clean-up find them.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.Npc.Tasks;

namespace Coastborne.Game.Npc.Humanoids;

/// <summary>The work branch: asks the base for a task sequence and runs its tasks one by one, each by its own branch.</summary>
public sealed partial class NpcHumanoidBehaviorLogicComponent
{
    public const float MoveStopDistance = 0.5f;

    private IBehaviourTreeNode BuildWork()
    {
        // Each branch opens with a type check that fails for a foreign task, so the selector moves
        // on to the next. When the right branch fails in its preparation, the remaining ones fail
        // on type and the whole task counts as failed.
        var moveToPoint = new SequenceNode("_moveToPoint",
            new SimpleActionNode("_findPointAndStartMove", FindPointAndStartMove),
            new ActionStateNode<NpcHumanoidBehaviorLogicComponent>("_moveToPoint", data.MoveToPointState));
        var wait = new SequenceNode("_wait",
            new SimpleActionNode("_checkTypeAndPrepare", () =>
            {
                if (CurrentTask() is not WaitTask task) return BehaviourTreeStatus.Failure;
                // The idle state does the waiting for several branches, so the duration has to be
                // stored before the state node after this one is entered.
                data.IdleState.SetCustomData(task.WaitSeconds);
                return BehaviourTreeStatus.Success;
            }),
            new SequenceNode("_wait",
                new ActionWithoutResultNode("_prepareIdle", () => PlayNamedAnimation("idle")),
                new ActionStateNode<NpcHumanoidBehaviorLogicComponent>("_idleState", data.IdleState)));
        var lookAt = new SequenceNode("_lookAt", new SimpleActionNode("_checkTypeAndPrepare", LookAtTaskTarget));
        var playAnimation = new SequenceNode("_playAnimation",
            new SimpleActionNode("_checkTypeAndPlayAnimation", () =>
            {
                if (CurrentTask() is not PlayAnimationTask task) return BehaviourTreeStatus.Failure;
                data.IdleState.SetCustomData(task.Length);
                PlayNamedAnimation(task.AnimationName);
                return BehaviourTreeStatus.Success;
            }),
            new ActionAfterResultNode("_resetAnimation", new ActionStateNode<NpcHumanoidBehaviorLogicComponent>("_wait", data.IdleState),
                _ => SetAnimatorBool(InteractionBool, false)));
        var setBool = new SimpleActionNode("_setAnimParameterBool", () =>
        {
            if (CurrentTask() is not SetBoolParameterTask task) return BehaviourTreeStatus.Failure;
            SetAnimatorBool(task.Name, task.Value);
            return BehaviourTreeStatus.Success;
        });
        var hands = new SequenceNode("_spawnObjectInHands", new SimpleActionNode("_checkTypeAndSpawnObject", () =>
        {
            if (CurrentTask() is not SpawnInHandsObjectTask task) return BehaviourTreeStatus.Failure;
            data.NpcEquipmentLogic?.Equip(task.ObjectType);
            return BehaviourTreeStatus.Success;
        }));
        // The stop action wraps the whole sequence, so the animator flag and the object are
        // cleaned up however the interaction ends, not just when its time runs out.
        var interact = new ActionAfterResultNode("_stopInteractWithObject",
            new SequenceNode("_interactWithObject",
                new SimpleActionNode("_checkTypeAndInteract", StartInteraction),
                new ActionStateNode<NpcHumanoidBehaviorLogicComponent>("_wait", data.IdleState)),
            _ => StopInteraction());
        var byType = new SelectorNode("_doTaskByType", moveToPoint, wait, lookAt, playAnimation, setBool, hands, interact);
        var check = new SequenceNode("_checkSequenceAndSelectTask", new ConditionNode("_hasTaskSequence", () => data.TaskSequence is not null), byType);
        // With no sequence to be had the first node fails, and the root selector falls through to
        // idling.
        return new SequenceNode("_doWork",
            new SimpleActionNode("_getNewTaskSequence", GetNewTaskSequence),
            new ActionAfterResultNode("_doTaskAndGetNext", check, AfterTask));
    }

    public BehaviourTask? CurrentTask() => data.TaskSequence?.GetCurrentTask();

    private BehaviourTreeStatus GetNewTaskSequence()
    {
        // A sequence in progress is kept, so the giver is asked only after the last one has been
        // released.
        if (data.TaskSequence is not null) return BehaviourTreeStatus.Success;
        if (data.TaskGiver is { } giver && data.Npc is { } npc && giver.GetTask(npc) is { } sequence)
        {
            data.TaskSequence = sequence;
            // Starts the sequence from a fresh state before its first task is read.
            sequence.Reset();
            data.BlackBoard.Set(JOB_BLACKBOARD_KEY, sequence.GetName());
            Log.Info($"Humanoid {Describe()} works \"{sequence.GetName()}\"");
            return BehaviourTreeStatus.Success;
        }
        // Clears the job name so that the blackboard does not go on naming finished work.
        data.BlackBoard.Remove(JOB_BLACKBOARD_KEY);
        return BehaviourTreeStatus.Failure;
    }

    /// <summary>
    /// Runs after each task. A failure resets the sequence locally but keeps it, so the NPC still
    /// holds the work; a success advances it. With three tasks, the first two successes find a
    /// further task and return, and the third gets null, which releases the work and clears the
    /// field so the next pass asks for more.
    /// </summary>
    private void AfterTask(bool succeeded)
    {
        if (data.TaskSequence is not { } sequence) return;
        if (!succeeded)
        {
            sequence.ResetLocal();
            return;
        }
        if (sequence.Advance() is not null) return;
        if (data.Npc is { } npc) data.TaskGiver?.ReleaseTask(npc);
        data.TaskSequence = null;
    }

    private BehaviourTreeStatus FindPointAndStartMove()
    {
        if (CurrentTask() is not MoveToPointTask task) return BehaviourTreeStatus.Failure;
        // The old point is given up before a new one is sought, so it is free again even when the
        // search finds nothing and the task fails.
        ReleaseWaypoint();
        if (Base?.GetScenarioWaypoint(true, task.PointIds) is not { } waypoint) return BehaviourTreeStatus.Failure;
        // Only a point kept busy is remembered. After a move without this flag, a look or
        // interaction task that names no point finds none and fails.
        if (task.KeepBusy)
        {
            waypoint.IsBusy = true;
            data.BlackBoard.Set(CURRENT_WAYPOINT_BLACKBOARD_KEY, waypoint);
        }
        if (data.NavigationAgent is { } nav)
        {
            // Without a template both speeds fall back to 1.
            nav.SetSpeed(task.Run ? Template?.SpeedRun ?? 1f : Template?.SpeedWalk ?? 1f);
            nav.SetMoveTarget(null);
            nav.MoveTo(waypoint.Transform.Position);
        }
        return BehaviourTreeStatus.Success;
    }

    /// <summary>The task's point, or the one the NPC holds when the task names none.</summary>
    private NavigationWaypoint? TaskWaypoint(string pointId) =>
        pointId.Length > 0 ? Base?.GetWaypoint(pointId) : data.BlackBoard.Get<NavigationWaypoint?>(CURRENT_WAYPOINT_BLACKBOARD_KEY, null);

    private BehaviourTreeStatus LookAtTaskTarget()
    {
        if (CurrentTask() is not LookAtTargetTask task) return BehaviourTreeStatus.Failure;
        if (TaskWaypoint(task.PointId) is not { } waypoint) return BehaviourTreeStatus.Failure;
        // The waypoint's separate target is preferred when the task asks for it, with the waypoint
        // itself as the fallback.
        data.NavigationAgent?.SetLookTarget(task.UseTargetTransform ? waypoint.TargetTransform ?? waypoint.Transform : waypoint.Transform);
        return BehaviourTreeStatus.Success;
    }

    private BehaviourTreeStatus StartInteraction()
    {
        if (CurrentTask() is not InteractWithObjectTask task) return BehaviourTreeStatus.Failure;
        // Unlike looking, interacting has no fallback: the waypoint must have a target transform,
        // and that target must carry an interaction object.
        if (TaskWaypoint(task.PointId) is not { TargetTransform: { } target } waypoint) return BehaviourTreeStatus.Failure;
        if (target.SceneObject.GetComponent<BaseNpcInteractionObject>() is not { } interaction) return BehaviourTreeStatus.Failure;
        // Onto the spot, facing the way it faces: a bench is sat on squarely, not wherever the walk ended half a metre off.
        var body = BodyTransform;
        var spot = waypoint.Transform.Position;
        // Only X and Z are taken from the waypoint; the body keeps its own height.
        body.Position = new System.Numerics.Vector3(spot.X, body.Position.Y, spot.Z);
        body.Rotation = waypoint.Transform.Rotation;
        // Drops a look target left by an earlier task, which would compete with the rotation just
        // set.
        data.NavigationAgent?.SetLookTarget(null);
        data.BlackBoard.Set(CURRENT_INTERACT_OBJECT_BLACKBOARD_KEY, interaction);
        data.BlackBoard.Set(KEEP_BUSY_BLACKBOARD_KEY, task.SetBusy);
        PlayNamedAnimation(task.AnimationName);
        SetAnimatorBool(InteractionBool, true);
        if (data.Npc is { } npc) interaction.StartInteraction(npc);
        data.IdleState.SetCustomData(task.Length);
        return BehaviourTreeStatus.Success;
    }

    /// <summary>
    /// Can be called with no interaction running: the flag is cleared and the method returns.
    /// Removing the key at the end keeps a second call from ending the same interaction twice.
    /// </summary>
    private void StopInteraction()
    {
        SetAnimatorBool(InteractionBool, false);
        if (data.BlackBoard.Get<BaseNpcInteractionObject?>(CURRENT_INTERACT_OBJECT_BLACKBOARD_KEY, null) is not { } interaction) return;
        if (data.Npc is { } npc) interaction.EndInteraction(npc);
        data.BlackBoard.Remove(CURRENT_INTERACT_OBJECT_BLACKBOARD_KEY);
    }
}

/*
 * Builds the battle branch of a humanoid's behaviour tree and holds the states it runs. OnInit
 * finds or adds the data component and OnRestore gives the states their parent behaviour;
 * GetRootNode needs both done, since it uses them without a null check. The tree works through the
 * parent, whose target, base, blackboard and navigation agent are shared with the behaviour's
 * other branches. The run to the alarm speaker leaves its waypoint on the blackboard, and the base
 * link is asked to apply the base's area again when the branch ends.
 */
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Navigation;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Behavior;
using Coastborne.Engine.Navigation;

namespace Coastborne.Game.Npc.Humanoids;

/// <summary>
/// A humanoid's fight: rifle up; with the base's alert still off it runs to the alarm speaker and sounds it first;
/// then it moves to a firing position round the target and shoots, again and again, until the target is dropped.
/// </summary>
public sealed class NpcHumanoidBattleBehaviorPartLogicComponent : EntityLogicComponent, INpcBattleBehaviorPart<NpcHumanoidBehaviorLogicComponent>
{
    public const string AlertSpeakerPoint = "AlertSpeakerPoint";

    private NpcHumanoidBattleBehaviorPartDataComponent data = null!;

    public NpcHumanoidBehaviorLogicComponent? ParentBehavior { get; set; }

    public NpcHumanoidBattleBehaviorPartDataComponent Data => data;

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.NpcBehaviorPart;
        data = Owner?.GetDataComponent<NpcHumanoidBattleBehaviorPartDataComponent>() ?? SceneObject.AddComponent<NpcHumanoidBattleBehaviorPartDataComponent>();
    }

    public override void OnRestore()
    {
        ParentBehavior = Owner?.GetLogicComponent<NpcHumanoidBehaviorLogicComponent>();
        if (ParentBehavior is null) return;
        // The behaviour's own move state is borrowed rather than created, and it is not
        // initialised here because the behaviour does that in its own OnRestore.
        data.HumanoidMoveToPointState = ParentBehavior.Data.MoveToPointState;
        data.HumanoidAttackState.Initialize(ParentBehavior);
        data.HumanoidMoveToShootPositionState.Initialize(ParentBehavior);
        data.HumanoidTakeArmUpState.Initialize(ParentBehavior);
    }

    public IBehaviourTreeNode GetRootNode()
    {
        var npc = ParentBehavior!;
        // Fails at its first node when there is no base or the alert is already on, which lets the
        // selector below go on to the attack.
        var enableAlert = new SequenceNode("_enableAlert",
            new ConditionNode("_isAlertDisabled", () => npc.Base is { IsAlertEnabled: false }),
            new SimpleActionNode("_moveToAlertSpeaker", () => MoveToAlertSpeaker(npc)),
            new ActionStateNode<NpcHumanoidBehaviorLogicComponent>("_move", data.HumanoidMoveToPointState!),
            new SimpleActionNode("_enable", () =>
            {
                // Asked again because the run takes time and the alert may have come on meanwhile;
                // failing here sends the selector on to the attack.
                if (npc.Base is not { } rebelBase || rebelBase.IsAlertEnabled) return BehaviourTreeStatus.Failure;
                rebelBase.GetAlertSpeaker()?.ForceStart();
                npc.GetBlackboard().Remove(NpcHumanoidBehaviorLogicComponent.CURRENT_WAYPOINT_BLACKBOARD_KEY);
                return BehaviourTreeStatus.Success;
            }));
        // The result of a pass is ignored: only having a target and being alive decide whether
        // there is another, so a failed move or shot does not end the fight.
        var attackLoop = new RepeatUntilNode("_attackLoop",
            new SequenceNode("_attackLoopBody",
                new ActionStateNode<NpcHumanoidBehaviorLogicComponent>("_moveToTarget", data.HumanoidMoveToShootPositionState),
                new ActionStateNode<NpcHumanoidBehaviorLogicComponent>("_attack", data.HumanoidAttackState)),
            _ => npc.HasTarget() && !npc.IsDead() ? BehaviourTreeStatus.Running : BehaviourTreeStatus.Success);
        var attack = new SequenceNode("_attack",
            new SimpleActionNode("_ifPlayerSwitchNavMesh", () =>
            {
                SwitchToPlayerMeshIfPlayer(npc);
                return BehaviourTreeStatus.Success;
            }),
            new ActionAfterResultNode("_resetData", attackLoop, ended =>
            {
                // The loop only ever ends in success (the target dropped, or death); false is a reset of the tree, which
                // a new target itself asks for, so the target is kept then.
                if (ended) npc.SetTarget(null, notifyAllies: true);
                npc.BaseLink?.ApplyBaseArea();
            }));
        // Order matters: without a target nothing further runs, and the rifle state must succeed,
        // after 2.5 seconds for a seated NPC, before the selector picks between alarm and attack.
        var root = new SequenceNode("_attackRoot",
            new ConditionNode("_hasTarget", npc.HasTarget),
            new ActionStateNode<NpcHumanoidBehaviorLogicComponent>("_takeArmUp", data.HumanoidTakeArmUpState),
            new SelectorNode("_attackOrEnableAlert", enableAlert, attack));
        return new ActionAfterResultNode("_resetNavMesh", root, _ => npc.BaseLink?.ApplyBaseArea());
    }

    public void ReactOnExternalStimul(string name, object? payload)
    {
    }

    /// <summary>
    /// Success means only that the run was ordered; the move state that follows in the sequence
    /// does the waiting.
    /// </summary>
    private static BehaviourTreeStatus MoveToAlertSpeaker(NpcHumanoidBehaviorLogicComponent npc)
    {
        if (npc.Base is not { } rebelBase || !rebelBase.TryGetFreeWaypoints(AlertSpeakerPoint, out var points) || points is null) return BehaviourTreeStatus.Failure;
        var point = points[0];
        npc.GetBlackboard().Set(NpcHumanoidBehaviorLogicComponent.CURRENT_WAYPOINT_BLACKBOARD_KEY, point);
        if (npc.Navigation is { } nav)
        {
            nav.SetSpeed(npc.Template?.SpeedRun ?? 1f);
            nav.SetMoveTarget(null);
            nav.MoveTo(point.Transform.Position);
        }
        return BehaviourTreeStatus.Success;
    }

    /// <summary>The player is fought on the local mesh baked around him.</summary>
    private static void SwitchToPlayerMeshIfPlayer(NpcHumanoidBehaviorLogicComponent npc)
    {
        if (npc.GetTarget() is not { } target || !TargetTypes.Contains(target.GetTargetType(), TargetType.Player)) return;
        // Set only while the agent is on another mesh, so going through this node again does not
        // assign the same area twice.
        if (LevelManager.Instance?.NavMeshBuilder is ILocalNavMeshArea mesh && npc.Navigation is { } nav && !ReferenceEquals(nav.Data.NavMeshBox, mesh))
            nav.SetNavMeshArea(mesh, NavAreas.RuntimeBakeName);
    }
}

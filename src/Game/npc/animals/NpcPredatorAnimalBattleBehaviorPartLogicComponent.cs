/*
 * Builds the branch a hunting animal's tree runs in battle and decides how a target change affects
 * it. OnInit and OnRestore must run before GetRootNode, which needs the parent behaviour and the
 * states initialized with it. The tree and the event handler share the parent's blackboard: one
 * stores the attack point there, the other the flag that sends the animal home.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Behavior;
using Coastborne.Game.Npc.Memory;

namespace Coastborne.Game.Npc.Animals;

/// <summary>A predator's battle: run to the enemy, bite it in the rhythm of the attack, drop it when the chase fails.</summary>
public sealed class NpcPredatorAnimalBattleBehaviorPartLogicComponent : EntityLogicComponent, INpcBattleBehaviorPart<NpcAnimalBehaviorLogicComponent>
{
    private NpcPredatorAnimalBattleBehaviorPartDataComponent data = null!;

    public NpcAnimalBehaviorLogicComponent? ParentBehavior { get; set; }

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.NpcBehaviorPart;
        data = Owner?.GetDataComponent<NpcPredatorAnimalBattleBehaviorPartDataComponent>() ?? SceneObject.AddComponent<NpcPredatorAnimalBattleBehaviorPartDataComponent>();
    }

    public override void OnRestore()
    {
        ParentBehavior = Owner?.GetLogicComponent<NpcAnimalBehaviorLogicComponent>();
        if (ParentBehavior is null) return;
        data.AttackState.Initialize(ParentBehavior);
        data.MoveToTargetState.Initialize(ParentBehavior);
    }

    public IBehaviourTreeNode GetRootNode()
    {
        var animal = ParentBehavior!;
        // The order matters: the navigation mesh and attack point are settled before the distance
        // check and the chase, and the attack starts only after one of those two succeeds.
        var battle = new SequenceNode("_battleSequence",
            new ConditionNode("_hasTarget", animal.HasTarget),
            new SimpleActionNode("_ifPlayerSwitchNavMesh", () =>
            {
                AnimalBattleNav.SwitchToPlayerMeshIfPlayer(animal);
                return BehaviourTreeStatus.Success;
            }),
            new SimpleActionNode("_tryGetCustomAttackPoint", () =>
            {
                // Without an attack point nothing is written, yet the step succeeds so that the
                // sequence goes on.
                if (animal.GetAttackPointTransform() is { } point) animal.GetBlackboard().Set(Blackboard.AttackPointKey, point);
                return BehaviourTreeStatus.Success;
            }),
            new SelectorNode("_moveIfNeeded",
                new ConditionNode("_isTargetNear", () => animal.GetSqrDistanceToAttackPoint() <= (animal.Template?.SqrAttackDistance ?? 0f)),
                new ActionStateNode<NpcAnimalBehaviorLogicComponent>("_moveToTarget", data.MoveToTargetState),
                new SimpleActionNode("_resetTargetOnFailedToMove", () =>
                {
                    // Reached when the target is neither near nor caught; Failure here fails the
                    // selector too, so the sequence never gets to _attack.
                    animal.SetTarget(null);
                    return BehaviourTreeStatus.Failure;
                })),
            new ActionStateNode<NpcAnimalBehaviorLogicComponent>("_attack", data.AttackState));
        // The result is ignored, so a lost target or failed chase leads back to the habitat mesh
        // just as a finished attack does.
        return new ActionAfterResultNode("_resetNavMesh", battle, _ => AnimalBattleNav.BackToHabitat(animal));
    }

    public void ReactOnExternalStimul(string name, object? payload)
    {
        if (!IsEvent(name, NpcBehaviorEvents.TargetChanged) || ParentBehavior is not { } animal) return;
        var board = animal.GetBlackboard();
        bool goingHome = board.Get(NpcAnimalBehaviorLogicComponent.NEED_BACK_TO_ZONE_BLACKBOARD_KEY, false);
        // The limit is a squared distance: a template value of 4 means 2 units. Returning before
        // ResetTree leaves the walk home undisturbed.
        if (goingHome && !animal.IsTargetWithin(animal.Template?.SqrAttackDistance ?? 0f))
        {
            // On the way home it ignores anything it cannot bite at once.
            if (animal.HasTarget()) animal.SetTarget(null);
            return;
        }
        // Losing the target outside the habitat starts the way home, provided there is a habitat
        // to return to. The flag is set before the reset so that the restarted tree can see it.
        if (!goingHome && !animal.HasTarget() && !animal.IsInsideHabitatBounds() && animal.HabitatLink?.HasHabitat() == true)
            board.Set(NpcAnimalBehaviorLogicComponent.NEED_BACK_TO_ZONE_BLACKBOARD_KEY, true);
        animal.ResetTree();
    }
}

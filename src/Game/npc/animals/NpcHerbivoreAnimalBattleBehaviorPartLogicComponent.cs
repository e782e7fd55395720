/*
 * Builds the branch an animal's tree runs in battle, around a run-away state kept in the data
 * component. OnInit fetches or adds that data, OnRestore finds the parent behaviour and hands it
 * to the state, and GetRootNode must come after both because it uses both. A later target change
 * asks the parent to reset its tree.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Behavior;

namespace Coastborne.Game.Npc.Animals;

/// <summary>A herbivore's battle: flee again and again while worried or while the enemy is in range, then calm down.</summary>
public sealed class NpcHerbivoreAnimalBattleBehaviorPartLogicComponent : EntityLogicComponent, INpcBattleBehaviorPart<NpcAnimalBehaviorLogicComponent>
{
    private NpcHerbivoreAnimalBattleBehaviorPartDataComponent data = null!;

    public NpcAnimalBehaviorLogicComponent? ParentBehavior { get; set; }

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.NpcBehaviorPart;
        data = Owner?.GetDataComponent<NpcHerbivoreAnimalBattleBehaviorPartDataComponent>() ?? SceneObject.AddComponent<NpcHerbivoreAnimalBattleBehaviorPartDataComponent>();
    }

    public override void OnRestore()
    {
        ParentBehavior = Owner?.GetLogicComponent<NpcAnimalBehaviorLogicComponent>();
        if (ParentBehavior is not null) data.RunAwayState.Initialize(ParentBehavior);
    }

    public IBehaviourTreeNode GetRootNode()
    {
        var animal = ParentBehavior!;
        // The check fails while the flight must go on, so the selector moves on to _runAway. With
        // worry at 0 and the target out of keep range, it drops the target and succeeds instead.
        var body = new SelectorNode("_runAwayBody",
            new SimpleActionNode("_checkDistanceToTarget", () =>
            {
                if (animal.IsTargetInKeepRange() || animal.Stat(Records.NpcStatNames.Worry) > 0f) return BehaviourTreeStatus.Failure;
                animal.SetTarget(null);
                return BehaviourTreeStatus.Success;
            }),
            new ActionStateNode<NpcAnimalBehaviorLogicComponent>("_runAway", data.RunAwayState));
        // A successful round with the target still held maps to Running, so the loop goes on; once
        // the target is gone it maps to Success.
        return new RepeatUntilNode("_runAwayLoop", body, status =>
            status == BehaviourTreeStatus.Failure ? BehaviourTreeStatus.Failure
            : animal.HasTarget() ? BehaviourTreeStatus.Running : BehaviourTreeStatus.Success);
    }

    public void ReactOnExternalStimul(string name, object? payload)
    {
        if (IsEvent(name, NpcBehaviorEvents.TargetChanged)) ParentBehavior?.ResetTree();
    }
}

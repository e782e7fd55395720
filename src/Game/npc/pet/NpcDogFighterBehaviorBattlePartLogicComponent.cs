using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Behavior;

namespace Coastborne.Game.Npc.Pet;

/// <summary>
/// The dog that stands up for the player: it runs at an enemy it has taken (a predator near it) and bites it until
/// the enemy dies or gets away; a run that fails lets the enemy go.
/// </summary>
public sealed class NpcDogFighterBehaviorBattlePartLogicComponent : EntityLogicComponent, INpcBattleBehaviorPart<NpcPetDogBehaviorLogicComponent>
{
    private NpcDogFighterBehaviorBattlePartDataComponent data = null!;

    public NpcPetDogBehaviorLogicComponent? ParentBehavior { get; set; }

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.NpcBehaviorPart;
        data = Owner?.GetDataComponent<NpcDogFighterBehaviorBattlePartDataComponent>() ?? SceneObject.AddComponent<NpcDogFighterBehaviorBattlePartDataComponent>();
    }

    public override void OnRestore()
    {
        ParentBehavior = Owner?.GetLogicComponent<NpcPetDogBehaviorLogicComponent>();
        if (ParentBehavior is null) return;
        data.RunToTargetState.Initialize(ParentBehavior);
        data.AttackTargetState.Initialize(ParentBehavior);
    }

    public IBehaviourTreeNode GetRootNode() =>
        new SequenceNode("_battleSequence",
            new ConditionNode("_hasTarget", () => ParentBehavior?.HasTarget() ?? false),
            new SelectorNode("_moveIfNeeded",
                new ConditionNode("_isTargetNear", IsTargetNear),
                new ActionStateNode<NpcPetDogBehaviorLogicComponent>("_moveToTarget", data.RunToTargetState),
                new SimpleActionNode("_resetTargetOnFailedToMove", () =>
                {
                    ParentBehavior?.SetTarget(null);
                    return BehaviourTreeStatus.Failure;
                })),
            new ActionStateNode<NpcPetDogBehaviorLogicComponent>("_attack", data.AttackTargetState));

    public void ReactOnExternalStimul(string name, object? payload)
    {
        if (string.Equals(name, NpcBehaviorEvents.TargetChanged, StringComparison.Ordinal)) ParentBehavior?.ResetTree();
    }

    /// <summary>Within biting reach; otherwise the run will stop at half the reach, so the bite lands.</summary>
    private bool IsTargetNear()
    {
        if (ParentBehavior is not { } dog) return false;
        float reach = dog.Template?.AttackDistance ?? 1f;
        if (dog.GetSqrDistanceToAttackPoint() <= reach * reach) return true;
        dog.Navigation?.SetStopDistance(reach * 0.5f);
        return false;
    }
}

using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Behavior;

namespace Coastborne.Game.Npc.Humanoids;

/// <summary>The humanoid's live part holds no life of its own yet: its branch always fails, so work and idling follow.</summary>
public sealed class NpcHumanoidLiveBehaviorPartLogicComponent : EntityLogicComponent, INpcLiveBehaviorPart<NpcHumanoidBehaviorLogicComponent>
{
    public NpcHumanoidBehaviorLogicComponent? ParentBehavior { get; set; }

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.NpcBehaviorPart;

    public override void OnRestore() => ParentBehavior = Owner?.GetLogicComponent<NpcHumanoidBehaviorLogicComponent>();

    public IBehaviourTreeNode GetRootNode() => new SimpleActionNode("_placeholder", static () => BehaviourTreeStatus.Failure);

    public void ReactOnExternalStimul(string name, object? payload)
    {
    }
}

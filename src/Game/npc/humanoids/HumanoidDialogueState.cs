/*
 * Holds the NPC in place and turned to the transform stored under the dialogue key; Update stays
 * Running, so the state never ends by itself, and Exit clears the look target so the facing does
 * not linger.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Npc.Humanoids;

/// <summary>Stands still facing whoever it talks to.</summary>
public sealed class HumanoidDialogueState : BaseBehaviorState<NpcHumanoidBehaviorLogicComponent>
{
    public override void Enter()
    {
        SharedData.Navigation?.Stop(true);
        SharedData.Navigation?.SetLookTarget(SharedData.GetBlackboard().Get<Transform?>(NpcHumanoidBehaviorLogicComponent.DIALOGUE_TARGET_BLACKBOARD_KEY, null));
    }

    public override BehaviourTreeStatus Update(float deltaTime) => BehaviourTreeStatus.Running;

    public override void Exit() => SharedData.Navigation?.SetLookTarget(null);
}

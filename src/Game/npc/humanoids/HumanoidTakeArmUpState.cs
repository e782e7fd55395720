using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Npc.Humanoids;

/// <summary>Raises the rifle; a seated rebel first gets up, which takes it a moment before it can run.</summary>
public sealed class HumanoidTakeArmUpState : BaseBehaviorState<NpcHumanoidBehaviorLogicComponent>
{
    public const float StandUpSeconds = 2.5f;

    private float timer;

    public override void Enter()
    {
        var npc = SharedData;
        npc.SetAnimatorBool(NpcHumanoidBehaviorLogicComponent.WithRifleBool, true);
        timer = 0f;
        if (!npc.GetBlackboard().Get(NpcHumanoidBehaviorLogicComponent.SITDOWN_BLACKBOARD_KEY, false)) return;
        npc.PlayNamedAnimation("standup");
        npc.Navigation?.Stop(true);
        timer = StandUpSeconds;
    }

    public override BehaviourTreeStatus Update(float deltaTime)
    {
        timer -= deltaTime;
        return timer > 0f ? BehaviourTreeStatus.Running : BehaviourTreeStatus.Success;
    }
}

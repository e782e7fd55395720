/*
 * Stops the agent and counts down the seconds handed in through OnSetCustomData, ending in
 * Success. The keep-busy flag on the blackboard pairs GoBusy on entry with EndBusy on exit.
 */
using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Npc.Humanoids;

/// <summary>Stands for the seconds it was given (0 or less: until something else happens); busy work makes it unreachable meanwhile.</summary>
public sealed class HumanoidIdleState : BaseBehaviorState<NpcHumanoidBehaviorLogicComponent>
{
    private float duration;
    private bool forever;

    /// <summary>
    /// Only a float counts: an int 5 or null gives 0, which means standing without end.
    /// </summary>
    protected override void OnSetCustomData(object? data) => duration = data is float seconds ? seconds : 0f;

    public override void Enter()
    {
        // Settled once here, because the countdown itself takes duration to 0 or below, and that
        // must then mean finished, not endless.
        forever = !(duration > 0f);
        SharedData.Navigation?.Stop(true);
        if (SharedData.GetBlackboard().Get(NpcHumanoidBehaviorLogicComponent.KEEP_BUSY_BLACKBOARD_KEY, false)) SharedData.GoBusy();
    }

    public override BehaviourTreeStatus Update(float deltaTime)
    {
        if (forever) return BehaviourTreeStatus.Running;
        duration -= deltaTime;
        return duration > 0f ? BehaviourTreeStatus.Running : BehaviourTreeStatus.Success;
    }

    public override void Exit()
    {
        var board = SharedData.GetBlackboard();
        if (board.Get(NpcHumanoidBehaviorLogicComponent.KEEP_BUSY_BLACKBOARD_KEY, false))
        {
            board.Remove(NpcHumanoidBehaviorLogicComponent.KEEP_BUSY_BLACKBOARD_KEY);
            SharedData.EndBusy();
        }
        SharedData.ResetAnimationTrigger(NpcHumanoidBehaviorLogicComponent.IdleTrigger);
    }
}

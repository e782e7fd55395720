/*
 * Holds the dog still and checks the player's distance every 3 s. Once the player is near it
 * resets the whole tree and ends with Success, so behaviour is chosen afresh.
 */
using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Npc.Pet;

/// <summary>No walk point found: the dog waits where it is until the player comes within 50 m.</summary>
public sealed class PetDogStuckState : BaseBehaviorState<NpcPetDogBehaviorLogicComponent>
{
    public const float CheckSeconds = 3f;
    public const float SqrPlayerNear = 2500f;

    private float timer;
    private string trigger = "Idle";

    public override void Enter()
    {
        trigger = SharedData.IsInWater() ? "Walk" : "Idle";
        SharedData.SetAnimationTrigger(trigger);
        SharedData.Navigation?.Stop(true);
        timer = CheckSeconds;
    }

    public override BehaviourTreeStatus Update(float deltaTime)
    {
        timer -= deltaTime;
        if (timer > 0f) return BehaviourTreeStatus.Running;
        timer = CheckSeconds;
        // Squared metres, 50 * 50 = 2500; at exactly 50 m the dog still waits.
        if (SharedData.GetSqrDistanceToPlayer() >= SqrPlayerNear) return BehaviourTreeStatus.Running;
        SharedData.ResetTree();
        return BehaviourTreeStatus.Success;
    }

    public override void Exit() => SharedData.ResetAnimationTrigger(trigger);
}

/*
 * Stands the animal still for a random time and then reports success. Entering clears the patrol
 * count that the wander state raises, and leaving adds to the bored stat; the live part scores
 * idle and wander by these two values.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Npc.Animals;

/// <summary>Stands (grazes) for 1.5 to 3 s; afterwards the animal is a little more bored.</summary>
public sealed class AnimalIdleState : BaseBehaviorState<NpcAnimalBehaviorLogicComponent>
{
    private float timer;

    public override void Enter()
    {
        SharedData.Navigation?.Stop(true);
        timer = GameRandom.Range(1.5f, 3f);
        SharedData.GetBlackboard().Set(NpcAnimalBehaviorLogicComponent.PATROL_COUNT_BLACKBOARD_KEY, 0);
        SharedData.SetAnimationTrigger(NpcAnimalBehaviorLogicComponent.IdleTrigger);
    }

    public override BehaviourTreeStatus Update(float deltaTime)
    {
        // With a roll of 2 s and 0.5 s steps, the fourth update reaches 0 and succeeds.
        timer -= deltaTime;
        return timer > 0f ? BehaviourTreeStatus.Running : BehaviourTreeStatus.Success;
    }

    public override void Exit()
    {
        SharedData.AddToStat(NpcStatNames.Bored, GameRandom.Range(0.1f, 0.4f));
        SharedData.ResetAnimationTrigger(NpcAnimalBehaviorLogicComponent.IdleTrigger);
    }
}

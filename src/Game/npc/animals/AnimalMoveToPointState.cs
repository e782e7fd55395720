/*
 * Sends the animal at walking speed to the point that the live part stored on the blackboard, and
 * reports how the move goes through the wander state's shared MoveResult.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Navigation;

namespace Coastborne.Game.Npc.Animals;

/// <summary>Walks to "target_point" (home into the habitat), now and then calling as it goes.</summary>
public sealed class AnimalMoveToPointState : BaseBehaviorState<NpcAnimalBehaviorLogicComponent>
{
    /// <summary>
    /// Enter leaves this timer alone: it starts at 0, so the first running update with sounds calls
    /// at once, and a later walk carries on the remaining wait.
    /// </summary>
    private float soundTimer;

    public override void Enter()
    {
        var animal = SharedData;
        var destination = animal.GetBlackboard().Get(NpcAnimalBehaviorLogicComponent.TARGET_POINT_BLACKBOARD_KEY, Vector3.Zero);
        // The zero vector stands for "no point stored"; the animal then gets its own position as
        // goal.
        if (destination == Vector3.Zero) destination = animal.Position;
        if (animal.Navigation is { } nav)
        {
            nav.SetSpeed(animal.Template?.SpeedWalk ?? 1f);
            nav.SetMoveTarget(null);
            nav.MoveTo(destination);
        }
        animal.SetAnimationTrigger(NpcAnimalBehaviorLogicComponent.WalkTrigger);
    }

    public override BehaviourTreeStatus Update(float deltaTime)
    {
        var status = AnimalWalkAroundState.MoveResult(SharedData.Navigation);
        if (status != BehaviourTreeStatus.Running || SharedData.Template?.SoundsIdle is not { Count: > 0 } sounds) return status;
        soundTimer -= deltaTime;
        if (soundTimer <= 0f)
        {
            soundTimer = GameRandom.Range(5f, 10f);
            SharedData.PlaySound(sounds[GameRandom.Range(0, sounds.Count)]);
        }
        return status;
    }

    public override void Exit() => SharedData.ResetAnimationTrigger(NpcAnimalBehaviorLogicComponent.WalkTrigger);
}

/*
 * Enter sets speed, stopping distance and destination, then picks the run or walk animation.
 * Update turns the navigation state into a tree result: reached is Success, on the way is Running,
 * anything else is Failure. The attack point is shared through the blackboard, where
 * AnimalAttackState looks for it first.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Memory;
using Coastborne.Game.Npc.Navigation;

namespace Coastborne.Game.Npc.Animals;

/// <summary>Runs at the enemy's attack point, growling now and then, and looks for a better point every 5 s.</summary>
public sealed class AnimalChaseState : BaseBehaviorState<NpcAnimalBehaviorLogicComponent>
{
    public const float RepathSeconds = 5f;

    /// <summary>
    /// Not reset by Enter: a new state growls on its first Update under way, and a later chase
    /// continues the old countdown.
    /// </summary>
    private float soundTimer;
    private float repathTimer;
    private string? trigger;

    public override void Enter()
    {
        var animal = SharedData;
        var nav = animal.Navigation;
        repathTimer = RepathSeconds;
        if (nav is not null)
        {
            nav.SetSpeed(animal.Template?.SpeedRun ?? 3f);
            // Stopping at attack distance ties the end of the chase to the reach that the bite
            // needs.
            nav.SetStopDistance(animal.Template?.AttackDistance ?? 1f);
            var point = animal.GetBlackboard().Get<Engine.Scene.Transform?>(Blackboard.AttackPointKey, null) ?? animal.GetAttackPointTransform();
            if (point is not null) nav.MoveToTarget(point);
        }
        // The ?? binds before the ?:, so an animal without navigation gets the walk trigger.
        trigger = nav?.IsRunning() ?? false ? NpcAnimalBehaviorLogicComponent.RunTrigger : NpcAnimalBehaviorLogicComponent.WalkTrigger;
        animal.SetAnimationTrigger(trigger);
    }

    public override BehaviourTreeStatus Update(float deltaTime)
    {
        var animal = SharedData;
        if (!animal.HasTarget()) return BehaviourTreeStatus.Failure;
        var nav = animal.Navigation;
        // Without navigation the chase fails at once.
        var state = nav?.GetMoveState() ?? NpcNavigationMoveState.TargetNotReached;
        if (state != NpcNavigationMoveState.InWay) return state == NpcNavigationMoveState.TargetReached ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Failure;
        soundTimer -= deltaTime;
        if (soundTimer <= 0f)
        {
            soundTimer = GameRandom.Range(3f, 10f);
            animal.PlaySound(animal.Template?.SoundAttack ?? string.Empty);
        }
        repathTimer -= deltaTime;
        if (repathTimer <= 0f)
        {
            // Restarted before the lookup, so if no point is found the old course is kept and the
            // next try comes 5 s later.
            repathTimer = RepathSeconds;
            if (animal.GetAttackPointTransform() is { } point)
            {
                animal.GetBlackboard().Set(Blackboard.AttackPointKey, point);
                nav?.MoveToTarget(point);
            }
        }
        return BehaviourTreeStatus.Running;
    }

    public override void Exit()
    {
        // Resets the trigger that Enter chose, as the run or walk choice is not made again here.
        if (trigger is not null) SharedData.ResetAnimationTrigger(trigger);
        trigger = null;
    }
}

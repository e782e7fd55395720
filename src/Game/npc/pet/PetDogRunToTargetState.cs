/*
 * Chases the current target until the navigation reports an end. Enter sets speed, stop distance
 * and the first destination, preferring the attack point already on the blackboard. Update turns
 * arrival into Success, and a lost target or any other halt into Failure, and while under way it
 * refreshes the destination and plays sounds on two separate timers.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Memory;
using Coastborne.Game.Npc.Navigation;

namespace Coastborne.Game.Npc.Pet;

/// <summary>Runs at the enemy's attack point, barking now and then, and takes a fresh point every 5 s.</summary>
public sealed class PetDogRunToTargetState : BaseBehaviorState<NpcPetDogBehaviorLogicComponent>
{
    public const float RetargetSeconds = 5f;

    private float retargetTimer;
    /// <summary>
    /// Not reset in Enter: the first chase sounds on its first step under way, and a later one
    /// carries on with the time left over.
    /// </summary>
    private float soundTimer;
    private string trigger = "Run";

    public override void Enter()
    {
        var dog = SharedData;
        var nav = dog.Navigation;
        float run = dog.Template?.SpeedRun ?? 3f;
        nav?.SetSpeed(run);
        nav?.SetStopDistance(dog.Template?.AttackDistance ?? 1f);
        retargetTimer = RetargetSeconds;
        var point = dog.GetBlackboard().Get<Transform?>(Blackboard.AttackPointKey, null) ?? dog.GetAttackTransform();
        if (point is not null) nav?.MoveToTarget(point);
        // Runs only if the agent reports back exactly the speed asked for; another speed, or no
        // agent, gives the walk animation.
        trigger = nav is not null && nav.GetSpeed() == run ? "Run" : "Walk";
        dog.SetAnimationTrigger(trigger);
    }

    public override BehaviourTreeStatus Update(float deltaTime)
    {
        var dog = SharedData;
        if (!dog.HasTarget()) return BehaviourTreeStatus.Failure;
        var nav = dog.Navigation;
        // A dog without navigation counts as not having reached its target, so the state fails at
        // once.
        var state = nav?.GetMoveState() ?? NpcNavigationMoveState.TargetNotReached;
        if (state != NpcNavigationMoveState.InWay) return state == NpcNavigationMoveState.TargetReached ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Failure;
        soundTimer -= deltaTime;
        if (soundTimer <= 0f)
        {
            soundTimer = GameRandom.Range(3f, 10f);
            dog.PlaySound(dog.Template?.SoundAttack ?? string.Empty);
        }
        retargetTimer -= deltaTime;
        if (retargetTimer <= 0f)
        {
            retargetTimer = RetargetSeconds;
            // When no new point can be had, the dog keeps its old destination and tries again
            // after another 5 s.
            if (dog.GetAttackTransform() is { } point)
            {
                // Stored as well as walked to, so that the attack state, which reads the same key,
                // looks at the newest point.
                dog.GetBlackboard().Set(Blackboard.AttackPointKey, point);
                nav?.MoveToTarget(point);
            }
        }
        return BehaviourTreeStatus.Running;
    }

    public override void Exit() => SharedData.ResetAnimationTrigger(trigger);
}

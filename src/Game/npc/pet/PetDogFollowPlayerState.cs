/*
 * Walks or runs the dog after a target handed in as custom data. That data has to arrive before
 * Enter, which gives the only move order; Update then just adjusts the pace once a second and
 * turns the navigation's move state into the tree status. Without a target no move is ordered and
 * the pace stays at a walk.
 */
using System.Numerics;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Animals;

namespace Coastborne.Game.Npc.Pet;

/// <summary>Follows a target to within 3 m, running while it is 4 m or more away.</summary>
public sealed class PetDogFollowPlayerState : BaseBehaviorState<NpcPetDogBehaviorLogicComponent>
{
    public const float StopDistance = 3f;
    public const float SqrRunDistance = 16f;

    private ITarget? followed;
    private float paceTimer;

    protected override void OnSetCustomData(object? data) => followed = data as ITarget;

    public override void Enter()
    {
        var dog = SharedData;
        dog.SetAnimationTrigger("Walk");
        dog.Navigation?.SetSpeed(dog.Template?.SpeedWalk ?? 1f);
        dog.Navigation?.SetStopDistance(StopDistance);
        if (followed is not null) dog.Navigation?.MoveToTarget(followed.GetTransform());
        paceTimer = 1f;
    }

    public override BehaviourTreeStatus Update(float deltaTime)
    {
        var dog = SharedData;
        paceTimer -= deltaTime;
        if (paceTimer <= 0f && followed is not null)
        {
            paceTimer = 1f;
            // Squared metres on both sides: at 4 m, 16 >= 16 runs, while at 3.9 m, 15.21 walks.
            bool far = Vector3.DistanceSquared(dog.Position, followed.GetTransform().Position) >= SqrRunDistance;
            dog.Navigation?.SetSpeed(far ? dog.Template?.SpeedRun ?? 3f : dog.Template?.SpeedWalk ?? 1f);
            dog.SetAnimationTrigger(far ? "Run" : "Walk");
        }
        return AnimalWalkAroundState.MoveResult(dog.Navigation);
    }

    public override void Exit()
    {
        // Either trigger may have been set last by Update, so both are reset.
        SharedData.ResetAnimationTrigger("Walk");
        SharedData.ResetAnimationTrigger("Run");
    }
}

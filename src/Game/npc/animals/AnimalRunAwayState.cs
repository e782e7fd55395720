using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Npc.Animals;

/// <summary>Runs 10 to 15 m straight away from the enemy, or home into the habitat when no ground lies that way.</summary>
public sealed class AnimalRunAwayState : BaseBehaviorState<NpcAnimalBehaviorLogicComponent>
{
    public const float StopDistance = 4f;
    public const float SnapDistance = 3f;

    public override void Enter()
    {
        var animal = SharedData;
        if (!TryFindFleePoint(out var point))
        {
            animal.ResetTree();
            return;
        }
        if (animal.Navigation is { } nav)
        {
            nav.SetStopDistance(StopDistance);
            animal.SetAnimationTrigger(NpcAnimalBehaviorLogicComponent.RunTrigger);
            nav.SetSpeed(animal.Template?.SpeedRun ?? 3f);
            nav.MoveTo(point);
        }
    }

    public override BehaviourTreeStatus Update(float deltaTime) => AnimalWalkAroundState.MoveResult(SharedData.Navigation);

    public override void Exit() => SharedData.ResetAnimationTrigger(NpcAnimalBehaviorLogicComponent.RunTrigger);

    public bool TryFindFleePoint(out Vector3 point)
    {
        var animal = SharedData;
        point = animal.Position;
        if (animal.GetTarget() is not { } target) return false;
        var away = animal.Position - target.GetTransform().Position;
        away.Y = 0f;
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitZ;
        var candidate = animal.Position + away * GameRandom.Range(10f, 15f);
        if (animal.Navigation is { } nav && nav.SampleOnNavMesh(candidate, out var onMesh, SnapDistance)) point = onMesh;
        // Home into the habitat when the way ahead has no ground; an animal of no habitat just runs.
        else point = animal.HabitatLink is { } link && link.HasHabitat() ? link.GetReturnPoint() : candidate;
        return true;
    }
}

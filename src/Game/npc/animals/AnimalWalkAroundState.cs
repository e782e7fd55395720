/*
 * Picks a random walking goal around the animal, sends the navigation agent there and reports the
 * result of the move. Sixteen directions are tested at one shared distance, the usable points are
 * gathered, and one is drawn by chance. MoveResult is static because the flee and move-to-point
 * states read their progress through it as well.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Services;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.World.Zones;

namespace Coastborne.Game.Npc.Animals;

/// <summary>Wanders 5 to 10 m in one of sixteen directions, to a point on its habitat's surface or on the terrain.</summary>
public sealed class AnimalWalkAroundState : BaseBehaviorState<NpcAnimalBehaviorLogicComponent>
{
    public const int Directions = 16;
    public const float StopDistance = 1.5f;
    public const float SnapDistance = 5f;
    public const float RayHeight = 5f;
    public const float RayLength = 30f;

    /// <summary>
    /// Unit vectors on the ground plane, filled once in OnInitialize, which must run before Enter.
    /// </summary>
    private readonly Vector3[] directions = new Vector3[Directions];
    /// <summary>
    /// Scratch space for PickDestination; just the first count entries belong to the current pick,
    /// the rest may be left from earlier ones.
    /// </summary>
    private readonly Vector3[] kept = new Vector3[Directions];

    protected override void OnInitialize()
    {
        for (int i = 0; i < Directions; i++)
        {
            // Steps of 22.5 degrees: i = 0 gives positive z and i = 4 gives positive x.
            float a = i / (float)Directions * 2f * MathF.PI;
            directions[i] = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
        }
    }

    public override void Enter()
    {
        var animal = SharedData;
        var nav = animal.Navigation;
        var destination = PickDestination(animal.Position);
        if (nav is not null)
        {
            nav.SetMoveTarget(null);
            nav.SetStopDistance(StopDistance);
            nav.SetSpeed(animal.Template?.SpeedWalk ?? 1f);
            nav.MoveTo(destination);
        }
        var board = animal.GetBlackboard();
        // Counts walks since the last idle, which sets it back to 0. The wander score reads it,
        // and it rises even when there is no navigation agent.
        board.Set(NpcAnimalBehaviorLogicComponent.PATROL_COUNT_BLACKBOARD_KEY, board.Get(NpcAnimalBehaviorLogicComponent.PATROL_COUNT_BLACKBOARD_KEY, 0) + 1);
        animal.SetAnimationTrigger(NpcAnimalBehaviorLogicComponent.WalkTrigger);
    }

    public override BehaviourTreeStatus Update(float deltaTime) => MoveResult(SharedData.Navigation);

    public override void Exit() => SharedData.ResetAnimationTrigger(NpcAnimalBehaviorLogicComponent.WalkTrigger);

    /// <summary>
    /// A missing agent gives null and so falls to the last arm: it counts as a failed move, not as
    /// an endless one.
    /// </summary>
    public static BehaviourTreeStatus MoveResult(INpcNavigationAgent? nav) => nav?.GetMoveState() switch
    {
        NpcNavigationMoveState.InWay => BehaviourTreeStatus.Running,
        NpcNavigationMoveState.TargetReached => BehaviourTreeStatus.Success,
        _ => BehaviourTreeStatus.Failure,
    };

    private Vector3 PickDestination(Vector3 position)
    {
        float radius = GameRandom.Range(5f, 10f);
        bool withHabitat = SharedData.HabitatLink?.HasHabitat() ?? false;
        var nav = SharedData.Navigation;
        int count = 0;
        for (int i = 0; i < Directions; i++)
        {
            var candidate = position + directions[i] * radius;
            // Lifts the candidate out of rising ground but leaves it alone where the ground falls
            // away.
            if (WorldGround.TryGetHeight(candidate.X, candidate.Z, out float ground) && ground > candidate.Y) candidate.Y = ground;
            if (withHabitat)
            {
                // With a habitat but no agent nothing is kept, and the fallback below decides.
                if (nav is not null && nav.SampleOnNavMesh(candidate, out var onMesh, SnapDistance)) kept[count++] = onMesh;
            }
            else if (PhysicsSystem.World.Raycast(candidate + Vector3.UnitY * RayHeight, -Vector3.UnitY, RayLength, out var hit, PhysicsLayers.AllLayers, QueryTriggerMode.Ignore)
                     && hit.Collider.IsTerrain)
            {
                // The ray starts 5 above the candidate and is 30 long, so it reaches 25 below it.
                // A hit on anything but terrain drops the direction.
                kept[count++] = hit.Point;
            }
        }
        if (count > 0) return kept[GameRandom.Range(0, count)];
        // No direction was usable: go to the habitat link's return point, or stay put when there
        // is no link.
        return SharedData.HabitatLink?.GetReturnPoint() ?? position;
    }
}

/*
 * Sends the dog on a series of short walks, each to a point from TryPickPoint. Enter draws the
 * number of walks and starts the first; Update waits until the navigation is no longer under way,
 * then counts one off and starts the next. TryPickPoint decides by the dog's situation: out of
 * water first, then home if it has strayed, otherwise a random point ahead that a downward ray
 * confirms as dry ground.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Services;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.World.Water;
using Coastborne.Game.World.Zones;

namespace Coastborne.Game.Npc.Pet;

/// <summary>Three or four short strolls ahead (now and then back the way it came), or back home when it strayed.</summary>
public sealed class PetDogWalkAroundState : BaseBehaviorState<NpcPetDogBehaviorLogicComponent>
{
    public const int Tries = 10;
    public const float StopDistance = 0.5f;
    public const float RayStartAboveGround = 10f;
    public const float RayEndBelowGround = 5f;

    private int walksLeft;
    /// <summary>
    /// One buffer shared by all dogs, so UnderWater must finish with it before the next call and
    /// cannot run on two threads at once.
    /// </summary>
    private static readonly PhysicsHit[] waterHits = new PhysicsHit[8];

    public override void Enter()
    {
        if (!TryPickPoint(out var point)) return;
        walksLeft = GameRandom.Range(3, 5);
        var dog = SharedData;
        dog.Navigation?.SetStopDistance(StopDistance);
        Walk(point);
        Log.Info("Pet dog: walks");
    }

    public override BehaviourTreeStatus Update(float deltaTime)
    {
        // Whatever is not under way counts as a finished walk, whether the point was reached or
        // not; the same goes for a missing agent.
        if (SharedData.Navigation?.GetMoveState() == NpcNavigationMoveState.InWay) return BehaviourTreeStatus.Running;
        walksLeft--;
        // The walk begun in Enter is included: with 3 drawn, two more start here at 2 and 1 left,
        // and 0 ends the state.
        if (walksLeft <= 0) return BehaviourTreeStatus.Success;
        if (!TryPickPoint(out var point)) return BehaviourTreeStatus.Failure;
        Walk(point);
        return BehaviourTreeStatus.Running;
    }

    public override void Exit()
    {
        SharedData.ResetAnimationTrigger("Walk");
        SharedData.ResetAnimationTrigger("Idle");
    }

    private void Walk(Vector3 point)
    {
        var dog = SharedData;
        dog.Navigation?.SetSpeed(dog.Template?.SpeedWalk ?? 1f);
        dog.Navigation?.MoveTo(point);
        dog.SetAnimationTrigger("Walk");
    }

    /// <summary>
    /// Returns false only when every try ahead has failed; the point is then the dog's own
    /// position. The water and homeward cases return true without any ray test.
    /// </summary>
    public bool TryPickPoint(out Vector3 point)
    {
        var dog = SharedData;
        var board = dog.GetBlackboard();
        var anchor = board.Get(NpcPetDogBehaviorLogicComponent.HOME_ANCHOR_BLACKBOARD_KEY, dog.Position);
        float sqrRadius = board.Get(NpcPetDogBehaviorLogicComponent.HOME_WALK_AROUND_RADIUS_BLACKBOARD_KEY, NpcPetDogBehaviorLogicComponent.HouseWithoutPlotSqrRadius);
        var position = dog.Position;
        // Tested before the home radius, so a swimming dog that has also strayed heads for its
        // last dry spot first.
        if (dog.IsInWater())
        {
            point = dog.LastDryPosition;
            return true;
        }
        // The radius on the blackboard is kept squared, so it is compared with the squared
        // distance.
        if (Vector3.DistanceSquared(position, anchor) > sqrRadius)
        {
            float angle = GameRandom.Range(0f, 359f) * MathF.PI / 180f;
            float distance = Math.Clamp(GameRandom.Range(2f, 5f), 0f, sqrRadius);
            // The angle runs from the Z axis towards X: 90 degrees at 3 m gives a point 3 m along
            // X from the anchor.
            point = anchor + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * distance;
            return true;
        }
        var forward = dog.BodyTransform.Forward;
        for (int i = 0; i < Tries; i++)
        {
            // A roll of 0.9 or more turns the heading round: a draw of 20 degrees then becomes
            // 200, behind the dog.
            float degrees = GameRandom.Range(-45, 45) + (GameRandom.Value >= 0.9f ? 180f : 0f);
            var offset = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f)) * GameRandom.Range(5f, 15f);
            var candidate = position + offset;
            // Where the world has no height, the dog's own height stands in as the ground level.
            float ground = WorldGround.TryGetHeight(candidate.X, candidate.Z, out float height) ? height : position.Y;
            // From 10 m above the ground to 5 m below it, wherever the ground lies.
            float top = ground + RayStartAboveGround;
            // With the ground at 2 the ray runs from 12 down to -3. It can also strike an obstacle
            // above the ground, and that hit becomes the point; a miss uses up the try.
            if (!PhysicsSystem.World.Raycast(new Vector3(candidate.X, top, candidate.Z), -Vector3.UnitY, RayStartAboveGround + RayEndBelowGround, out var hit,
                    PhysicsLayers.ObstacleMask, QueryTriggerMode.Ignore)) continue;
            if (hit.Collider.Owner is Engine.Scene.SceneObject struck && struck.GetComponentInParent<WaterVolumeLogicComponent>() is not null) continue;
            // The sea floor is ground to a ray that passes through the water's trigger: a point under water is no walk.
            if (UnderWater(hit.Point, top)) continue;
            point = hit.Point;
            return true;
        }
        point = position;
        return false;
    }

    /// <summary>Whether a water volume's surface lies above a point, seen from straight above it.</summary>
    public static bool UnderWater(Vector3 point, float top)
    {
        // The ray ends at the point itself, so only water surfaces above it can be struck; a point
        // at or above the start has no ray and counts as dry.
        float length = top - point.Y;
        if (length <= 0f) return false;
        int count = PhysicsSystem.World.RaycastAll(new Vector3(point.X, top, point.Z), -Vector3.UnitY, length, waterHits, 1 << PhysicsLayers.IgnoreRaycast, QueryTriggerMode.Include);
        bool wet = false;
        for (int i = 0; i < count; i++)
        {
            // The loop does not stop at the first water hit, because each filled slot must be
            // cleared or the static buffer would keep old colliders referenced.
            if (waterHits[i].Collider.Owner is WaterVolumeLogicComponent) wet = true;
            waterHits[i] = default;
        }
        return wet;
    }
}

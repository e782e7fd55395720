/*
 * Steers one fish by keeping its target, speed and move state, and leaves the movement itself to a
 * FishMovingFsm that Update ticks. Orders come in through SetNavMeshArea, which takes the habitat
 * and starts the first swim, through MoveTo, or through RetargetWhileSwimming. Stop reports the
 * end of a move by way of SetMoveState, which sends the entity message NpcFishLogicComponent
 * listens for. OnInit must come first, since it finds the data component and builds the machine.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Navigation;
using Coastborne.Game.Npc.Habitats;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.World.Zones;

namespace Coastborne.Game.Npc.Fish;

/// <summary>Moves a fish without mesh or physics: straight legs between habitat points and now and then a leap.</summary>
public sealed class NpcFishNavigationAgentLogicComponent : EntityLogicComponent, INpcNavigationAgent, IEntityUpdatable
{
    public const float DefaultStopDistance = 0.4f;
    public const float DefaultSpeed = 3f;

    /// <summary>
    /// The enum values are boxed once here, so sending a message doesn't allocate a new payload.
    /// </summary>
    private static readonly object ReachedPayload = NpcNavigationMoveState.TargetReached;
    private static readonly object NotReachedPayload = NpcNavigationMoveState.TargetNotReached;

    private NpcFishNavigationAgentDataComponent data = null!;
    private float speed = DefaultSpeed;

    public NpcFishNavigationAgentDataComponent Data => data;

    public override void OnInit()
    {
        data = Owner?.GetDataComponent<NpcFishNavigationAgentDataComponent>() ?? SceneObject.AddComponent<NpcFishNavigationAgentDataComponent>();
        data.NpcFishLogic = Owner?.GetLogicComponent<NpcFishLogicComponent>();
        SetStopDistance(DefaultStopDistance);
        speed = DefaultSpeed;
        data.MovingFsm = new FishMovingFsm(this);
    }

    public override void OnRestore() => SetEnabled(true);

    /// <summary>
    /// Velocity and speed share one field, so SetCurrentVelocity also changes what GetSpeed
    /// returns.
    /// </summary>
    public float GetCurrentVelocity() => speed;

    public void SetCurrentVelocity(float velocity) => speed = velocity;

    public float GetSpeed() => speed;

    public void SetSpeed(float value) => speed = value;

    public void SetEnabled(bool enabled)
    {
        if (enabled) Owner?.AddUpdatable(this);
        else Owner?.RemoveUpdatable(this);
        if (enabled) data.MovingFsm?.Activate();
        else data.MovingFsm?.Deactivate();
        data.AgentEnabled = enabled;
    }

    public void SetMoveTarget(Transform? target)
    {
    }

    public void SetLookTarget(Transform? target)
    {
    }

    public void MoveToTarget(Transform target)
    {
    }

    public void MoveTo(Vector3 position, bool flag = false, Vector3? lookPosition = null)
    {
        // Stored before the state change, so the new target is in place when the swim state is
        // entered. The other two arguments have no effect here.
        data.TargetPosition = position;
        data.MovingFsm?.GoTo<FishSwimState>();
    }

    public void Stop(bool reached) => SetMoveState(reached ? NpcNavigationMoveState.TargetReached : NpcNavigationMoveState.TargetNotReached);

    public void Move(float dt) => data.MovingFsm?.Tick(dt);

    public void Update(float deltaTime) => Move(deltaTime);

    public void SetMoveState(NpcNavigationMoveState state)
    {
        // Setting the same state again sends nothing. The state starts as TargetReached, so
        // Stop(true) is silent until a move has set InWay; after that it sends one message.
        if (state == data.MoveState) return;
        data.MoveState = state;
        if (state != NpcNavigationMoveState.InWay)
            SendEvent(INpcNavigationAgent.NPC_TARGET_REACHED_MESSAGE_NAME, state == NpcNavigationMoveState.TargetReached ? ReachedPayload : NotReachedPayload);
    }

    public NpcNavigationMoveState GetMoveState() => data.MoveState;

    /// <summary>Swims in the habitat: the water's surface from its zone (plus the zone's own height) and a first target.</summary>
    public void SetNavMeshArea(ILocalNavMeshArea? area, string areaName)
    {
        data.NavMeshBox = area as HabitatLogicComponent;
        if (data.NavMeshBox is not { } habitat) return;
        // A zone at height 2 with a level of 0.5 gives a surface at 2.5. With another kind of zone
        // the stored level stays as it was.
        if (habitat.LevelZone is WaterLevelZone water) data.WaterLevel = water.Transform.Position.Y + water.GetWaterLevel();
        PickNewTarget();
        MoveTo(data.TargetPosition);
    }

    public void SetStopDistance(float distance)
    {
        data.StoppingDistance = distance;
        // Kept in step with the distance: 0.4 m is stored as 0.16, so set both through this
        // method.
        data.SqrStoppingDistance = distance * distance;
    }

    /// <summary>Only while swimming: a new goal, with two or three legs to go again.</summary>
    public void RetargetWhileSwimming(Vector3 point)
    {
        // Without a swim state the point is dropped, not kept for later.
        if (data.MovingFsm?.Swim is not { } swim) return;
        data.TargetPosition = point;
        swim.SetCustomData(point);
    }

    public void PickNewTarget()
    {
        // When the habitat finds no point, the previous target stays.
        if (data.NavMeshBox is { } habitat && habitat.TryGetRandomPoint(out var point)) data.TargetPosition = point;
    }

    public void Face(Vector3 direction)
    {
        // Shorter than 0.0001 m there is no usable direction, and normalizing a zero vector would
        // give NaN; the old rotation stays.
        if (direction.LengthSquared() < 1e-8f) return;
        var d = Vector3.Normalize(direction);
        // Within about 8 degrees of vertical, Y is nearly parallel to the direction and can't fix
        // the roll, so Z serves as up.
        var up = MathF.Abs(d.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        Transform.Rotation = EulerAngles.LookRotation(d, up);
    }

    public float GetWaterLevel() => data.WaterLevel;

    public Vector3 GetTargetPosition() => data.TargetPosition;

    public float GetStoppingDistance() => data.StoppingDistance;

    public NpcFishLogicComponent? GetFishLogic() => data.NpcFishLogic;

    public bool IsLeaping => data.MovingFsm?.CurrentState is FishLeapState;
}

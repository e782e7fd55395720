using System.Numerics;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Navigation;
using Coastborne.Game.Npc.Core;

namespace Coastborne.Game.Npc.Navigation;

/// <summary>The ground agent's state: where it goes, how fast, the planner and the capsule that moves the body.</summary>
public sealed class NpcGroundNavigationAgentDataComponent : EntityDataComponent
{
    public bool IsEnabled { get; set; }

    public NpcLogicComponent? NpcLogic { get; set; }

    public NpcNavigationMoveState MoveState { get; set; } = NpcNavigationMoveState.TargetReached;

    /// <summary>Squared horizontal speed of the mover, refreshed each step on the way.</summary>
    public float CurrentVelocity { get; set; }

    public Transform? LookTarget { get; set; }

    public Transform? MoveTarget { get; set; }

    public Vector3 TargetPosition { get; set; }

    public ILocalNavMeshArea? NavMeshBox { get; set; }

    public string NavMeshLayer { get; set; } = string.Empty;

    public int NavMeshAreaMask { get; set; } = NavAreas.AllAreas;

    public Vector3 CurrentTargetOnNavMesh { get; set; }

    public float UpdateTimer { get; set; }

    public float SqrDistanceToMoveTarget { get; set; }

    public float CurrentSpeed { get; set; }

    public float StopDistance { get; set; }

    public float StopDistanceSqr { get; set; }

    public bool UseFixedUpdateToApplyMoving { get; set; }

    public Func<bool>? InWater { get; set; }

    public CharacterCapsuleMover? CharacterController { get; set; }

    public NavMeshAgent? NavMeshAgent { get; set; }

    public bool UseNavMeshNow { get; set; }

    public float AngleToTarget { get; set; }

    public float MaxRotateRadians { get; set; } = MathF.PI / 5f;

    public Vector3 TargetForwardLookVector { get; set; }

    /// <summary>
    /// The body's box (centre above the feet, half extents, in the body's facing) that must never be driven into a
    /// loose body such as the player's; zero extents skip the check.
    /// </summary>
    public Vector3 BodyBoxCenter { get; set; }

    public Vector3 BodyBoxHalfExtents { get; set; }

    /// <summary>The NPC's own rigid body (its ragdoll), which the clearance check leaves out.</summary>
    public RigidBodyComponent? OwnBody { get; set; }
}

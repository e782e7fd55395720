/*
 * Holds the state of a drone's navigation agent and has no behaviour of its own.
 * NpcAirNavigationAgentLogicComponent fills in the component references and a new NavMeshPath when
 * it initialises, then reads and rewrites the targets, timers and path as it updates. The timers
 * count down in seconds.
 */
using System.Numerics;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Navigation;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.Npc.Sensors;

namespace Coastborne.Game.Npc.Drones;

/// <summary>Where a drone wants to be: its move and look targets, its chase height and radius, and a path lifted into the air.</summary>
public sealed class NpcAirNavigationAgentDataComponent : EntityDataComponent
{
    public bool IsEnabled { get; set; } = true;

    public NpcNavigationMoveState MoveState { get; set; }

    public float CurrentVelocity { get; set; }

    public Transform? LookTarget { get; set; }

    public Transform? MoveTarget { get; set; }

    public ILocalNavMeshArea? NavMeshBox { get; set; }

    public string NavMeshLayer { get; set; } = string.Empty;

    public int NavMeshAreaMask { get; set; } = -1;

    public float StopDistanceSqr { get; set; }

    public float StopDistance { get; set; }

    public bool UseFixedUpdateToApplyMoving { get; set; }

    /// <summary>
    /// A starting value only: each chase step writes 1, 3 or 5 here, so a height set from elsewhere
    /// doesn't outlast the next step.
    /// </summary>
    public float ChaseHeight { get; set; } = 3f;

    public float ChaseRadius { get; set; } = 5f;

    public float ChangeChasePosTime { get; set; } = 3f;

    public NpcAirDroneBehaviorLogicComponent? NpcAirDroneBehavior { get; set; }

    public NpcAirCharacterControllerLogicComponent? NpcAirCharacter { get; set; }

    public NpcAirDroneCollidersDataComponent? CollidersData { get; set; }

    public NpcSensorsLogicComponent? NpcSensors { get; set; }

    public NavMeshPath? NavMeshPath { get; set; }

    public float ChangeChasePosTimer { get; set; }

    /// <summary>
    /// The agent derives this from the navigation area's name, not from the target, and clears it
    /// when the target is dropped.
    /// </summary>
    public bool CurrentTargetIsPlayer { get; set; }

    public float CheckPlayerVisibilityTime { get; set; }

    public bool IsTargetVisible { get; set; }

    public float UpdatePathTimer { get; set; }

    public bool TargetWasOnGroundWhenWasDetected { get; set; }

    /// <summary>
    /// An offset from the target rather than a world position; zero until the first draw.
    /// </summary>
    public Vector3 RandomChasePosition { get; set; }

    public Vector3[] Path { get; set; } = [];

    /// <summary>
    /// Index into Path, set back to 0 with each new path.
    /// </summary>
    public int PathPointer { get; set; }

    public ColliderComponent? FlyCollider { get; set; }

    public bool IsPlayerOnConstructionPlot { get; set; }
}

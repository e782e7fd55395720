using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Game.Core.Timers;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Stations.Elevators.House;

/// <summary>The cabin's ride: its root shaft, where it is going and the door timer. Nothing of it is saved.</summary>
public sealed class HouseElevatorDataComponent : EntityDataComponent
{
    public HouseElevatorShaftLogicComponent? RootShaftLogicComponent { get; set; }

    public HouseElevatorShaftLogicComponent? TargetFloorShaft { get; set; }

    public RigidBodyComponent? CachedRigidbody { get; set; }

    public Vector3 MoveTargetPosition { get; set; }

    public ElevatorState CurrentState { get; set; }

    public CountdownTimer? WaitDoorAnimationTask { get; set; }
}

using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Stations.Elevators;

/// <summary>The quarry car, its speed and its two end points; nothing is saved, a restored car waits where it stands.</summary>
public sealed class QuarryElevatorDataComponent : EntityDataComponent
{
    public Transform? ElevatorCar { get; set; }

    public RigidBodyComponent? ElevatorCarRigidbody { get; set; }

    /// <summary>Metres a second.</summary>
    public float Speed { get; set; } = 1.5f;

    public Transform? UpPoint { get; set; }

    public Transform? DownPoint { get; set; }

    public ElevatorMoveState CurrentMovingState { get; set; }

    public ElevatorMoveState LastMovingState { get; set; }

    public Transform? CurrentTargetPoint { get; set; }
}

using System.Numerics;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Stations.Elevators;

/// <summary>
/// Drives the quarry car while its lever is held, each hold the other way from the last move; letting go or arriving
/// stops it. The car steps with physics only while it moves.
/// </summary>
public sealed class QuarryElevatorLogicComponent : EntityLogicComponent, IFixedUpdatable
{
    public const string CHANGED_ELEVATOR_MOVE_STATE_MESSAGE_NAME = "changed_elevator_move_state";

    private QuarryElevatorDataComponent? data;
    private KinematicCar? car;

    /// <summary>The queue the car steps in; the level's unless a test sets one.</summary>
    public FixedUpdateQueue? Queue { get; set; }

    public ElevatorMoveState GetMoveState() => data?.CurrentMovingState ?? ElevatorMoveState.Stay;

    public Vector3 CarPosition => car?.Position ?? Vector3.Zero;

    public override void OnRestore()
    {
        data = Owner?.GetDataComponent<QuarryElevatorDataComponent>();
        if (data?.ElevatorCar is null) return;
        car = new KinematicCar(data.ElevatorCar, data.ElevatorCarRigidbody);
        data.CurrentMovingState = ElevatorMoveState.Stay;
        // So the first hold after a load drives the car down.
        data.LastMovingState = ElevatorMoveState.Up;
    }

    public override void OnDestroy() => StepQueue()?.Remove(this);

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, QuarryElevatorControlUnitLogicComponent.START_USE_CONTROL_ELEVATOR_MESSAGE_NAME)) StartMove();
        else if (IsEvent(name, QuarryElevatorControlUnitLogicComponent.STOP_USE_CONTROL_ELEVATOR_MESSAGE_NAME)) Stop();
    }

    public void OnFixedStep(float fixedDeltaTime)
    {
        if (data?.CurrentTargetPoint is not { } target || car is null) return;
        car.StepDone();
        float step = data.Speed * fixedDeltaTime;
        var position = car.Position;
        var toTarget = target.Position - position;
        float distance = toTarget.Length();
        if (distance <= step)
        {
            car.MoveTo(target.Position);
            Stop();
            return;
        }
        car.MoveTo(position + toTarget / distance * step);
    }

    private void StartMove()
    {
        if (data is not { CurrentMovingState: ElevatorMoveState.Stay } || car is null) return;
        var state = data.LastMovingState == ElevatorMoveState.Up ? ElevatorMoveState.Down : ElevatorMoveState.Up;
        data.CurrentMovingState = state;
        data.LastMovingState = ElevatorMoveState.Stay;
        data.CurrentTargetPoint = state == ElevatorMoveState.Up ? data.UpPoint : data.DownPoint;
        SendEvent(CHANGED_ELEVATOR_MOVE_STATE_MESSAGE_NAME, state);
        StepQueue()?.Add(this);
    }

    private void Stop()
    {
        if (data is null || data.CurrentMovingState == ElevatorMoveState.Stay) return;
        data.LastMovingState = data.CurrentMovingState;
        data.CurrentMovingState = ElevatorMoveState.Stay;
        SendEvent(CHANGED_ELEVATOR_MOVE_STATE_MESSAGE_NAME, ElevatorMoveState.Stay);
        StepQueue()?.Remove(this);
    }

    private FixedUpdateQueue? StepQueue() => Queue ?? LevelManager.Instance?.FixedUpdateQueue;
}

/*
 * Runs the cabin through a cycle of states: Idle, DoorClosing, Move, DoorOpening and Idle again. A
 * button or a floor's call ends in StartTrip, which stores the target and starts the door timer;
 * OnDoorTimer then switches to Move and joins the fixed-step queue, and MoveStep carries the cabin
 * until Arrive leaves the queue and opens the doors. State, target and timer live in the data
 * component. OnInit must run first, and OnRestore before a ride, because it makes the car and
 * finds the root shaft.
 */
using System.Numerics;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Building.Placers;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Timers;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Stations.Elevators.House;

/// <summary>
/// The house elevator's cabin: its buttons and the floors' calls send it up or down its shaft column; doors close and
/// open on a one-second timer, and it rides with physics steps only while it moves. Calls while busy are dropped.
/// </summary>
public sealed class HouseElevatorLogicComponent : EntityLogicComponent, IEntityUpdatable, IFixedUpdatable
{
    public const string MOVE_ELEVATOR_TO_FLOOR_MESSAGE_NAME = "move_elevator_to_floor";
    public const string FORCE_STOP_ELEVATOR_MESSAGE_NAME = "force_stop_elevator";
    public const string ELEVATOR_OUT_OF_SHAFT_MESSAGE_NAME = "elevator_out_of_shaft";
    public const string ELEVATOR_DOORS_STATE_CHANGED_MESSAGE_NAME = "elevator_doors_state_changed";
    public const string UpLinkId = "cabin_up";
    public const string StopLinkId = "cabin_stop";
    public const string DownLinkId = "cabin_down";
    public const float DoorTime = 1f;
    public const float Speed = 1.5f;

    private HouseElevatorDataComponent data = null!;
    private KinematicCar? car;

    /// <summary>The queue the cabin steps in; the level's unless a test sets one.</summary>
    public FixedUpdateQueue? Queue { get; set; }

    public ElevatorState GetState() => data.CurrentState;

    public HouseElevatorShaftLogicComponent? Target => data.TargetFloorShaft;

    public Vector3 Position => car?.Position ?? Owner!.SceneObject.Transform.Position;

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.Elevator;
        data = Owner!.GetDataComponent<HouseElevatorDataComponent>()!;
        data.CurrentState = ElevatorState.Idle;
        data.WaitDoorAnimationTask = new CountdownTimer(DoorTime, OnDoorTimer);
        data.WaitDoorAnimationTask.Stop();
    }

    public override void OnRestore()
    {
        var host = Owner!.GetLogicComponent<PlacerDependentObjectLogicComponent>()?.GetParentHost();
        // A cabin already queued for destruction stops here, so it is not paid back into the
        // plot's inventory by the branch below.
        if (Owner.IsDestroyQueued) return;
        if (host is null)
        {
            RemoveFromPlot();
            return;
        }
        var transform = Owner.SceneObject.Transform;
        // The cabin is set into its opening after its body was made.
        data.CachedRigidbody?.Body?.Teleport(transform.Position, transform.Rotation);
        car = new KinematicCar(transform, data.CachedRigidbody);
        data.RootShaftLogicComponent = host.Owner?.GetLogicComponent<HouseElevatorShaftLogicComponent>();
        // With no target stored, the first press of Down is accepted even at the root: the doors
        // close for a second, the first step finds the distance covered, and they open again.
        data.TargetFloorShaft = null;
    }

    public override void OnDestroy()
    {
        // A cabin can go away in mid-ride or with its doors moving, so it leaves both the step
        // queue and the frame updates.
        StepQueue()?.Remove(this);
        Owner?.RemoveUpdatable(this);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME) && payload is PlayerInteractionData interaction) OnButton(interaction.LinkId);
        else if (IsEvent(name, MOVE_ELEVATOR_TO_FLOOR_MESSAGE_NAME) && payload is HouseElevatorShaftLogicComponent floor) MoveToFloor(floor);
        else if (IsEvent(name, FORCE_STOP_ELEVATOR_MESSAGE_NAME)) ForceStop();
        else if (IsEvent(name, ELEVATOR_OUT_OF_SHAFT_MESSAGE_NAME)) RemoveFromPlot();
    }

    public void Update(float deltaTime) => data.WaitDoorAnimationTask?.Tick(deltaTime);

    public void OnFixedStep(float fixedDeltaTime) => MoveStep(fixedDeltaTime);

    /// <summary>
    /// Covers Speed times the step's time in a straight line, for example 1.5 * 0.02 = 0.03 per
    /// step. A remainder no longer than one step is closed by landing exactly on the target, which
    /// prevents overshoot and also keeps a zero distance out of the division below.
    /// </summary>
    public void MoveStep(float deltaTime)
    {
        if (car is null || data.CurrentState != ElevatorState.Move) return;
        car.StepDone();
        float step = Speed * deltaTime;
        var position = car.Position;
        var toTarget = data.MoveTargetPosition - position;
        float distance = toTarget.Length();
        if (distance <= step)
        {
            car.MoveTo(data.MoveTargetPosition);
            Arrive();
            return;
        }
        car.MoveTo(position + toTarget / distance * step);
    }

    /// <summary>One item of the cabin goes back into the plot's inventory and the cabin leaves the plot.</summary>
    public void RemoveFromPlot()
    {
        var part = Owner!.GetLogicComponent<BuildingPlotPartObjectLogicComponent>();
        // The item is found by the cabin's template name and credited while the part can still
        // name its plot; a null item gives nothing back.
        if (part?.GetBuildingPlot() is { } plot && ItemCatalog.Instance.GetItem(Owner.TemplateName) is { IsNull: false } item) plot.AddItems(item, 1);
        if (part is not null) part.RemoveFromPlot();
        else Owner.Destroy();
    }

    private void OnButton(string linkId)
    {
        var root = data.RootShaftLogicComponent;
        switch (linkId)
        {
            case UpLinkId when data.CurrentState == ElevatorState.Idle && root is not null:
                var top = root.GetTopShaft();
                // The target outlives the trip, so it also tells where the cabin stands: after a
                // ride to the top, Up does nothing until another trip or a stop changes it.
                if (top is not null && !ReferenceEquals(top, data.TargetFloorShaft)) StartTrip(top);
                break;
            case DownLinkId when data.CurrentState == ElevatorState.Idle && root is not null && !ReferenceEquals(data.TargetFloorShaft, root):
                StartTrip(root);
                break;
            case StopLinkId:
                Stop();
                break;
        }
    }

    private void MoveToFloor(HouseElevatorShaftLogicComponent floor)
    {
        if (data.CurrentState == ElevatorState.Idle && !ReferenceEquals(floor, data.TargetFloorShaft)) StartTrip(floor);
    }

    private void Stop()
    {
        if (data.CurrentState == ElevatorState.DoorClosing)
        {
            // Clearing the target lets the same floor be chosen again once the doors have opened.
            data.TargetFloorShaft = null;
            StartDoorOpening();
        }
        else if (data.CurrentState == ElevatorState.Move && data.RootShaftLogicComponent is { } root && car is not null)
        {
            var position = car.Position;
            // A stop in mid-ride only changes the destination. The state stays Move, and the cabin
            // rides on to the shaft the root picks in the direction of travel, where Arrive opens
            // the doors.
            var stop = root.FindStopShaft(position, data.MoveTargetPosition - position);
            if (stop is null) return;
            data.TargetFloorShaft = stop;
            data.MoveTargetPosition = stop.GetCabinPoint();
        }
    }

    private void ForceStop()
    {
        // Idle and DoorOpening need no halt. Otherwise the cabin stays at its present height and
        // opens there, with no target, so that any floor can be called next.
        if (data.CurrentState is not (ElevatorState.DoorClosing or ElevatorState.Move)) return;
        data.TargetFloorShaft = null;
        Arrive();
    }

    private void StartTrip(HouseElevatorShaftLogicComponent target)
    {
        data.TargetFloorShaft = target;
        StartDoorClosing();
    }

    private void StartDoorClosing() => StartDoors(ElevatorState.DoorClosing);

    private void StartDoorOpening() => StartDoors(ElevatorState.DoorOpening);

    /// <summary>
    /// The state is set before the event goes out, because the view answers the event by reading
    /// GetState. The restart gives a full DoorTime even when closing doors are turned back halfway.
    /// </summary>
    private void StartDoors(ElevatorState state)
    {
        data.CurrentState = state;
        data.WaitDoorAnimationTask!.Restart();
        Owner!.AddUpdatable(this);
        SendEvent(ELEVATOR_DOORS_STATE_CHANGED_MESSAGE_NAME, null);
    }

    private void OnDoorTimer()
    {
        // Must come before the branches: StartDoorOpening adds the cabin to the updates again, and
        // a later removal would leave its timer without ticks.
        Owner!.RemoveUpdatable(this);
        if (data.CurrentState == ElevatorState.DoorOpening)
        {
            data.CurrentState = ElevatorState.Idle;
        }
        else if (data.CurrentState == ElevatorState.DoorClosing)
        {
            if (data.TargetFloorShaft is not { } target)
            {
                StartDoorOpening();
                return;
            }
            data.CurrentState = ElevatorState.Move;
            // The point is read when the doors have shut and then kept, so MoveStep heads for a
            // fixed position.
            data.MoveTargetPosition = target.GetCabinPoint();
            StepQueue()?.Add(this);
        }
    }

    private void Arrive()
    {
        StepQueue()?.Remove(this);
        StartDoorOpening();
    }

    /// <summary>
    /// Looked up anew for each Add and Remove, so Queue must not change during a ride, or the cabin
    /// would be removed from a different queue than it joined.
    /// </summary>
    private FixedUpdateQueue? StepQueue() => Queue ?? LevelManager.Instance?.FixedUpdateQueue;
}

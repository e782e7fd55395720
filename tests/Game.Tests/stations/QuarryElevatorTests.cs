/*
 * Drives a quarry elevator by hold and release events and moves it by ticking a queue by hand. The
 * first hold goes down and later holds alternate; a release or reaching the target returns the car
 * to Stay. Each test passes its start height to Elevator, which also gives the component the
 * test's own queue, so the car moves only when Steps is called.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Stations.Elevators;

namespace Coastborne.Game.Tests.Stations;

public sealed class QuarryElevatorTests : CityServicesTest
{
    /// <summary>
    /// At the speed of 1.5 set below, one step moves the car 0.03, so the full height of 6 takes
    /// 200 steps.
    /// </summary>
    private const float Step = 0.02f;
    private readonly FixedUpdateQueue queue = new();

    public QuarryElevatorTests()
    {
        DefineEntity("quarry", root =>
        {
            var car = new SceneObject("Car", root);
            var up = new SceneObject("Up", root);
            // The down point stays at local zero, so the car travels between heights 0 and 6.
            up.Transform.LocalPosition = new Vector3(0f, 6f, 0f);
            var down = new SceneObject("Down", root);
            var data = root.AddComponent<QuarryElevatorDataComponent>();
            data.ElevatorCar = car.Transform;
            data.UpPoint = up.Transform;
            data.DownPoint = down.Transform;
            data.Speed = 1.5f;
            root.AddComponent<QuarryElevatorLogicComponent>();
        });
    }

    /// <summary>
    /// From height 3 the way down needs 100 steps, so 200 leave time to overshoot if the stop
    /// failed. The empty queue shows that an arrived car no longer asks for ticks. The way up needs
    /// 200 of the 400 steps.
    /// </summary>
    [Fact]
    public void TheFirstHold_GoesDown_AndTheNextGoesUpToTheTopAndStopsThere()
    {
        var elevator = Elevator(startHeight: 3f);

        Hold(elevator);
        Assert.Equal(ElevatorMoveState.Down, elevator.GetMoveState());
        Steps(200);
        Assert.Equal(ElevatorMoveState.Stay, elevator.GetMoveState());
        Assert.Equal(0f, elevator.CarPosition.Y, 3);
        Assert.Equal(0, queue.Count);

        Release(elevator);
        Hold(elevator);
        Assert.Equal(ElevatorMoveState.Up, elevator.GetMoveState());
        Steps(400);
        Assert.Equal(6f, elevator.CarPosition.Y, 3);
        Assert.Equal(ElevatorMoveState.Stay, elevator.GetMoveState());
    }

    /// <summary>
    /// Fifty steps of 0.03 lower the car by 1.5, to height 1.5. The recorder is attached before the
    /// first hold and must see exactly one change per hold or release, with no repeated states
    /// while the car moves.
    /// </summary>
    [Fact]
    public void LettingGoHalfway_StopsTheCar_AndHoldingAgainReversesIt()
    {
        var elevator = Elevator(startHeight: 3f);
        var states = new List<ElevatorMoveState>();
        elevator.Owner!.EventSource.AddListener(new StateRecorder(states));
        Hold(elevator);
        Steps(50);
        Release(elevator);
        float stoppedAt = elevator.CarPosition.Y;
        Steps(20);
        Assert.Equal(stoppedAt, elevator.CarPosition.Y);
        Assert.Equal(3f - 1.5f * Step * 50, stoppedAt, 3);

        Hold(elevator);
        Steps(10);

        Assert.True(elevator.CarPosition.Y > stoppedAt);
        Assert.Equal([ElevatorMoveState.Down, ElevatorMoveState.Stay, ElevatorMoveState.Up], states);
    }

    /// <summary>
    /// The first hold aims down and the car is already there, so one step ends it. The trip still
    /// counts for the direction: the second hold goes up, even with no release in between.
    /// </summary>
    [Fact]
    public void AHoldWithTheCarAlreadyAtItsTarget_StopsOnTheFirstStep()
    {
        var elevator = Elevator(startHeight: 0f);

        Hold(elevator);
        Steps(1);

        Assert.Equal(ElevatorMoveState.Stay, elevator.GetMoveState());
        Hold(elevator);
        Assert.Equal(ElevatorMoveState.Up, elevator.GetMoveState());
    }

    [Fact]
    public void TheLever_DrivesTheElevatorItHangsUnder()
    {
        DefineEntity("lever", root => root.AddComponent<QuarryElevatorControlUnitLogicComponent>());
        var elevator = Elevator(startHeight: 3f);
        var lever = Registry.CreateEntityByTemplateName("lever", null, false)!;
        // The lever becomes a child while still pending, so the elevator is already its parent
        // when the restore step runs. It gets only its own interaction events and must pass them
        // up.
        elevator.Owner!.AddChildEntity(lever, zeroLocalPose: true);
        Registry.RestorePendingEntities();

        lever.SendEvent(ContinuousInteractionViewComponent.START_CONTINUOUS_INTERACTION, null);
        Assert.Equal(ElevatorMoveState.Down, elevator.GetMoveState());
        lever.SendEvent(ContinuousInteractionViewComponent.FINISH_CONTINUOUS_INTERACTION, null);
        Assert.Equal(ElevatorMoveState.Stay, elevator.GetMoveState());
    }

    private QuarryElevatorLogicComponent Elevator(float startHeight)
    {
        var entity = Registry.CreateEntityByTemplateName("quarry", null, false)!;
        // The height and the queue are both set before the restore step, so the component starts
        // with the car in place and the test's queue in use.
        entity.SceneObject.FindChild("Car")!.Transform.LocalPosition = new Vector3(0f, startHeight, 0f);
        var logic = entity.GetLogicComponent<QuarryElevatorLogicComponent>()!;
        logic.Queue = queue;
        Registry.RestorePendingEntities();
        return logic;
    }

    private static void Hold(QuarryElevatorLogicComponent elevator) =>
        elevator.Owner!.SendEvent(QuarryElevatorControlUnitLogicComponent.START_USE_CONTROL_ELEVATOR_MESSAGE_NAME, null);

    private static void Release(QuarryElevatorLogicComponent elevator) =>
        elevator.Owner!.SendEvent(QuarryElevatorControlUnitLogicComponent.STOP_USE_CONTROL_ELEVATOR_MESSAGE_NAME, null);

    private void Steps(int count)
    {
        for (int i = 0; i < count; i++) queue.Tick(Step);
    }

    private sealed class StateRecorder(List<ElevatorMoveState> states) : Coastborne.Game.Core.Events.IModelViewEventListener
    {
        public void OnModelViewEvent(Coastborne.Game.Core.Events.IModelViewEventSource source, string name, object? payload)
        {
            // The entity's event source can carry other messages, so the name and the payload type
            // are both checked before a state is stored.
            if (name == QuarryElevatorLogicComponent.CHANGED_ELEVATOR_MOVE_STATE_MESSAGE_NAME && payload is ElevatorMoveState state) states.Add(state);
        }
    }
}

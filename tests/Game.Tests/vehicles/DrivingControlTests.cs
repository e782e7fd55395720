/*
 * Works the pickup through its driver controls: stick, engine button, turn signals, entering and
 * taking control. The constructor puts a car on the flat road; Player finds the stick component on
 * the physics entity and Proxy the entering and control component on the proxy entity. A test
 * gives an input and then reads the gear, pedals, ignition or signal it led to. Rolling brings the
 * car to a speed without driving it there.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Ui;

namespace Coastborne.Game.Tests.Vehicles;

/// <summary>The driver's stick on the real pickup: ignition, automatic gears, braking against the travel, signals, the engine button, righting and control.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class DrivingControlTests : FlatRoadTest
{
    private readonly CarRig car;

    public DrivingControlTests()
    {
        car = CarRig.Build(Vector3.Zero);
    }

    private SimpleCarPlayerLogicComponent Player => car.PhysicsEntity.GetLogicComponent<SimpleCarPlayerLogicComponent>()!;

    private SimpleCarPlayerProxyLogicComponent Proxy => car.Proxy.GetLogicComponent<SimpleCarPlayerProxyLogicComponent>()!;

    /// <summary>Rolling forward (or back) at a speed in Drive (or Reverse), as the physics reads it.</summary>
    private void Rolling(float metresPerSecond, TransmissionState state)
    {
        car.StartEngine();
        car.Physics.SetTransmissionState(state);
        car.Body.Velocity = car.Forward * metresPerSecond;
        car.Physics.FixedStep(CarRig.Step);
        // The first step may already change the speed through drive and friction, so it is set
        // again before the step whose reading the test relies on.
        car.Body.Velocity = car.Forward * metresPerSecond;
        car.Physics.FixedStep(CarRig.Step);
    }

    [Fact]
    public void TheStickStartsTheIgnitionOnItsOwn_AndLettingGoCancelsIt()
    {
        Player.SetDriveInput(1f, 0f, 0f);
        Assert.True(car.Engine.IsIgnitionRunning());
        // Ignition started by the stick lasts as long as the stick is held; back at zero before
        // the engine catches, it is cancelled.
        Player.SetDriveInput(0f, 0f, 0f);
        Assert.False(car.Engine.IsIgnitionRunning());
        Assert.False(car.Engine.IsEngineOn());
    }

    /// <summary>
    /// At 5 m/s a pulled stick is a full brake and the gear stays in Drive; at 2 m/s it changes to
    /// Reverse. The throttle is then a positive 1, because the gear carries the direction.
    /// </summary>
    [Theory]
    [InlineData(5f, TransmissionState.Drive, 0f, 1f)]
    [InlineData(2f, TransmissionState.Reverse, 1f, 0f)]
    public void PushingBackWhileRollingForward_BrakesAtSpeed_AndReversesWhenSlow(float speed, TransmissionState expected, float throttle, float brake)
    {
        Rolling(speed, TransmissionState.Drive);

        Player.SetDriveInput(-1f, 0f, 0f);

        Assert.Equal(expected, car.Physics.GetTransmissionState());
        Assert.Equal((throttle, brake), (car.Physics.GetThrottle(), car.Physics.GetBrakeInput()));
    }

    [Fact]
    public void TheBrakePedalBelowThreeMetresASecond_PutsTheCarInNeutral()
    {
        Rolling(1f, TransmissionState.Drive);
        // The stick is at zero and the pedal, the third value, is pressed with -1, so the change
        // to Neutral comes from the pedal alone.
        Player.SetDriveInput(0f, 0f, -1f);
        Assert.Equal(TransmissionState.Neutral, car.Physics.GetTransmissionState());
    }

    [Theory]
    [InlineData(TurnSignalState.Left, -1f, TurnSignalState.Disabled)]
    [InlineData(TurnSignalState.Right, 1f, TurnSignalState.Disabled)]
    [InlineData(TurnSignalState.Both, -1f, TurnSignalState.Both)]
    public void ASignalGoesOffAfterAFullTurnAndBack_TheHazardNever(TurnSignalState signal, float turn, TurnSignalState after)
    {
        Player.SwitchTurnSignal(signal);
        // Half a turn and back must leave the signal on; the full turn below is what lets the
        // return to centre switch it off. With both sides flashing, neither has an effect.
        Player.SetDriveInput(0f, turn * 0.5f, 0f);
        Player.SetDriveInput(0f, 0f, 0f);
        Assert.Equal(signal, car.Settings.GetTurnSignalState());

        Player.SetDriveInput(0f, turn, 0f);
        Player.SetDriveInput(0f, 0f, 0f);

        Assert.Equal(after, car.Settings.GetTurnSignalState());
    }

    [Fact]
    public void TheEngineButtonCranksWhileHeld_ReleasedEarlyItCancels_AndPressedOnARunningEngineStopsIt()
    {
        Player.PressEngineButton();
        Assert.True(car.Engine.IsIgnitionRunning());
        // A zero stick cancels an ignition the stick began, but must not cancel one held by the
        // button, even though the stick reports zero while the button is down.
        Player.SetDriveInput(0f, 0f, 0f);
        Assert.True(car.Engine.IsIgnitionRunning());
        Player.ReleaseEngineButton();
        Assert.False(car.Engine.IsIgnitionRunning());

        Player.PressEngineButton();
        // Two seconds are enough for the engine to catch, so this release no longer cancels
        // anything.
        car.Run(2f);
        Player.ReleaseEngineButton();
        Assert.True(car.Engine.IsEngineOn());
        // On a running engine the press itself stops it, without waiting for the release.
        Player.PressEngineButton();
        Assert.False(car.Engine.IsEngineOn());
    }

    [Theory]
    [InlineData(75f, false)]
    [InlineData(90f, true)]
    [InlineData(120f, true)]
    [InlineData(180f, true)]
    public void AFlippedCarIsRightedByOneUse_AtSeventyFiveDegreesItIsEntered(float roll, bool flipped)
    {
        var at = car.Position + Vector3.UnitY;
        // The car is put a metre up to have room for the roll, and gets a heading of 40 degrees so
        // that righting can be seen to keep it. The limit for a flipped car lies above 75 and no
        // higher than 90 degrees.
        car.Physics.Teleport(at, EulerAngles.ToQuaternion(new Vector3(0f, 40f, roll)));
        Assert.Equal(flipped, Proxy.IsFlipped());

        Proxy.TryEnter(null);

        Assert.False(Proxy.IsFlipped());
        // One check serves both outcomes: the log line must be there for a flipped car and missing
        // for one that was merely leaning.
        Assert.Equal(flipped, logged.Contains("Car \"ford_f100_car\" righted"));
        if (flipped) Assert.Equal(40f, EulerAngles.FromQuaternion(car.Vehicle.Transform.Rotation).Y, 1);
    }

    [Fact]
    public void EveryPartOfTheCarHearsTakeAndLeaveControlOnce()
    {
        var heard = new Dictionary<string, int>();
        var recorder = new ModelEventCounter(heard);
        // The same recorder listens on two entities and counts by name, so the 2 expected below
        // means one event from each entity; a repeated event would push it higher.
        car.PhysicsEntity.EventSource.AddListener(recorder);
        car.Proxy.EventSource.AddListener(recorder);

        Proxy.TakeControl();
        Proxy.ReleaseControl();

        Assert.Equal(2, heard[PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_TAKE_CONTROL]);
        Assert.Equal(2, heard[PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_LEAVE_CONTROL]);
        Assert.Contains("Player entered car \"ford_f100_car\"", logged);
    }

    [Fact]
    public void ACarSavedWhileDrivenButLoadedInWater_IsNotDriven()
    {
        car.Vehicle.GetDataComponent<CarWaterCollisionDataComponent>()!.InWater = true;
        // The flag is set as a save taken at the wheel would leave it; Restore has to let the
        // water win over it.
        Proxy.Data.ControlByPlayerNow = true;
        Proxy.Restore();
        Assert.False(Proxy.IsControlledByPlayer());
    }

    /// <summary>
    /// The limit counts text elements, not UTF-16 units. A car emoji takes two units, and an e with
    /// a combining accent is two code points, so thirty of either fill 60 units. Cutting at 30
    /// units would leave 15 of them.
    /// </summary>
    [Theory]
    [InlineData("Rusty pickup", "Rusty pickup")]
    [InlineData("abcdefghijklmnopqrstuvwxyz12345", "abcdefghijklmnopqrstuvwxyz1234")]
    [InlineData("🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗", "🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗🚗")]
    [InlineData("e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301x", "e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301")]
    public void ARenameKeepsThirtyWholeCharacters(string typed, string kept)
    {
        Assert.Equal(kept, UiPlayerVehicleNameWidget.FirstTextElements(typed, UiPlayerVehicleNameWidget.MaxNameLength));
    }

    private sealed class ModelEventCounter(Dictionary<string, int> heard) : Coastborne.Game.Core.Events.IModelViewEventListener
    {
        public void OnModelViewEvent(Coastborne.Game.Core.Events.IModelViewEventSource source, string name, object? payload) =>
            heard[name] = heard.GetValueOrDefault(name) + 1;
    }
}

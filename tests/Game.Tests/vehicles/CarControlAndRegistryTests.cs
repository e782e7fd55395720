/*
 * Checks a car's control logic piece by piece: steering, inputs, gear changes, the handbrake on a
 * slope, crash and bumper detection, water, recovery from far away, the vehicle registry and the
 * template check. Most tests build a CarRig, write a speed, velocity or position straight into it,
 * call one component or send one event, and read the result at once; the input and slope tests
 * also step the simulation. Speeds quoted in km/h are divided by 3.6 because SetSpeed takes metres
 * per second. Count must hook its recorder to the vehicle before the action whose events it
 * collects.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Records;
using Coastborne.Game.World.Environment;

namespace Coastborne.Game.Tests.Vehicles;

/// <summary>The physics step's inputs and shifts, the crash and hit detectors, the water flag and the vehicle registry.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class CarControlAndRegistryTests : FlatRoadTest
{
    /// <summary>
    /// In a step of 0.02 s the angle returns by 1.6 degrees (80 a second) and turns by 1.2 (60 a
    /// second). An input of 0.02 still counts as idle, 0.03 does not. The return stops at 0 instead
    /// of crossing it (1 gives 0, not -0.6), and turning stops at the 32 degree limit on both sides
    /// (31.5 gives 32, not 32.7).
    /// </summary>
    [Theory]
    [InlineData(0.02f, 10f, 8.4f)]
    [InlineData(0.02f, 1f, 0f)]
    [InlineData(0.03f, 0f, 1.2f)]
    [InlineData(0.03f, 31.5f, 32f)]
    [InlineData(-1f, -31.5f, -32f)]
    [InlineData(0f, -10f, -8.4f)]
    public void SteeringBelowItsDeadZoneReturnsAndAboveItTurnsAtItsRate(float input, float angle, float expected)
        => Assert.Equal(expected, SimpleCarPhysicsLogicComponent.ComputeSteerAngle(input, angle, 0.02f, 32f), 3);

    [Fact]
    public void Inputs_AreClamped_AndABrakeArrivesNegative()
    {
        var car = CarRig.Build(Vector3.Zero);

        // The arguments are steering, throttle, brake and handbrake. Throttle 1.5 and handbrake 3
        // are cut to 1, while the brake is expected as a negative number, so -0.5 is stored as
        // 0.5.
        car.Physics.SetInputs(2f, 1.5f, -0.5f, 3f);
        Assert.Equal((1f, 0.5f, 1f), (car.Physics.GetThrottle(), car.Physics.GetBrakeInput(), car.Physics.GetHandbrakeInput()));
        car.StepOnce();
        Assert.True(car.Settings.IsBraking());

        // A positive brake value does not brake: 0.7 reads back as 0, so a caller who drops the
        // minus sign gets no braking.
        car.Physics.SetInputs(0f, 0f, 0.7f, 0f);
        Assert.Equal(0f, car.Physics.GetBrakeInput());
    }

    [Fact]
    public void Shifting_NeedsTheEngineFromNeutral_AndAlmostNoSpeedBackToIt()
    {
        var car = CarRig.Build(Vector3.Zero);
        var physics = car.Physics;
        // The engine is still off, so the request for Drive is ignored without an exception and
        // the lever stays in Neutral.
        physics.SetTransmissionState(TransmissionState.Drive);
        Assert.Equal(TransmissionState.Neutral, physics.GetTransmissionState());

        car.StartEngine();
        physics.SetTransmissionState(TransmissionState.Drive);
        Assert.Equal(1, car.Engine.GetGear());
        // The limit lies between the two values tried here: 1.39 m/s is 5.004 km/h and 1.38 m/s is
        // 4.968 km/h.
        physics.Data.CurrentLocalForwardVelocity = 1.39f;
        Assert.False(physics.CanSwitchTransmission(TransmissionState.Drive, TransmissionState.Neutral));
        physics.Data.CurrentLocalForwardVelocity = 1.38f;
        Assert.True(physics.CanSwitchTransmission(TransmissionState.Drive, TransmissionState.Neutral));
        // The limit on shifting to Neutral does not apply between Drive and Reverse: at 12 m/s the
        // change goes through, and the engine's gear follows to -1.
        physics.Data.CurrentLocalForwardVelocity = 12f;
        physics.SetTransmissionState(TransmissionState.Reverse);
        Assert.Equal((TransmissionState.Reverse, -1), (physics.GetTransmissionState(), car.Engine.GetGear()));

        // The velocity is still 12 m/s, yet this event puts the lever in Neutral and the gear at 0
        // together, without waiting for the car to slow down.
        car.Vehicle.SendEvent(SimpleCarPhysicsLogicComponent.LAVE_CONTROL, null);
        Assert.Equal((TransmissionState.Neutral, 0), (physics.GetTransmissionState(), car.Engine.GetGear()));
    }

    /// <summary>
    /// Nobody at the wheel, or a driver standing in Neutral with the stick idle: the lever holds. Let down by hand
    /// (as the test driver does), the car rolls.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void AParkedCarWithItsHandbrakeLeverPulledHoldsOnASlope(bool driven, bool leverDown, bool rolls)
    {
        PhysicsSystem.ResetForTests();
        // A rise of 1 in 10, about 5.7 degrees. The car's start point is turned by the same tilt,
        // which sets it off along the slope's normal instead of straight up.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan(0.1f));
        PhysicsSystem.World.CreateBody(BodyMotion.Static, new Vector3(0f, -0.5f, 0f), tilt).AddCollider(ColliderGeometry.Box(new Vector3(60f, 1f, 200f)));
        var car = CarRig.Build(Vector3.Transform(new Vector3(0f, 0.1f, 0f), tilt), tune: settings => settings.HandBrakeState = HandBrakeState.Disabled);
        var parked = car.Position;
        var player = car.PhysicsEntity.GetLogicComponent<SimpleCarPlayerLogicComponent>()!;
        if (driven) car.Vehicle.SendEvent(PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_TAKE_CONTROL, null);
        // The first and third rows differ only here. Build was already tuned with Disabled, yet
        // the first row must hold, so that setting alone does not let the car roll; the lever has
        // to be let down again once the car is built.
        if (leverDown) car.Settings.SetHandBrakeState(HandBrakeState.Disabled);

        car.Run(5f, () =>
        {
            if (driven) player.SetDriveInput(0f, 0f, 0f);
        });

        // Half a metre tells settling on the springs from rolling: without resistance, a car on
        // this slope would cover roughly 12 m in five seconds.
        Assert.Equal(rolls, Vector3.Distance(parked, car.Position) > 0.5f);
    }

    [Theory]
    [InlineData(50f, 43f, false)]
    [InlineData(50f, 41f, true)]
    [InlineData(20f, 90f, false)]
    public void ACrashIsASpeedDropOfMoreThanEightInOneStep(float from, float to, bool crash)
    {
        var car = CarRig.Build(Vector3.Zero);
        var detector = car.Vehicle.GetLogicComponent<SimpleCarCollisionLogicComponent>()!;
        var crashes = Count(car, SimpleCarCollisionLogicComponent.ON_CAR_CRASH);

        // The first DetectCrash call supplies the speed that the second compares with. From 50 to
        // 43 is a drop of 7 and passes, 50 to 41 is a drop of 9 and counts, and 20 to 90 shows
        // that a gain is no crash.
        car.Settings.SetSpeed(from / 3.6f);
        detector.DetectCrash();
        car.Settings.SetSpeed(to / 3.6f);
        detector.DetectCrash();

        Assert.Equal(crash ? 1 : 0, crashes.Count);
    }

    [Fact]
    public void AfterATeleportTheCrashDetectorStartsAfresh()
    {
        var car = CarRig.Build(Vector3.Zero);
        var detector = car.Vehicle.GetLogicComponent<SimpleCarCollisionLogicComponent>()!;
        var crashes = Count(car, SimpleCarCollisionLogicComponent.ON_CAR_CRASH);
        car.Settings.SetSpeed(60f / 3.6f);
        detector.DetectCrash();

        // The speed falls from 60 km/h to 0 between the two checks, far over the limit. Placing
        // the car must therefore discard the remembered speed, or teleporting a moving car would
        // be reported as a crash.
        car.Proxy.GetLogicComponent<PlayerVehicleLogicComponent>()!.PlaceAtPoint(new Vector3(5f, 0.1f, 5f), Quaternion.Identity);
        car.Settings.SetSpeed(0f);
        detector.DetectCrash();

        Assert.Empty(crashes);
        Assert.Equal(new Vector3(5f, 0.1f, 5f), car.Position);
    }

    [Theory]
    [InlineData(9.9f, 0f)]
    [InlineData(10f, 10f)]
    [InlineData(40f, 40f)]
    public void TheBumperHandsItsSpeedToWhatItHits(float kmh, float received)
    {
        var car = CarRig.Build(Vector3.Zero);
        var walker = new SceneObject("Walker");
        var receiver = walker.AddComponent<HitCounter>();
        var body = PhysicsSystem.World.CreateBody(BodyMotion.Static, new Vector3(0f, 1f, 3f));
        var other = body.AddCollider(ColliderGeometry.Sphere(0.3f));
        // The hit reaches the walker's receiver through the collider's owner; without this link
        // the collider says nothing about whom it belongs to.
        other.Owner = walker;
        var bumper = car.Vehicle.SceneObject.Transform.Find("Bumper")!.SceneObject.GetComponent<BoxCollider>()!.Collider!;
        car.Settings.SetSpeed(kmh / 3.6f);

        // The contact is sent by hand, so no physics step is needed and the gap between the bodies
        // does not matter. The receiver gets km/h, and below 10 km/h it keeps its initial 0.
        car.Vehicle.SendEvent(TriggerInteractionViewComponent.ON_TRIGGER_ENTER, new TriggerContactData(SimpleCarCollisionLogicComponent.BumperLinkId, bumper, other));

        Assert.Equal(received, receiver.Kmh, 3);
    }

    [Fact]
    public void ACarRestoredInWaterKnowsItWithoutAnEvent()
    {
        // The sensor is switched on during the build and the test sends no water event, so the
        // component has to read the sensor's state. Listening for changes alone would leave a car
        // loaded in water counted as dry.
        var car = CarRig.Build(Vector3.Zero, tune: settings =>
            settings.SceneObject.GetComponent<CarWaterCollisionDataComponent>()!.MainWaterSensor!.SetState(true, null));

        Assert.True(car.Vehicle.GetLogicComponent<CarWaterCollisionLogicComponent>()!.IsInWater());
    }

    [Theory]
    [InlineData(8660f, false)]
    [InlineData(8661f, true)]
    public void ACarFarOutIsBroughtBackToTheReservePoint(float distance, bool moved)
    {
        var car = CarRig.Build(Vector3.Zero);
        var reserve = new SceneObject(SceneEnvironment.CarReserveRespawnPoint);
        reserve.Transform.Position = new Vector3(3f, 0.5f, 4f);
        var point = reserve.AddComponent<ScenePoint>();
        var check = car.Proxy.GetLogicComponent<PlayerVehiclePositionValidationLogicComponent>()!;
        check.FindPoint = id => id == SceneEnvironment.CarReserveRespawnPoint ? point : null;
        // Sides of 0.6 and 0.8 give a hypotenuse of 1, so the point lies exactly `distance` from
        // the origin: 8660 becomes (5196, 0, 6928).
        var far = new Vector3(distance * 0.6f, 0f, distance * 0.8f);
        car.Vehicle.Transform.Position = far;

        // Built and settled, the car had its first check; the next comes a minute later.
        check.Update(59f);
        Assert.Equal(far, car.Position);
        // This second completes the interval, so elapsed time has to add up across calls; the 59 s
        // before it must leave even the far car in place.
        check.Update(1f);

        Assert.Equal(moved ? reserve.Transform.Position : far, car.Position);
    }

    [Fact]
    public void ARegistrySpawnsOnlyTheRecordsNotYetSpawned_AndRecordsOnlyWhatCameIntoTheWorld()
    {
        var manager = new SceneObject("Registry").AddComponent<PlayerVehicleManager>();
        var asked = new List<string>();
        // Each lookup is noted and fails, so nothing gets spawned and `asked` shows which records
        // the manager tried.
        manager.FindPoint = id =>
        {
            asked.Add(id);
            return null;
        };
        manager.SpawnRecords = new Dictionary<string, SpawnVehicleData>
        {
            ["ford_f100_rust"] = Record("landing_car_point"),
            ["added_later"] = Record("harbour_point"),
        };
        var car = CarRig.Build(Vector3.Zero);
        // The order matters: the car must be registered before the migration can match it to
        // ford_f100_rust, and the migration must come before spawning, or that record would be
        // tried too. The other record finds no point, so it is logged and not listed as spawned.
        manager.Register(car.Proxy.GetLogicComponent<PlayerVehicleLogicComponent>()!);

        // A save from before the list: its car is the starting one, so that record counts as spawned.
        manager.MigrateSpawnList();
        manager.SpawnListedVehicles();

        Assert.Equal(new[] { "ford_f100_rust" }, manager.SpawnedTemplates);
        Assert.Equal(new[] { "harbour_point" }, asked);
        Assert.Contains(logged, line => line.Contains("\"added_later\" has no scene point \"harbour_point\"", StringComparison.Ordinal));
        Assert.Contains(logged, line => line == "Player vehicles: 1 registered, nothing to spawn");
        Assert.Single(manager.GetVehiclesOfType(PlayerVehicleType.None));
    }

    [Fact]
    public void ACarTemplateWithoutAForwardGearOrADrivenAxleIsNamedAndRefused()
    {
        var car = CarRig.Build(Vector3.Zero);
        var settings = car.Settings.Data;
        Assert.Null(CarTemplateCheck.FindFault(settings));

        // Each fault is mended before the next is planted, so the field name that opens the
        // message shows which rule failed. A lone -3 leaves no forward gear, 2500 twice breaks the
        // rising order of the rpm points, and a share of 0 on each axle leaves none driven.
        settings.GearRatios = new[] { -3f };
        Assert.StartsWith("GearRatios", CarTemplateCheck.FindFault(settings));
        settings.GearRatios = new[] { -3f, 3f };
        settings.EngineRpm = new[] { 800f, 2500f, 2500f, 6000f };
        Assert.StartsWith("EngineRpm", CarTemplateCheck.FindFault(settings));
        settings.EngineRpm = new[] { 800f, 2500f, 4500f, 6000f };
        foreach (var axle in settings.WheelAxes) axle.DriveShare = 0f;
        Assert.StartsWith("WheelAxes", CarTemplateCheck.FindFault(settings));
    }

    private static SpawnVehicleData Record(string point) => new("record", Coastborne.Game.Core.Json.JsonNode.Parse(
        "{\"vehicle_type\": \"car\", \"entity_name\": \"ford_f100_car\", \"spawn_point_id\": \"" + point + "\"}"));

    /// <summary>
    /// Returns a live list: it is empty now and fills as matching events arrive, null payloads
    /// included, so its length is the number of events.
    /// </summary>
    private static List<object?> Count(CarRig car, string eventName)
    {
        var seen = new List<object?>();
        car.Vehicle.EventSource.AddListener(new EventRecorder(eventName, seen));
        return seen;
    }

    private sealed class EventRecorder(string name, List<object?> seen) : Coastborne.Game.Core.Events.IModelViewEventListener
    {
        public void OnModelViewEvent(Coastborne.Game.Core.Events.IModelViewEventSource source, string eventName, object? payload)
        {
            if (eventName == name) seen.Add(payload);
        }
    }

    private sealed class HitCounter : Component, ICarHitReceiver
    {
        public float Kmh { get; private set; }

        public void OnCarHit(float kmh) => Kmh = kmh;
    }
}

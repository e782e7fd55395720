using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.View;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.Vehicles;

/// <summary>
/// The development drive of <c>--test-drive</c>: once the island is up the first car gets fuel, starts, drives the
/// landing road at full throttle, brakes for the bend, follows the centre line to the city's corner, reverses
/// 10 m and stops, logging each second. The player rides behind it, so level of detail and the picture follow.
/// </summary>
public sealed class TestDriveController : LevelLogicPreplacedController
{
    public const float Fuel = 20f;
    public const float BendKmh = 30f;
    public const float ReverseMetres = 10f;
    public const float RideBehind = 8f;
    public const float Deceleration = 5f;
    public const float WheelBase = 2.9f;

    /// <summary>The sideways pull (m/s²) the driver asks of the tyres at most.</summary>
    public const float LateralGrip = 6f;

    /// <summary>The bed ride: this far at this speed, the player standing in the middle of the bed.</summary>
    public const float BedRideMetres = 25f;
    public const float BedRideKmh = 10f;

    private enum Phase
    {
        Waiting,
        Igniting,
        Driving,
        Stopping,
        Reversing,
        Parking,
        Done,
    }

    private readonly SortedSet<int> gears = new();
    private Phase phase = Phase.Waiting;
    private EntityController? car;
    private SimpleCarPhysicsLogicComponent? physics;
    private SimpleCarEngineLogicComponent? engine;
    private SimpleCarFuelTankLogicComponent? tank;
    private float[] along = Array.Empty<float>();
    private float bendStart;
    private float bendEnd;
    private float clock;
    private float nextLine = 1f;
    private float distance;
    private float topKmh;
    private float turned;
    private float startFuel;
    private Vector3 lastPosition;
    private float lastYaw;
    private Vector3 reverseFrom;
    private TestDriveMode mode;
    private Vector3 rideFrom;
    private bool riderPlaced;
    private float riderPlacedAt;
    private bool riding;
    private float startYaw;

    public PlayerVehicleManager? Manager { get; set; }

    public LandingRoad? Road { get; set; }

    /// <summary>Where a new game puts the player, the end of a return drive.</summary>
    public Vector3? StartPosition { get; set; }

    /// <summary>Whether and how this start drives; the command line's request unless set.</summary>
    public Func<TestDriveMode> Requested { get; set; } = TestDriveRequest.TakeMode;

    public bool IsDone => phase == Phase.Done;

    protected override void OnLevelStart()
    {
        mode = Requested();
        if (mode == TestDriveMode.None) return;
        if (Road is null || Manager is null || FirstCar() is not { } part || part.GetVehicle() is not { } vehicle)
        {
            Log.Error("Test drive: no first car or landing road to drive");
            return;
        }
        car = vehicle;
        physics = vehicle.GetLogicComponent<SimpleCarPhysicsLogicComponent>(searchChildren: true);
        engine = vehicle.GetLogicComponent<SimpleCarEngineLogicComponent>(searchChildren: true);
        tank = vehicle.GetLogicComponent<SimpleCarFuelTankLogicComponent>(searchChildren: true);
        if (physics is null || engine is null || tank is null)
        {
            Log.Error("Test drive: the first car has no physics, engine or tank");
            return;
        }
        MeasureRoad(Road);
        if (LevelManager.Instance?.PlayerView is PlayerViewController player && player.Movement?.Data is { } look) startYaw = look.Yaw;
        tank.AddFuel(Fuel);
        startFuel = tank.GetFuelAmount();
        lastPosition = car.Transform.Position;
        lastYaw = YawOf(car);
        phase = Phase.Igniting;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Test drive: \"{0}\" with {1:0.0} L over {2:0} m of road", part.GetVehicleName(), startFuel, along[^1]));
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (phase is Phase.Waiting or Phase.Done || car is null || physics is null || engine is null || tank is null) return;
        clock += deltaTime;
        Track();
        switch (phase)
        {
            case Phase.Igniting:
                if (mode == TestDriveMode.Bed && !RiderReady()) break;
                if (engine.IsEngineOn())
                {
                    // Lit, so a drive at night shows its lamps.
                    physics.Data.CarSettings!.SetHeadlights(true);
                    physics.Data.CarSettings.SetHandBrakeState(HandBrakeState.Disabled);
                    physics.SetTransmissionState(TransmissionState.Drive);
                    phase = Phase.Driving;
                }
                else if (!engine.IsIgnitionRunning())
                {
                    engine.StartIgnition();
                }
                break;
            case Phase.Driving when mode == TestDriveMode.Bed:
                DriveWithRider();
                break;
            case Phase.Driving:
                Drive();
                break;
            case Phase.Stopping:
                physics.SetInputs(0f, 0f, -1f, 0f);
                if (MathF.Abs(physics.GetForwardSpeed()) < 0.2f)
                {
                    physics.SetTransmissionState(TransmissionState.Reverse);
                    reverseFrom = car.Transform.Position;
                    phase = Phase.Reversing;
                }
                break;
            case Phase.Reversing:
                physics.SetInputs(0f, 0.3f, 0f, 0f);
                // Braking takes the last metre or two.
                if (Vector3.Distance(reverseFrom, car.Transform.Position) >= ReverseMetres - 1.5f) phase = Phase.Parking;
                break;
            case Phase.Parking:
                physics.SetInputs(0f, 0f, -1f, 1f);
                if (MathF.Abs(physics.GetForwardSpeed()) < 0.05f) Finish();
                break;
        }
        if (phase != Phase.Done && clock >= nextLine)
        {
            nextLine += 1f;
            LogSecond();
        }
        if (mode != TestDriveMode.Bed && phase != Phase.Done) RidePlayerBehind();
    }

    /// <summary>
    /// The player is put in the middle of the bed once he can move (the new game's notices closed) and is given a
    /// moment to stand before the car sets off.
    /// </summary>
    private bool RiderReady()
    {
        if (LevelManager.Instance?.PlayerView is not PlayerViewController player || car is null) return false;
        if (!riderPlaced)
        {
            if (player.Movement is not { IsActive: true }) return false;
            player.TeleportTo(car.Transform.TransformPoint(RiderSpot));
            riderPlaced = true;
            riderPlacedAt = clock;
            return false;
        }
        if (clock - riderPlacedAt < RiderSettleSeconds) return false;
        if (!riding) rideFrom = player.Movement?.GetBodyPosition() ?? player.Transform.Position;
        riding = true;
        return true;
    }

    private const float RiderSettleSeconds = 1.5f;

    /// <summary>The middle of the bed floor.</summary>
    private static Vector3 BedCentre => new(0f, Templates.PickupTruckTemplate.Shape.BeltHeight, Templates.PickupTruckTemplate.BedCentreZ);

    /// <summary>Where the rider's feet are put: the bed's rear left quarter, clear of the spare wheel, a hand over the floor.</summary>
    private static Vector3 RiderSpot => BedCentre + new Vector3(-0.45f, 0.08f, -0.4f);

    /// <summary>At walking pace along the road's start, then a gentle stop; the rider is carried by the bed alone.</summary>
    private void DriveWithRider()
    {
        float speed = MathF.Abs(physics!.GetForwardSpeed());
        if (distance >= BedRideMetres)
        {
            phase = Phase.Parking;
            return;
        }
        float target = BedRideKmh / 3.6f;
        float throttle = speed < target ? 0.35f : 0f;
        float brake = speed > target + 0.4f ? -0.3f : 0f;
        float s = Along(car!.Transform.Position, out int segment);
        physics.SetInputs(Steer(Road!, s, segment, speed), throttle, brake, 0f);
    }

    /// <summary>The player is back where a new game starts, facing the way he did, as if he had walked home.</summary>
    private void WalkBackToStart()
    {
        if (LevelManager.Instance?.PlayerView is not PlayerViewController player) return;
        player.TeleportTo(StartPosition ?? player.RespawnPosition);
        if (player.Movement?.Data is { } look)
        {
            look.Yaw = startYaw;
            look.Pitch = 0f;
        }
        Log.Info("Test drive return: the player is back at the start");
    }

    private void LogBedRide()
    {
        if (LevelManager.Instance?.PlayerView is not PlayerViewController player || car is null) return;
        var body = player.Movement?.GetBodyPosition() ?? player.Transform.Position;
        var local = car.Transform.InverseTransformPoint(body) - BedCentre;
        float off = new Vector2(local.X, local.Z).Length();
        float rode = Vector2.Distance(Flat(rideFrom), Flat(body));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Test drive bed: rode {0:0.0} m, {1:0.00} m from the bed's centre", rode, off));
    }

    private PlayerVehicleLogicComponent? FirstCar()
    {
        foreach (var vehicle in Manager!.GetVehiclesOfType(Coastborne.Game.Entities.Properties.PlayerVehicleType.Car))
            return vehicle;
        return null;
    }

    /// <summary>Full throttle along the centre line, down to 30 km/h for the bend, and a stop at the road's end.</summary>
    private void Drive()
    {
        var road = Road!;
        var position = car!.Transform.Position;
        float s = Along(position, out int segment);
        float speed = MathF.Abs(physics!.GetForwardSpeed());
        float remaining = along[^1] - s;
        if (remaining < speed * speed / (2f * Deceleration) + 3f)
        {
            phase = Phase.Stopping;
            return;
        }
        float bend = BendKmh / 3.6f;
        float target = float.MaxValue;
        if (s >= bendStart - 2f && s <= bendEnd) target = bend;
        else if (s < bendStart && bendStart - s < (speed * speed - bend * bend) / (2f * Deceleration) + 6f) target = bend;
        float throttle = speed < target ? 1f : 0f;
        float brake = speed > target + 0.5f ? -Math.Clamp((speed - target) / 4f, 0.3f, 1f) : 0f;
        physics.SetInputs(Steer(road, s, segment, speed), throttle, brake, 0f);
    }

    /// <summary>
    /// Pure pursuit: steer for a point on the centre line ahead, farther at speed, never turning harder than the
    /// tyres hold at that speed.
    /// </summary>
    private float Steer(LandingRoad road, float s, int segment, float speed)
    {
        float lookahead = MathF.Max(8f, speed * 1.2f);
        var target = PointAt(road, s + lookahead, segment);
        var local = car!.Transform.InverseTransformPoint(target);
        float alpha = MathF.Atan2(local.X, local.Z);
        float angle = MathF.Atan(2f * WheelBase * MathF.Sin(alpha) / lookahead) * 180f / MathF.PI;
        float limit = MathF.Atan(WheelBase * LateralGrip / MathF.Max(1f, speed * speed)) * 180f / MathF.PI;
        return SteerTowards(Math.Clamp(angle, -limit, limit), physics!.GetSteerAngle());
    }

    /// <summary>
    /// The steering turns at a fixed rate while a key is held and returns to straight when none is: the driver holds
    /// a key until the wheels reach the wanted angle, and lets go or taps to stay there.
    /// </summary>
    public static float SteerTowards(float wanted, float current)
    {
        const float tolerance = 1f;
        if (wanted > current + tolerance) return 1f;
        if (wanted < current - tolerance) return -1f;
        if (MathF.Abs(wanted) < tolerance) return 0f;
        return MathF.Abs(current) < MathF.Abs(wanted) ? MathF.Sign(wanted) : 0f;
    }

    private void Track()
    {
        var position = car!.Transform.Position;
        distance += Vector3.Distance(lastPosition, position);
        lastPosition = position;
        float yaw = YawOf(car);
        float delta = yaw - lastYaw;
        if (delta > 180f) delta -= 360f;
        if (delta < -180f) delta += 360f;
        turned += delta;
        lastYaw = yaw;
        topKmh = MathF.Max(topKmh, physics!.Data.CarSettings!.GetSpeedKmh());
        if (engine!.IsEngineOn() && engine.GetGear() != 0) gears.Add(engine.GetGear());
    }

    private void Finish()
    {
        physics!.SetInputs(0f, 0f, -1f, 1f);
        physics.Data.CarSettings!.SetHandBrakeState(HandBrakeState.Enabled);
        engine!.StopEngine();
        phase = Phase.Done;
        LogSecond();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Test drive done: {0:0} m in {1:0.0} s, top {2:0} km/h, gears {3}, fuel {4:0.00} L used, turned {5:0} degrees",
            distance, clock, topKmh, string.Join(", ", gears), startFuel - tank!.GetFuelAmount(), MathF.Abs(turned)));
        if (mode == TestDriveMode.Bed) LogBedRide();
        if (mode == TestDriveMode.Return) WalkBackToStart();
    }

    private void LogSecond()
    {
        var at = car!.Transform.Position;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Test drive {0:0} s: {1:0} km/h, gear {2}, {3:0} rpm, fuel {4:0.00} L, at ({5:0.0}, {6:0.0}, {7:0.0})",
            clock, physics!.Data.CarSettings!.GetSpeedKmh(), engine!.GetGear(), engine.GetRpm(), tank!.GetFuelAmount(), at.X, at.Y, at.Z));
    }

    private void RidePlayerBehind()
    {
        if (LevelManager.Instance?.PlayerView is not PlayerViewController player || car is null) return;
        var forward = car.Transform.Forward;
        var flat = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        player.TeleportTo(car.Transform.Position - flat * RideBehind + new Vector3(0f, 0.6f, 0f));
        if (player.Movement?.Data is { } look)
        {
            look.Yaw = MathF.Atan2(flat.X, flat.Z) * 180f / MathF.PI;
            look.Pitch = 8f;
        }
    }

    private void MeasureRoad(LandingRoad road)
    {
        var line = road.CentreLine;
        along = new float[line.Count];
        for (int i = 1; i < line.Count; i++) along[i] = along[i - 1] + Vector2.Distance(Flat(line[i - 1]), Flat(line[i]));
        bendStart = Along(road.BendStart, out _);
        bendEnd = bendStart + road.BendLength;
    }

    /// <summary>How far along the centre line the point nearest to the position lies.</summary>
    private float Along(Vector3 position, out int segment)
    {
        var line = Road!.CentreLine;
        var point = Flat(position);
        float best = float.MaxValue, result = 0f;
        segment = 0;
        for (int i = 0; i + 1 < line.Count; i++)
        {
            float d = SegmentMath.Distance(point, Flat(line[i]), Flat(line[i + 1]), out float t);
            if (d >= best) continue;
            best = d;
            segment = i;
            result = along[i] + (along[i + 1] - along[i]) * t;
        }
        return result;
    }

    private Vector3 PointAt(LandingRoad road, float s, int from)
    {
        var line = road.CentreLine;
        for (int i = from; i + 1 < line.Count; i++)
        {
            if (s > along[i + 1]) continue;
            float t = (s - along[i]) / MathF.Max(1e-3f, along[i + 1] - along[i]);
            return Vector3.Lerp(line[i], line[i + 1], Math.Clamp(t, 0f, 1f));
        }
        return line[^1];
    }

    private static float YawOf(EntityController entity)
    {
        var forward = entity.Transform.Forward;
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
}

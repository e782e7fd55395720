/*
 * Turns a window of waypoints into steering, pedal and handbrake inputs for one traffic car.
 * OnRestore wires the components and must run first; PlaceOnWaypoint then seeds the path, and
 * Update calls Drive while a path exists. Drive steers at the current waypoint, lowers a single
 * speed limit in turn for a closed link, a bend and an obstacle, and passes the outcome to the car
 * controller. Reaching the waypoint advances the path and rebuilds the bends and the turn signal.
 * Shared driving state sits in the data component, while private fields here track waiting and
 * lack of progress.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Vehicles;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Traffic.Cars;

/// <summary>
/// A traffic car's driver: follows its window of waypoints, stops short of a blocked link, slows for bends and for
/// what its sensors see, signals its turns and lights its headlamps in the evening.
/// </summary>
public sealed class SimpleTrafficCarAiLogicComponent : EntityLogicComponent, IEntityUpdatable, IGameTimeEventListener
{
    public const string HeadlightEventFormat = "{0}_headlight_event_activator";
    public const string ForceUpdateLodState = "force_update_lod_state";
    public const float SteeringRate = 1.5f;
    public const float SenseInterval = 0.25f;
    public const float StuckSeconds = 30f;
    public const float StuckDistance = 2f;
    /// <summary>Under this the driver holds the wheel still rather than divide by the distance to its waypoint.</summary>
    public const float MinimumSteerDistance = 0.01f;

    private static int unnamedCars;
    private SimpleTrafficCarAiDataComponent data = null!;
    /// <summary>
    /// Keeps the red-light message to one per waypoint: set when logged, cleared when the path
    /// advances or the car is placed.
    /// </summary>
    private bool waitLogged;
    private float stuckTimer;
    private Vector3 stuckFrom;
    /// <summary>
    /// Whether the way was open when the stuck window last restarted; a change restarts it.
    /// </summary>
    private bool wantsToMove;

    /// <summary>The car's name in the log.</summary>
    public string CarId { get; set; } = string.Empty;

    public SimpleTrafficCarAiDataComponent Data => data;

    /// <summary>Has hardly moved for half a minute with its way open, lies on its side, or fell below the road.</summary>
    public bool IsStuck { get; private set; }

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.SimpleCarPart;

    /// <summary>
    /// The data must be fetched first, and the car's settings before the clock event, because
    /// OnGameTimeEvent reaches the headlights through them.
    /// </summary>
    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<SimpleTrafficCarAiDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: a traffic driver needs its data");
        var car = Owner.Parent ?? throw new InvalidOperationException($"{Owner.Name}: a traffic driver sits in a car");
        data.AiPathComponent = Owner.GetLogicComponent<SimpleTrafficCarAiPathLogicComponent>();
        data.SensorsData = Owner.GetLogicComponent<SimpleTrafficSensorsLogicComponent>();
        data.CarSettingLogicComponent = car.GetLogicComponent<SimpleCarSettingLogicComponent>();
        data.CarController = car.GetLogicComponentByInterface<SimpleCarPhysicsControl>(searchChildren: true);
        if (CarId.Length == 0) CarId = car.Name;
        if (GameTimeController.Instance is { } clock)
        {
            // Random minutes spread the switching of the cars: on = 25 and off = 10 give a window
            // from 18:25 to 4:10.
            int on = TrafficRandom.Range(0, 59), off = TrafficRandom.Range(0, 59);
            // Named by the car's instance: object names repeat between cars of one model.
            int id = car.GetInstanceId() >= 0 ? car.GetInstanceId() : 1_000_000 + ++unnamedCars;
            data.HeadlightGameTimeEventData = clock.AddTimeEvent(this, string.Format(CultureInfo.InvariantCulture, HeadlightEventFormat, id),
                new GameTimeValue(SimpleTrafficCarAiDataComponent.HEADLIGHTS_ON_HOUR, on), new GameTimeValue(SimpleTrafficCarAiDataComponent.HEADLIGHTS_OFF_HOUR, off));
            // Applies the present state at once, so a car restored inside the window need not wait
            // for the next event.
            OnGameTimeEvent(data.HeadlightGameTimeEventData);
        }
        Owner.AddUpdatable(this);
    }

    public override void OnDestroy()
    {
        // The data is null until OnRestore has run, so teardown before that skips the event.
        if (data?.HeadlightGameTimeEventData is { } headlights) GameTimeController.Instance?.RemoveTimeEvent(headlights);
        Owner?.RemoveUpdatable(this);
    }

    public void OnGameTimeEvent(GameTimeEvent timeEvent) => data.CarSettingLogicComponent?.SetHeadlights(GameTimeEvent.IsActiveNow(timeEvent));

    public void Update(float deltaTime)
    {
        if (data.AiPathComponent?.HasPath() == true) Drive(deltaTime);
    }

    /// <summary>Starts the window at the waypoint and puts the car on it, 2 m up, facing the next point.</summary>
    public bool PlaceOnWaypoint(TrafficNavigationWaypoint waypoint)
    {
        if (data.AiPathComponent is not { } path) return false;
        path.SetStartWaypoint(waypoint);
        if (!path.HasPath()) return false;
        var at = path.GetPoint(0)!.GetTransform().Position;
        var rotation = Quaternion.Identity;
        if (path.GetPointCount() >= 2)
        {
            var ahead = path.GetPoint(1)!.GetTransform().Position - at;
            ahead.Y = 0f;
            // Yaw is measured from +Z towards +X, so a next point straight along +X gives 90
            // degrees. If the two points coincide on the ground plane, the identity rotation
            // stays.
            if (ahead.LengthSquared() > 1e-6f) rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(ahead.X, ahead.Z));
        }
        data.CarController?.PlaceAt(at + Vector3.UnitY * 2f, rotation);
        data.CurrentSteering = 0f;
        data.LastSensorsData = 0f;
        waitLogged = false;
        IsStuck = false;
        stuckTimer = 0f;
        stuckFrom = at;
        // Comes after the placing because the first bend is measured from the car's own heading.
        RebuildSupportPoints();
        Owner?.Parent?.SendEvent(ForceUpdateLodState, null);
        return true;
    }

    /// <summary>
    /// Needs the car's settings and a path with at least one point.
    /// </summary>
    public void Drive(float dt)
    {
        var path = data.AiPathComponent!;
        var settings = data.CarSettingLogicComponent!;
        var car = settings.Transform;
        var t0 = path.GetPoint(0)!;
        var t1 = path.GetPoint(1);
        // The conjugate undoes the car's rotation, giving the waypoint in the car's frame: X is
        // sideways, Z ahead.
        var local = Vector3.Transform(t0.GetTransform().Position - car.Position, Quaternion.Conjugate(car.Rotation));
        local.Y = 0f;
        float d = local.Length();
        // The count is tested first, so t1 is not used when null; a dead end counts as a closed
        // link.
        bool canGoOn = path.GetPointCount() > 1 && t0.IsLinkOpen(t1!);
        float speed = settings.GetSpeedKmh();
        float ratio = Math.Clamp(speed / data.MaxSpeed, 0f, 1f);

        // local.X / d is the sine of the angle to the waypoint: 3 m sideways and 4 m ahead gives
        // 0.6, times the car's steering coefficient.
        float target = d < MinimumSteerDistance ? data.CurrentSteering : Math.Clamp(settings.GetSteeringCoefficient() * local.X / d, -1f, 1f);
        data.CurrentSteering = StepSteering(data.CurrentSteering, target, dt);

        float limit = data.MaxSpeed;
        if (!canGoOn) limit = StopLimit(data.MaxSpeed, d);
        if (data.SupportPoints.Count > 0)
        {
            var bend = data.SupportPoints[0];
            var forward = Flat(car.Forward);
            if (AngleBetween(forward, bend.Direction) > 5f)
            {
                // The bend's limit fades in over the last 30 m. With the default speeds a
                // coefficient of 1 gives 5 km/h at the bend, 22.5 at 15 m and 40 from 30 m out.
                // Once the car points within 5 degrees of the way out, the bend no longer slows
                // it.
                float s = Math.Clamp(Vector3.Distance(car.Position, bend.Position) / 30f, 0f, 1f);
                float turn = Lerp(data.MaxSpeed, data.MaxSpeedToRotate, bend.Coefficient);
                limit = MathF.Min(limit, Lerp(turn, data.MaxSpeed, s));
            }
        }
        data.RaycastTimer -= dt;
        if (data.RaycastTimer <= 0f)
        {
            // Between looks the last brake factor stays in force, so the limit below applies on
            // each call.
            data.RaycastTimer = SenseInterval;
            Sense();
        }
        if (data.LastSensorsData > 0f) limit = MathF.Min(limit, Lerp(data.MaxSpeed, 0f, data.LastSensorsData));

        var (pedal, handbrake) = Pedals(limit, speed, data.AccelerationCoefficient, data.BrakeCoefficient);
        data.CarController?.SetInputs(data.CurrentSteering, pedal, pedal, handbrake);

        WatchProgress(dt, canGoOn, path.GetPointCount() > 1, t0, speed);
        // Advancing shifts the point indices, so the bends are rebuilt with it. A closed link
        // holds the window in place however near the car is.
        if (canGoOn && d < settings.GetStopDistance(ratio))
        {
            path.AdvancePoint();
            waitLogged = false;
            RebuildSupportPoints();
        }
    }

    /// <summary>Steering moves towards its target by at most 1.5 a second.</summary>
    public static float StepSteering(float current, float target, float dt)
    {
        // At dt = 0.1 the step is 0.15, so going from 0 towards 1 gives 0.15. A target within one
        // step is returned as it is, which prevents swinging around it.
        float step = SteeringRate * dt;
        if (MathF.Abs(target - current) <= step) return target;
        return Math.Clamp(current + step * MathF.Sign(target - current), -1f, 1f);
    }

    /// <summary>The speed limit before a waypoint the car may not pass: nothing within about 4.5 m of it.</summary>
    public static float StopLimit(float maxSpeed, float distance)
    {
        // With maxSpeed 40, a distance of 16.5 gives t = 0.5 and a limit of 20; below 4.5 t drops
        // under 0.1 and the limit becomes 0.
        float t = Math.Clamp(MathF.Max(0f, distance - 1.5f) / 30f, 0f, 1f);
        return maxSpeed * (t < 0.1f ? 0f : t);
    }

    /// <summary>One pedal for throttle (positive) and brake (negative), and the handbrake.</summary>
    public static (float Pedal, float Handbrake) Pedals(float limit, float speed, float acceleration, float brake)
    {
        float diff = limit - speed;
        float v = diff * (diff >= 0f ? acceleration : brake);
        float pedal = Math.Clamp(v, -1f, 1f);
        // A limit near zero means standing still, held by the handbrake alone with the pedal
        // released, whatever the speed.
        if (MathF.Abs(limit) < 0.1f) return (0f, 1f);
        // Uses v before clamping, so the handbrake joins only in hard braking: limit 20 at speed
        // 32 with brake 0.2 gives v = -2.4, pedal -1 and handbrake 0.6.
        return (pedal, v < -2f ? Math.Clamp(-0.25f * v, 0f, 1f) : 0f);
    }

    /// <summary>Sets the obstacle brake factor from the first marker its own rectangle, one then two lengths ahead, would touch.</summary>
    public void Sense()
    {
        // Cleared first, so missing sensors, a missing own marker or an empty look all leave the
        // car unbraked.
        data.LastSensorsData = 0f;
        if (data.SensorsData is not { } sensors || data.CarSettingLogicComponent is not { } settings || settings.GetSelfMarker() is not { } own) return;
        var detected = sensors.GetDetectedObjects();
        if (detected.Count == 0) return;
        data.LastSensorsData = BrakeFactor(settings.Transform.Position, settings.Transform.Forward, own, detected, settings.GetAvoidanceDistance());
    }

    public static float BrakeFactor(Vector3 position, Vector3 forward, TrafficMarkerData own, List<TrafficMarkerData> detected, float avoid)
    {
        float yaw = TrafficMarkerData.YawOf(forward);
        // The nearer probe is checked against all markers before the farther one. Within one probe
        // the list order decides, not the distance.
        for (int k = 1; k <= 2; k++)
        {
            var probe = position + forward * own.GetLength() * k;
            for (int i = 0; i < detected.Count; i++)
            {
                if (!TrafficMarkerData.Overlaps(probe, yaw, own, detected[i])) continue;
                // With avoid = 5, a marker 20 m away gives a = 0.5 and a factor of 0.5; at 5 m or
                // less the factor is 1, and from 35 m on it is 0.
                float a = MathF.Min(1f, Math.Clamp(MathF.Max(Vector3.Distance(position, detected[i].GetTransform().Position) - avoid, 0f) / 30f, 0f, 1f));
                return a < 0.01f ? 1f : 1f - a;
            }
        }
        return 0f;
    }

    public void RebuildSupportPoints()
    {
        data.SupportPoints.Clear();
        var path = data.AiPathComponent!;
        var settings = data.CarSettingLogicComponent!;
        int n = path.GetPointCount();
        // A bend needs a leg beyond the next point, so two points or fewer clear the signal and
        // leave no bends.
        if (n <= 2)
        {
            settings.SetTurnSignalState(TurnSignalState.Disabled);
            return;
        }
        var previous = Flat(settings.Transform.Forward);
        bool chosen = false;
        for (int i = 0; i < n - 1; i++)
        {
            var here = path.GetPoint(i)!;
            var direction = Flat(path.GetPoint(i + 1)!.GetTransform().Position - here.GetTransform().Position);
            // Compares the way into the point with the way out; for point 0 the way in is the
            // car's heading.
            float angle = AngleBetween(previous, direction);
            // Sharpness grows linearly up to 45 degrees: a 22.5 degree bend gets 0.5, and anything
            // from 45 up gets 1.
            if (angle > 10f && direction.LengthSquared() > 1e-6f)
                data.SupportPoints.Add(new SupportNavigationPoint(here, here.GetTransform().Position, Vector3.Normalize(direction), Math.Clamp(angle / 45f, 0f, 1f)));
            // The first turn over 30 degrees among the first four points sets the indicator; later
            // ones cannot override it.
            if (i <= 3 && !chosen && angle > 30f)
            {
                settings.SetTurnSignalState(Vector3.Cross(previous, direction).Y < 0f ? TurnSignalState.Left : TurnSignalState.Right);
                chosen = true;
            }
            previous = direction;
        }
        if (!chosen) settings.SetTurnSignalState(TurnSignalState.Disabled);
    }

    /// <summary>Logs a stop at a red light once, and notices a car that stays put although its way is open.</summary>
    private void WatchProgress(float dt, bool canGoOn, bool hasNext, TrafficNavigationWaypoint t0, float speedKmh)
    {
        if (!canGoOn && hasNext && speedKmh < 1f && !waitLogged && t0.ControlledBy is { } light)
        {
            waitLogged = true;
            Log.Info($"Traffic car \"{CarId}\" waits at red at \"{light}\"");
        }
        var car = data.CarSettingLogicComponent!.Transform;
        // A dot product under 0.3 means a tilt of more than about 72 degrees. This check comes
        // before the link test, so it also applies to a car that is waiting.
        if (Vector3.Dot(car.Up, Vector3.UnitY) < 0.3f || car.Position.Y < t0.GetTransform().Position.Y - 5f)
        {
            IsStuck = true;
            return;
        }
        // Waiting at a closed link must not count as being stuck, so the window restarts on each
        // such call and when the link opens.
        if (canGoOn != wantsToMove || !canGoOn)
        {
            wantsToMove = canGoOn;
            stuckTimer = 0f;
            stuckFrom = car.Position;
            return;
        }
        stuckTimer += dt;
        if (stuckTimer < StuckSeconds) return;
        // Judges the straight-line distance between the window's two ends, so a car that has moved
        // 2 m or more clears the flag again.
        IsStuck = Vector3.Distance(car.Position, stuckFrom) < StuckDistance;
        stuckTimer = 0f;
        stuckFrom = car.Position;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    private static float AngleBetween(Vector3 a, Vector3 b)
    {
        float lengths = a.Length() * b.Length();
        // A zero-length vector has no direction; returning 0 avoids NaN and reads as no bend.
        if (lengths < 1e-6f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * 180f / MathF.PI;
    }
}

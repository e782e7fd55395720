/*
 * Turns a driver's inputs into motion for a player car, once per fixed step. FixedStep reads the
 * body's speed, moves the steering angle, then has ApplyDrive add drag, ask the engine for torque
 * and pass it to the suspension. The wheel rpm that the suspension returns is stored and feeds the
 * gear and engine rpm of the next step. SetTransmissionState and OnEvent change the transmission,
 * and both set the engine's gear through NotifyTransmissionChanged. OnRestore has to come first,
 * as it finds the components and joins the fixed update queue.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Engine.Physics;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Lod;

namespace Coastborne.Game.Vehicles;

/// <summary>
/// A player car's physics step: the driver's inputs and the transmission become a steering angle, aerodynamic
/// drag, an automatic gear, engine torque and the wheels' drive.
/// </summary>
public sealed class SimpleCarPhysicsLogicComponent : EntityLogicComponent, IFixedUpdatable
{
    public const string CURRENT_TRANSMISSION_STATE_CHANGED = "current_transmission_state_changed";
    public const string LAVE_CONTROL = "lave_control";
    public const float MaxAngularVelocity = 14f;
    public const float SteerReturnSpeed = 80f;
    public const float SteerSpeed = 60f;
    public const float SteerDeadZone = 0.03f;
    public const float NeutralShiftSpeed = 1.38f;
    public const float GearCheckSeconds = 2f;

    private SimpleCarPhysicsDataComponent data = null!;
    private FixedUpdateQueue? queue;

    /// <summary>The queue the step joins; the level's unless set.</summary>
    public FixedUpdateQueue? Queue { get; set; }

    public SimpleCarPhysicsDataComponent Data => data;

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.SimpleCarPart;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<SimpleCarPhysicsDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: a car's physics needs its data");
        var vehicle = Owner.Parent ?? throw new InvalidOperationException($"{Owner.Name}: a car's physics sits on a car's child entity");
        data.CarSettings = vehicle.GetLogicComponent<SimpleCarSettingLogicComponent>()
                           ?? throw new InvalidOperationException($"{Owner.Name}: the car has no settings");
        // The suspension and engine are looked up on this entity, the settings on its parent.
        // Either of the two may be null, and the step then applies drag alone.
        data.SuspensionLogicComponent = Owner.GetLogicComponent<SimpleCarSuspensionLogicComponent>();
        data.EngineLogicComponent = Owner.GetLogicComponent<SimpleCarEngineLogicComponent>();
        data.SleepRigidbodyCooldown = 0.5f;
        SetupRigidbody();
        SetInputs(0f, 0f, 0f, 0f);
        // The joined queue is remembered because OnEvent leaves and rejoins it as the level of
        // detail changes.
        queue = Queue ?? LevelManager.Instance?.FixedUpdateQueue;
        queue?.Add(this);
        // A car made from a save says what it came back with.
        if (Owner.IsRegisteredForSave) LogRestored(vehicle);
    }

    /// <summary>
    /// Logs a missing tank or engine as 0 and counts only mounted wheels.
    /// </summary>
    private void LogRestored(EntityController vehicle)
    {
        var at = vehicle.Transform.Position;
        float fuel = Owner!.GetLogicComponent<SimpleCarFuelTankLogicComponent>()?.GetFuelAmount() ?? 0f;
        float condition = data.EngineLogicComponent?.GetCondition() ?? 0f;
        int wheels = 0;
        if (data.SuspensionLogicComponent is { } suspension)
        {
            foreach (var wheel in suspension.GetWheels())
            {
                if (wheel.Mounted) wheels++;
            }
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Car \"{0}\" restored at ({1:0.0}, {2:0.0}, {3:0.0}): fuel {4:0.00} L, engine {5:0.000}, wheels {6}",
            CarNames.Of(Owner), at.X, at.Y, at.Z, fuel, condition, wheels));
    }

    public override void OnDestroy() => queue?.Remove(this);

    public void SetInputs(float steer, float throttle, float brake, float handbrake)
    {
        data.AccelerationInput = Math.Clamp(throttle, 0f, 1f);
        // Brake input arrives as -1 to 0 and is stored as 0 to 1, so -1 means fully pressed.
        data.BrakeInput = -Math.Clamp(brake, -1f, 0f);
        data.SteeringInput = Math.Clamp(steer, -1f, 1f);
        data.HandbrakeInput = Math.Clamp(handbrake, 0f, 1f);
    }

    /// <summary>
    /// A refused change is dropped without an event, so a caller that needs to know must compare
    /// GetTransmissionState afterwards.
    /// </summary>
    public void SetTransmissionState(TransmissionState state)
    {
        if (state == data.CurrentTransmissionState || !CanSwitchTransmission(data.CurrentTransmissionState, state)) return;
        data.CurrentTransmissionState = state;
        NotifyTransmissionChanged();
    }

    /// <summary>
    /// Leaving neutral needs a running engine. Going back to neutral needs a forward or backward
    /// speed of at most 1.38 m/s, about 5 km/h, and works with the engine off. Between drive and
    /// reverse only the engine counts, not the speed. The arms are tried in order, so the one for
    /// neutral has to stay ahead of the general one.
    /// </summary>
    public bool CanSwitchTransmission(TransmissionState from, TransmissionState to)
    {
        bool running = data.EngineLogicComponent?.IsEngineOn() == true;
        return from switch
        {
            TransmissionState.Neutral => running,
            TransmissionState.Drive or TransmissionState.Reverse when to == TransmissionState.Neutral
                => MathF.Abs(data.CurrentLocalForwardVelocity) <= NeutralShiftSpeed,
            TransmissionState.Drive or TransmissionState.Reverse => running,
            _ => false,
        };
    }

    public TransmissionState GetTransmissionState() => data.CurrentTransmissionState;

    public float GetForwardSpeed() => data.CurrentLocalForwardVelocity;

    public float GetThrottle() => data.AccelerationInput;

    public float GetBrakeInput() => data.BrakeInput;

    public float GetHandbrakeInput() => data.HandbrakeInput;

    public float GetSteerAngle() => data.SteerAngle;

    /// <summary>Stops the car and puts it at the pose at once.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        if (data.CachedRigidbody is not { } rigid) return;
        if (rigid.Body is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        rigid.Transform.SetPositionAndRotation(position, rotation);
        // Adds the rotated centre of mass, since the body is placed by that point and the
        // transform by the car's origin.
        if (rigid.Body is { } moved) moved.Teleport(position + Vector3.Transform(rigid.CentreOfMass, rotation), rotation);
    }

    public void OnFixedStep(float fixedDeltaTime) => FixedStep(fixedDeltaTime);

    public void FixedStep(float dt)
    {
        // Without a physics body nothing is updated, so speed and steering keep their last values.
        if (data.CachedRigidbody?.Body is not { } body || data.CarSettings is not { } settings) return;
        var velocity = body.Velocity;
        settings.SetSpeed(velocity.Length());
        // Signed, unlike the speed given to the settings: negative means rolling backwards.
        // ApplyDrive and the check for shifting to neutral both read it, so it is set before the
        // drive.
        data.CurrentLocalForwardVelocity = body.LocalVelocity.Z;
        data.SteerAngle = ComputeSteerAngle(data.SteeringInput, data.SteerAngle, dt, settings.GetSteerLock());
        ApplyDrive(body, dt);
        settings.SetBraking(data.BrakeInput > 0f);
    }

    /// <summary>
    /// Only the sign of the input counts beyond the dead zone: 0.1 and 1 turn equally fast towards
    /// the same lock. With a dt of 0.02 the wheels turn 1.2 degrees a step and return 1.6.
    /// </summary>
    public static float ComputeSteerAngle(float input, float angle, float dt, float steerLock)
    {
        if (MathF.Abs(input) < SteerDeadZone)
        {
            float back = SteerReturnSpeed * dt;
            // When less than one step of return is left the angle becomes exactly 0, so it does
            // not swing back and forth around the centre.
            return MathF.Abs(angle) > back ? angle - back * Sign(angle) : 0f;
        }
        float turned = angle + SteerSpeed * dt * Sign(input);
        return MathF.Abs(turned) > steerLock ? steerLock * Sign(input) : turned;
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state)
        {
            data.NeedWakeUpRigidbody = state is EntityLodState.Lod0 or EntityLodState.Lod1;
            // A disabled car takes no physics steps; any other state puts it back in the queue.
            if (state == EntityLodState.Disabled) queue?.Remove(this);
            else queue?.Add(this);
        }
        else if (IsEvent(name, PlayerVehicleLogicComponent.PLACE_AT_POINT) && payload is ValueTuple<Vector3, Quaternion> pose)
        {
            Teleport(pose.Item1, pose.Item2);
        }
        else if ((IsEvent(name, SimpleCarEngineLogicComponent.ENGINE_WORK_STATE_CHANGED) && payload is false) || IsEvent(name, LAVE_CONTROL))
        {
            if (data.CurrentTransmissionState is TransmissionState.Drive or TransmissionState.Reverse)
            {
                // Set directly because SetTransmissionState would refuse neutral above 1.38 m/s,
                // while a stopped engine or lost control must release the drive at any speed.
                data.CurrentTransmissionState = TransmissionState.Neutral;
                NotifyTransmissionChanged();
            }
        }
    }

    private void SetupRigidbody()
    {
        data.CachedRigidbody = data.CarSettings!.GetRigidBody();
        if (data.CachedRigidbody is { } rigid) rigid.MaxAngularVelocity = MaxAngularVelocity;
        // Worked out once, as it depends on the settings alone; ApplyDrive multiplies it by the
        // speed squared.
        data.AeroDragCoefficient = data.CarSettings.GetDragFrontalArea() * 0.15f * SimpleCarPhysicsDataComponent.AirDensity;
    }

    private void ApplyDrive(PhysicsBody body, float dt)
    {
        // Squaring loses the direction, so the sign is put back to oppose the motion: a
        // coefficient of 0.4 at -10 m/s gives a forward force of 40.
        float v = data.CurrentLocalForwardVelocity;
        // Drag answers the car's own speed: it never keeps a parked car awake.
        body.AddPassiveForce(body.TransformDirection(new Vector3(0f, 0f, -Sign(v) * data.AeroDragCoefficient * v * v)), body.Position);
        var engine = data.EngineLogicComponent;
        // Comes after the drag, so a car without an engine or suspension is still slowed by the
        // air.
        if (engine is null || data.SuspensionLogicComponent is not { } suspension) return;
        if (data.CurrentTransmissionState == TransmissionState.Drive)
        {
            // Runs down only in drive and spaces the gear choices 2 seconds apart, which keeps the
            // gearbox from changing at every step near a threshold.
            data.TransmissionCheckTimer -= dt;
            if (data.TransmissionCheckTimer <= 0f)
            {
                data.TransmissionCheckTimer = GearCheckSeconds;
                engine.SetGear(engine.ChooseGear(data.CurrentWheelRpm));
            }
        }
        // Has to follow the gear choice and precede the next two calls: the rpm depends on the
        // gear, and both torque and limit depend on the rpm.
        engine.UpdateRpm(data.CurrentWheelRpm);
        float torque = engine.ComputeDriveTorque(data.AccelerationInput);
        float rpmLimit = engine.GetWheelRpmLimit();
        // Settled before the small torque below is added, so DriveWheels is still told that the
        // car is idle when it gets that torque.
        bool idle = torque == 0f && data.CurrentTransmissionState == TransmissionState.Neutral;
        if (idle && data.NeedWakeUpRigidbody)
        {
            data.SleepRigidbodyCooldown -= dt;
            if (data.SleepRigidbodyCooldown <= 0f)
            {
                data.SleepRigidbodyCooldown = 1f;
                float speed = MathF.Abs(v);
                // Only a car that barely creeps, between 0.0001 and 0.01 m/s, gets this nudge, at
                // most once per cooldown; one at rest gets none.
                if (speed > 0.0001f && speed < 0.01f) torque = 0.01f;
            }
        }
        // A pulled handbrake lever holds the car even while nobody drives it, so a parked car never rolls away.
        bool lever = data.CarSettings!.GetHandBrakeState() == HandBrakeState.Enabled;
        // The lever overrides the input: with it pulled, an input of 0.3 still brakes at 1.
        float handbrake = lever ? 1f : data.HandbrakeInput;
        // The result is used in the next step, so gear and engine rpm follow the wheels one step
        // behind.
        data.CurrentWheelRpm = suspension.DriveWheels(data.SteerAngle, torque, rpmLimit, data.BrakeInput, handbrake, idle);
    }

    private void NotifyTransmissionChanged()
    {
        // The gear is set before the event goes out, so listeners already find the engine in its
        // new gear. Drive starts in first, and ApplyDrive picks higher gears later.
        data.EngineLogicComponent?.SetGear(data.CurrentTransmissionState switch
        {
            TransmissionState.Drive => 1,
            TransmissionState.Reverse => -1,
            _ => 0,
        });
        SendEvent(CURRENT_TRANSMISSION_STATE_CHANGED, data.CurrentTransmissionState);
    }

    /// <summary>
    /// Gives 1 for 0, where MathF.Sign gives 0; the drag at standstill is still 0 because the speed
    /// is a factor.
    /// </summary>
    private static float Sign(float value) => value >= 0f ? 1f : -1f;
}

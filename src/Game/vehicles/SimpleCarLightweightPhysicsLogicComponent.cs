/*
 * Drives a traffic car from its stored inputs, with no engine model in between. SetInputs stores
 * the pedals and steering, and each fixed step turns them into a steering angle, a gear and
 * torques, which ApplyTorques hands to the wheels listed by the suspension component. OnRestore
 * finds the settings, body and suspension and joins the fixed update queue; OnDestroy leaves it.
 * AutoGear and Torques are static and depend only on their arguments.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Vehicles;

/// <summary>
/// The cheap drive of a traffic car: steering and pedals become motor, brake and handbrake torques straight away,
/// with reverse, neutral and forward chosen by the pedals; no engine, gearbox, fuel or wear.
/// </summary>
public sealed class SimpleCarLightweightPhysicsLogicComponent : EntityLogicComponent, IFixedUpdatable, SimpleCarPhysicsControl
{
    public const float MaxAngularVelocity = 14f;
    public const float GearReleaseSpeed = 1f;

    private SimpleCarLightweightPhysicsDataComponent data = null!;
    private FixedUpdateQueue? queue;

    /// <summary>The queue the step joins; the level's unless set.</summary>
    public FixedUpdateQueue? Queue { get; set; }

    public SimpleCarLightweightPhysicsDataComponent Data => data;

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.SimpleCarPart;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<SimpleCarLightweightPhysicsDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: a traffic car's physics needs its data");
        data.CarSetting = Owner.Parent?.GetLogicComponent<SimpleCarSettingLogicComponent>()
                          ?? throw new InvalidOperationException($"{Owner.Name}: a traffic car's physics sits on a car with settings");
        // May be null; the step then still works out gear and torques, but ApplyTorques has no
        // wheels to give them to.
        data.SuspensionLogicComponent = Owner.GetLogicComponent<SimpleCarLightweightPhysicsSuspensionLogicComponent>();
        data.CachedRigidbody = data.CarSetting.GetRigidBody();
        if (data.CachedRigidbody is { } rigid) rigid.MaxAngularVelocity = MaxAngularVelocity;
        data.CurrentGear = 0;
        SetInputs(0f, 0f, 0f, 0f);
        // Kept in a field so that OnDestroy leaves the queue that was joined, even if Queue has
        // been set to another since.
        queue = Queue ?? LevelManager.Instance?.FixedUpdateQueue;
        queue?.Add(this);
    }

    public override void OnDestroy() => queue?.Remove(this);

    public void SetInputs(float steer, float throttle, float brake, float handbrake)
    {
        data.SteeringInput = Math.Clamp(steer, -1f, 1f);
        data.AccelerationInput = Math.Clamp(throttle, 0f, 1f);
        // The brake comes in as -1 to 0 and is stored as 0 to 1: -0.4 becomes 0.4, and a positive
        // value counts as no brake.
        data.BrakeInput = -Math.Clamp(brake, -1f, 0f);
        data.HandbrakeInput = Math.Clamp(handbrake, 0f, 1f);
    }

    public void PlaceAt(Vector3 position, Quaternion rotation)
    {
        if (data.CachedRigidbody is not { } rigid) return;
        // Old motion is cleared so that the car does not carry it to the new place.
        if (rigid.Body is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        rigid.Transform.SetPositionAndRotation(position, rotation);
        // The body is positioned by its centre of mass and the transform by the car's origin, so
        // the offset is rotated and added. With a centre at (0, 0.5, 0) and no rotation, the body
        // goes 0.5 above the given position.
        if (rigid.Body is { } moved) moved.Teleport(position + Vector3.Transform(rigid.CentreOfMass, rotation), rotation);
        PhysicsSystem.SyncColliders(rigid.SceneObject);
    }

    public void OnFixedStep(float fixedDeltaTime)
    {
        if (data.CachedRigidbody?.Body is not { } body || data.CarSetting is not { } settings) return;
        float speed = body.Velocity.Length();
        settings.SetSpeed(speed);
        data.SteerAngle = data.SteeringInput * settings.GetSteerLock();
        // Chosen before the torques, because the gear decides which pedal drives and which one
        // brakes.
        data.CurrentGear = AutoGear(data.CurrentGear, data.AccelerationInput, data.BrakeInput, speed);
        ComputeTorques(settings);
        // Read from the torque, not the pedal: in reverse the throttle counts as braking, and the
        // brake pedal, which drives the car backwards, does not.
        settings.SetBraking(data.CurrentBrakeTorque > 0f);
        ApplyTorques();
    }

    /// <summary>In neutral the throttle picks forward and the brake reverse; below 1 m/s a gear falls back to neutral for that step.</summary>
    public static int AutoGear(int gear, float throttle, float brake, float speed)
    {
        // The throttle is tested first, so both pedals together pick forward.
        if (gear == 0) return throttle > 0f ? 1 : brake > 0f ? -1 : 0;
        // A change of direction passes through neutral. With only the brake held at 5 m/s, gear 1
        // stays until the speed is under 1, then comes 0, and the next step picks -1.
        return speed < GearReleaseSpeed ? 0 : gear;
    }

    private void ComputeTorques(SimpleCarSettingLogicComponent settings)
    {
        (data.CurrentMotorTorque, data.CurrentBrakeTorque) = Torques(data.CurrentGear, data.AccelerationInput, data.BrakeInput,
            settings.GetMotorTorque(forward: true), settings.GetMotorTorque(forward: false), settings.GetBrakeTorque());
        // Does not depend on the gear, so in neutral, where motor and brake torque are 0, it is
        // the only torque left.
        data.CurrentHandbrakeTorque = data.HandbrakeInput * settings.GetHandbrakeTorque();
    }

    /// <summary>Motor and brake torque by gear: in reverse the brake pedal drives backwards and the throttle brakes.</summary>
    public static (float Motor, float Brake) Torques(int gear, float throttle, float brake, float forwardTorque, float reverseTorque, float brakeTorque) => gear switch
    {
        1 => (throttle * forwardTorque, brake * brakeTorque),
        -1 => (-(brake * reverseTorque), throttle * brakeTorque),
        _ => (0f, 0f),
    };

    private void ApplyTorques()
    {
        if (data.SuspensionLogicComponent is not { } suspension) return;
        foreach (var wheel in suspension.GetWheelData())
        {
            if (wheel.Collider?.Wheel is not { } collider) continue;
            if (wheel.IsSteered) collider.SteerAngle = data.SteerAngle;
            // DriveShare scales the motor torque for each wheel, whereas the brake torque below
            // goes to every wheel in full and the handbrake is added on the rear axle only.
            collider.MotorTorque = wheel.DriveShare * data.CurrentMotorTorque;
            collider.BrakeTorque = data.CurrentBrakeTorque + (wheel.IsRearAxle ? data.CurrentHandbrakeTorque : 0f);
        }
    }
}

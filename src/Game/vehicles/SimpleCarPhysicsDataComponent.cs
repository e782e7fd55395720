using Coastborne.Engine.Physics;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles;

/// <summary>The physics step's inputs and state; not saved: a loaded car stands in neutral with no inputs.</summary>
public sealed class SimpleCarPhysicsDataComponent : EntityDataComponent
{
    public const float AirDensity = 1.292f;

    public SimpleCarSettingLogicComponent? CarSettings { get; set; }

    public SimpleCarSuspensionLogicComponent? SuspensionLogicComponent { get; set; }

    public SimpleCarEngineLogicComponent? EngineLogicComponent { get; set; }

    public RigidBodyComponent? CachedRigidbody { get; set; }

    /// <summary>Degrees.</summary>
    public float SteerAngle { get; set; }

    public float AeroDragCoefficient { get; set; }

    /// <summary>m/s along the car's forward axis.</summary>
    public float CurrentLocalForwardVelocity { get; set; }

    public bool NeedWakeUpRigidbody { get; set; }

    public float SleepRigidbodyCooldown { get; set; }

    public TransmissionState CurrentTransmissionState { get; set; } = TransmissionState.Neutral;

    public float TransmissionCheckTimer { get; set; }

    /// <summary>Mean rpm of the driven axles.</summary>
    public float CurrentWheelRpm { get; set; }

    public float AccelerationInput { get; set; }

    public float SteeringInput { get; set; }

    public float BrakeInput { get; set; }

    public float HandbrakeInput { get; set; }
}

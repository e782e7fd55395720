using Coastborne.Engine.Physics;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles;

/// <summary>A traffic car's driving inputs, its three-state gear and the torques of the last step.</summary>
public sealed class SimpleCarLightweightPhysicsDataComponent : EntityDataComponent
{
    public SimpleCarSettingLogicComponent? CarSetting { get; set; }

    public SimpleCarLightweightPhysicsSuspensionLogicComponent? SuspensionLogicComponent { get; set; }

    public RigidBodyComponent? CachedRigidbody { get; set; }

    public float SteerAngle { get; set; }

    /// <summary>-1 reverse, 0 neutral, 1 forward.</summary>
    public int CurrentGear { get; set; }

    public float SteeringInput { get; set; }

    public float AccelerationInput { get; set; }

    public float BrakeInput { get; set; }

    public float HandbrakeInput { get; set; }

    public float CurrentMotorTorque { get; set; }

    public float CurrentBrakeTorque { get; set; }

    public float CurrentHandbrakeTorque { get; set; }
}

/*
 * Holds the settings and the per-step state of a flying NPC in one place. The flight controller
 * writes the measured values in its updates and reads the tunables back when it computes forces,
 * so most properties are plain storage.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Sensors;

namespace Coastborne.Game.Npc.Drones;

/// <summary>A flying NPC's flight tunables and what the last physics step measured.</summary>
public sealed class NpcAirCharacterControllerDataComponent : EntityDataComponent
{
    private float stoppingDistance = 4f;

    public bool TargetReached { get; set; }

    public float StoppingDistance
    {
        get => stoppingDistance;
        set
        {
            stoppingDistance = value;
            // Keeps the square in step, so arrival tests compare squared lengths; a distance of 3
            // stores 9.
            StoppingSqrDistance = value * value;
        }
    }

    /// <summary>
    /// Caps each axis separately, so the wanted speed on a diagonal can exceed it.
    /// </summary>
    public float MaxVel { get; set; } = 15f;

    /// <summary>
    /// Limits acceleration per axis before mass is applied: a 6 kg body gets at most 240 N.
    /// </summary>
    public float MaxForce { get; set; } = 40f;

    public float MaxSensorsForce { get; set; } = 40f;

    public float Gain { get; set; } = 5f;

    public float RotationSpeed { get; set; } = 10f;

    public float MaxAngularVelocity { get; set; } = 20f;

    public RigidBodyComponent? Rigidbody { get; set; }

    public List<NpcSensorHit> ActivatedSensorsData { get; } = [];

    public Vector3 TargetPoint { get; set; }

    /// <summary>
    /// Must equal the default distance squared, 4 * 4, because a field initializer bypasses the
    /// setter.
    /// </summary>
    public float StoppingSqrDistance { get; set; } = 16f;

    /// <summary>
    /// A ratio of squares: 3 m/s against 15 gives 0.04, not 0.2.
    /// </summary>
    public float CurrentVelocityNormalized { get; set; }

    public Vector3 LookAtDirection { get; set; }

    public bool FlyAroundWhenTargetReached { get; set; }

    public bool TargetWasOnGroundWhenDetected { get; set; }

    public float FlyAroundTimer { get; set; }

    public Vector3 FlyAroundLookDir { get; set; }

    public float FlyAroundRadius { get; set; } = 2f;

    public Vector3? LookTargetPosition { get; set; }

    public bool ControllerEnabled { get; set; }

    public Vector3 DirToTargetPoint { get; set; }

    public Vector3 RbVelocity { get; set; }

    public NpcSensorsLogicComponent? SensorsLogicComponent { get; set; }

    public bool IgnoreYCoordWhenLookAtTarget { get; set; }
}

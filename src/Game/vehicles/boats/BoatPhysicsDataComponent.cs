/*
 * Shared state of BoatPhysicsLogicComponent, which looks up the companions on restore, takes
 * inputs and events between steps, and leaves here the forces it worked out; this class saves none
 * of it.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>The boat's companions, its inputs, and the forces of its last physics step.</summary>
public sealed class BoatPhysicsDataComponent : EntityDataComponent
{
    public BoatSettingsLogicComponent? BoatSettingsLogic { get; set; }

    public BuoyancyLogicComponent? BuoyancyLogic { get; set; }

    public BoatEngineLogicComponent? BoatEngineLogic { get; set; }

    public BoatWaterCollisionLogicComponent? WaterCollisionLogic { get; set; }

    public RigidBodyComponent? CachedRigidbody { get; set; }

    public EntityController? MainBoatEntity { get; set; }

    public bool InWater { get; set; }

    public float BoatMass { get; set; }

    public Vector3 RotationTorque { get; set; }

    public Vector3 AccelerationForce { get; set; }

    public Vector3 StabilizationTorque { get; set; }

    /// <summary>
    /// Smoothed lean, -1..1, carried from step to step; 0.5 asks for a roll of -4 degrees.
    /// </summary>
    public float StabilizationPower { get; set; }

    /// <summary>
    /// Seconds left until the next tilt check; it starts at 0, so the first check comes at once.
    /// </summary>
    public float InvertedTimer { get; set; }

    public float AccelerationInput { get; set; }

    public float SteeringInput { get; set; }

    public bool ControlledByPlayer { get; set; }
}

using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles;

/// <summary>A car's tunables, set on its object template, and its light, brake, signal, handbrake and speed state.</summary>
public sealed class SimpleCarSettingDataComponent : EntityDataComponent
{
    public Transform? ControlPoint { get; set; }

    public Transform? CameraRaycastPoint { get; set; }

    public List<Transform> ExitPoints { get; } = new();

    public List<Transform> AttackPoints { get; } = new();

    public int ExteriorSetsCount { get; set; }

    /// <summary>The car's engine, horn and tyre sounds, which its player view plays.</summary>
    public Views.CarSfxSettings CarSoundEffectsSettings { get; set; } = new();

    /// <summary>Origin of the traffic sensor ray, in car space.</summary>
    public Vector3 RaycastPosition { get; set; }

    public float RaycastRadius { get; set; } = 4f;

    public float RaycastLength { get; set; } = 8f;

    public float SteeringCoefficient { get; set; } = 1.5f;

    public float AvoidanceDistance { get; set; } = 6f;

    /// <summary>The car's own traffic marker, which its sensors never report.</summary>
    public Traffic.Cars.TrafficMarkerData? SelfMarker { get; set; }

    public float MinStopDistance { get; set; } = 3f;

    public float MaxStopDistance { get; set; } = 5f;

    public string DefaultWheelItemName { get; set; } = string.Empty;

    public Vector3 CentreOfMassOffset { get; set; }

    /// <summary>m/s: top speed for the speed ratio and the traffic.</summary>
    public float MaximumVelocity { get; set; } = 30f;

    public float ForwardTorque { get; set; } = 50f;

    public float ReverseTorque { get; set; } = 10f;

    public float BrakeTorque { get; set; } = 150f;

    public float HandbrakeTorque { get; set; } = 400f;

    /// <summary>Degrees.</summary>
    public float SteerLock { get; set; } = 30f;

    /// <summary>Entry 0 is reverse, entries 1.. the forward gears.</summary>
    public float[] GearRatios { get; set; } = Array.Empty<float>();

    public float FinalDriveRatio { get; set; }

    /// <summary>The four rpm points of the engine curve, ascending.</summary>
    public float[] EngineRpm { get; set; } = Array.Empty<float>();

    /// <summary>Horsepower at those points.</summary>
    public float[] EnginePower { get; set; } = Array.Empty<float>();

    public float FlywheelInertia { get; set; } = 1f;

    /// <summary>In units of gravity.</summary>
    public float BrakeMaxDeceleration { get; set; } = 0.9f;

    public float BrakeFrontBias { get; set; } = 0.6f;

    public float DragFrontalArea { get; set; } = 0.7f;

    public WheelAxisData[] WheelAxes { get; set; } = Array.Empty<WheelAxisData>();

    public float MaxFuelAmount { get; set; } = 40f;

    /// <summary>Litres per hour at the top rpm.</summary>
    public float FuelConsumptionPerHour { get; set; } = 25f;

    public float EngineWearPerHour { get; set; } = 0.85f;

    public float MaxEngineConditionPoints { get; set; } = 100f;

    public float WheelRadius { get; set; }

    public float BrokenWheelRadius { get; set; }

    public int[] ApplicableWheelTypes { get; set; } = Array.Empty<int>();

    public RigidBodyComponent? CachedRigidbody { get; set; }

    public bool LightOn { get; set; }

    public bool BrakeNow { get; set; }

    public TurnSignalState TurnSignalState { get; set; } = TurnSignalState.Disabled;

    /// <summary>m/s, written by the car's physics.</summary>
    public float CurrentVelocityMagnitude { get; set; }

    public HandBrakeState HandBrakeState { get; set; } = HandBrakeState.Enabled;
}

using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>A boat's tunables: where the driver sits and gets out, its thrust and turning, tank and engine.</summary>
public sealed class BoatSettingsDataComponent : EntityDataComponent
{
    public Transform? ControlPoint { get; set; }

    public Transform? CameraRaycastPoint { get; set; }

    public List<Transform> ExitPoints { get; } = new();

    public List<Transform> AttackPoints { get; } = new();

    public float ForwardSpeed { get; set; } = 700f;

    public float BackwardSpeed { get; set; } = 120f;

    public float RotationSpeed { get; set; } = 150f;

    /// <summary>Read by nothing; the shove off the shore uses <see cref="BoatPushToWaterImpulsePower"/>.</summary>
    public float PushToWaterImpulsePower { get; set; } = 3f;

    public float MaxFuelAmount { get; set; } = 40f;

    public float MaxEngineConditionPoints { get; set; } = 100f;

    public float EngineWearPerHour { get; set; } = 0.85f;

    public float FuelConsumptionPerHour { get; set; } = 25f;

    public float BoatPushToWaterImpulsePower { get; set; } = 3f;

    public RigidBodyComponent? CachedRigidbody { get; set; }
}

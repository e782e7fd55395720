/*
 * Gives callers read access to a boat's settings data, which OnInit looks up and OnRestore
 * completes with the rigid body from the scene object. The getters pass values through, turning
 * hourly rates into per-second ones, and fall back to zero, null or an empty list while there is
 * no data. OnRestore throws when the data is missing.
 */
using System.Globalization;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Services;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>Reads out the boat's tunables and its rigid body.</summary>
public sealed class BoatSettingsLogicComponent : EntityLogicComponent
{
    /// <summary>
    /// One empty list shared by all boats, so nothing may be added to it.
    /// </summary>
    private static readonly List<Transform> NoPoints = new();

    private BoatSettingsDataComponent? data;

    public BoatSettingsDataComponent? Data => data;

    public override void OnInit() => data = Owner!.GetDataComponent<BoatSettingsDataComponent>();

    public override void OnRestore()
    {
        if (data is null) throw new InvalidOperationException($"{Owner!.Name}: a boat needs its settings");
        data.CachedRigidbody = Owner!.SceneObject.GetComponent<RigidBodyComponent>();
        // The negated comparison catches NaN as well as zero and below. The value is logged but
        // left as it is, so GetMaxFuelAmount still returns it.
        if (!(data.MaxFuelAmount > 0f) || !float.IsFinite(data.MaxFuelAmount))
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Boat template \"{0}\": a tank of {1} L holds nothing; the boat cannot be fuelled", Owner.TemplateName, data.MaxFuelAmount));
    }

    public RigidBodyComponent? GetRigidbody() => data?.CachedRigidbody;

    public float GetRotationSpeed() => data?.RotationSpeed ?? 0f;

    public float GetForwardSpeed() => data?.ForwardSpeed ?? 0f;

    public float GetBackwardSpeed() => data?.BackwardSpeed ?? 0f;

    public float GetMaxFuelAmount() => data?.MaxFuelAmount ?? 0f;

    public float GetMaxEngineConditionPoints() => data?.MaxEngineConditionPoints ?? 0f;

    public float GetEngineWearPerSecond() => (data?.EngineWearPerHour ?? 0f) / 3600f;

    /// <summary>
    /// The default 25 an hour is about 0.0069 a second, which drains a full default tank of 40 in
    /// 5760 seconds.
    /// </summary>
    public float GetFuelConsumptionPerSecond() => (data?.FuelConsumptionPerHour ?? 0f) / 3600f;

    public float GetBoatPushToWaterImpulsePower() => data?.BoatPushToWaterImpulsePower ?? 0f;

    public Transform? GetControlPoint() => data?.ControlPoint;

    public IReadOnlyList<Transform> GetExitPoints() => data?.ExitPoints ?? NoPoints;

    public IReadOnlyList<Transform> GetAttackPoints() => data?.AttackPoints ?? NoPoints;

    public Transform? GetCameraRaycastPoint() => data?.CameraRaycastPoint;

    /// <summary>Metres a second over the water.</summary>
    public float GetSpeed() => data?.CachedRigidbody?.Body?.Velocity.Length() ?? 0f;
}

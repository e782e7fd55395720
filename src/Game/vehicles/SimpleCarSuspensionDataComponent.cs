/*
 * Holds the wheel state that the suspension logic builds and updates, and carries the mounted
 * wheels into and out of the save. Restore takes the entity's save model or registers a new one,
 * WriteSave refills it from WheelsData, and SavedWheels turns it into a lookup for remounting.
 */
using Coastborne.Engine.Physics;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Vehicles;

/// <summary>The car's wheels and axles at run time, its brake forces and the mounted wheels' save.</summary>
public sealed class SimpleCarSuspensionDataComponent : EntityDataComponent
{
    /// <summary>
    /// The suspension logic both builds and parses link ids with this prefix, so the two stay in
    /// step.
    /// </summary>
    public const string WheelPlacerName = "wheel_placer";

    public SimpleCarSettingLogicComponent? CarSettings { get; set; }

    public RigidBodyComponent? CachedRigidbody { get; set; }

    public float WheelRadius { get; set; }

    public float MaxBrakeForceFront { get; set; }

    public float MaxBrakeForceRear { get; set; }

    public float FrictionForce { get; set; }

    public WheelAxleState[] WheelAxisData { get; set; } = Array.Empty<WheelAxleState>();

    public WheelState[] WheelsData { get; set; } = Array.Empty<WheelState>();

    public bool WheelsReady { get; set; }

    /// <summary>
    /// Seconds left until the next wear pass. It starts at 0, so the first update runs one.
    /// </summary>
    public float UpdateConditionTimer { get; set; }

    public float WheelBase { get; set; }

    /// <summary>Half the track.</summary>
    public float AxisWidth { get; set; }

    public float WheelTorqueThreshold { get; set; }

    public SimpleCarSuspensionDataSaveModel SaveRecord { get; private set; } = new();

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<SimpleCarSuspensionDataSaveModel>();
        if (model is null)
        {
            model = new SimpleCarSuspensionDataSaveModel();
            // Registered with the entity so that WriteSave later fills the same object the entity
            // holds.
            Owner.SetSaveModel(model);
        }
        SaveRecord = model;
    }

    public override void WriteSave()
    {
        // The record is reused from save to save, so old entries must go first or wheels would
        // pile up.
        SaveRecord.Wheels.Clear();
        foreach (var wheel in WheelsData)
        {
            if (wheel.Mounted) SaveRecord.Wheels.Add((wheel.Index, wheel.WheelItem.ToSaveModel()));
        }
    }

    /// <summary>The saved holder of each wheel id; a later entry for the same id wins.</summary>
    public Dictionary<int, ItemHolderSaveModel> SavedWheels()
    {
        var map = new Dictionary<int, ItemHolderSaveModel>();
        foreach (var (id, holder) in SaveRecord.Wheels) map[id] = holder;
        return map;
    }
}

/*
 * Keeps the state of one car engine and carries the lasting part of it, the condition and the
 * repair slot, to and from the entity's save model. SimpleCarEngineLogicComponent fills in the
 * references, the ignition timer and the tables when it is restored, then changes the rest as the
 * engine runs. Gear, rpm and ignition are not written to the model.
 */
using Coastborne.Game.Core.Timers;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;

namespace Coastborne.Game.Vehicles;

/// <summary>The engine's tables, gear, rpm, condition and ignition, and its repair-kit slot.</summary>
public sealed class SimpleCarEngineDataComponent : EntityDataComponent
{
    public const float TransmissionEfficiency = 0.87f;

    public SimpleCarSettingLogicComponent? CarSetting { get; set; }

    public SimpleCarFuelTankLogicComponent? FuelTankLogicComponent { get; set; }

    public InventorySlot RepairItemHolderSlot { get; private set; } = InventorySlot.Create(null, null);

    public CountdownTimer? IgnitionTask { get; set; }

    /// <summary>
    /// Drawn when cranking starts and read when the timer runs out, so the outcome is settled
    /// before the wait.
    /// </summary>
    public bool IgnitionResult { get; set; }

    /// <summary>Row i: rpm point i and the torque there.</summary>
    public float[,] EngineTorque { get; } = new float[4, 2];

    public float CurrentRpm { get; set; }

    public bool EngineOn { get; set; }

    /// <summary>0.1..1; 1 is new.</summary>
    public float Condition { get; set; } = 1f;

    /// <summary>Index 0 is neutral (ratio 0), 1.. the forward gears.</summary>
    public float[] GearRatios { get; set; } = Array.Empty<float>();

    /// <summary>
    /// Kept apart from GearRatios because index 0 there is taken by neutral.
    /// </summary>
    public float RearRatio { get; set; }

    /// <summary>-1 reverse, 0 neutral, 1.. forward.</summary>
    public int CurrentGear { get; set; }

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<SimpleCarEngineComponentSaveModel>();
        if (model is null)
        {
            Condition = 1f;
            RepairItemHolderSlot = InventorySlot.Create(null, null);
            // WriteSave only updates a model that is already there, so a new engine has to
            // register one here.
            Owner.SetSaveModel(new SimpleCarEngineComponentSaveModel { EngineCondition = Condition, RepairSlot = RepairItemHolderSlot.ToSaveModel() });
            return;
        }
        // A stored NaN or infinity becomes 1, as Math.Clamp would let NaN through; a finite 0.03
        // is raised to 0.1.
        Condition = float.IsFinite(model.EngineCondition) ? Math.Clamp(model.EngineCondition, SimpleCarEngineLogicComponent.MinCondition, 1f) : 1f;
        RepairItemHolderSlot = InventorySlot.Create(null, model.RepairSlot);
    }

    public override void WriteSave()
    {
        if (Owner!.GetSaveModel<SimpleCarEngineComponentSaveModel>() is not { } model) return;
        model.RepairSlot = RepairItemHolderSlot.ToSaveModel();
        model.EngineCondition = Condition;
    }
}

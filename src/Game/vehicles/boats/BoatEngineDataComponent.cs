/*
 * Holds the outboard's state for BoatEngineLogicComponent, which fills in the companions and the
 * ignition timer on restore and changes the running values each tick. Restore takes the condition
 * and the repair slot from the save model, or sets a new model when there is none, and WriteSave
 * copies both back into it. Whether the engine runs, its throttle and its work power are not
 * saved.
 */
using Coastborne.Game.Core.Timers;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>The outboard: running or not, its ignition, condition, work power and throttle, and its repair-kit slot.</summary>
public sealed class BoatEngineDataComponent : EntityDataComponent
{
    public BoatSettingsLogicComponent? BoatSettingsLogic { get; set; }

    public BoatFuelTankLogicComponent? FuelTankLogic { get; set; }

    /// <summary>
    /// Restore puts a new slot object here, so a reference taken before it goes stale.
    /// </summary>
    public InventorySlot RepairItemHolderSlot { get; private set; } = InventorySlot.Create(null, null);

    public CountdownTimer? IgnitionTask { get; set; }

    public bool IgnitionResult { get; set; }

    public bool EngineOn { get; set; }

    /// <summary>0.1..1; 1 is new.</summary>
    public float Condition { get; set; } = 1f;

    /// <summary>0..1; follows the throttle's size at one unit a second.</summary>
    public float WorkPower { get; set; }

    /// <summary>-1..1.</summary>
    public float AcceleratorPosition { get; set; }

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<BoatEngineComponentSaveModel>();
        if (model is null)
        {
            Condition = 1f;
            RepairItemHolderSlot = InventorySlot.Create(null, null);
            Owner.SetSaveModel(new BoatEngineComponentSaveModel { EngineCondition = Condition, RepairSlot = RepairItemHolderSlot.ToSaveModel() });
            return;
        }
        // The finite test comes first because Clamp passes NaN through; a saved NaN counts as new,
        // and a saved 1.7 becomes 1.
        Condition = float.IsFinite(model.EngineCondition) ? Math.Clamp(model.EngineCondition, BoatEngineLogicComponent.MinCondition, 1f) : 1f;
        RepairItemHolderSlot = InventorySlot.Create(null, model.RepairSlot);
    }

    public override void WriteSave()
    {
        if (Owner!.GetSaveModel<BoatEngineComponentSaveModel>() is not { } model) return;
        model.EngineCondition = Condition;
        model.RepairSlot = RepairItemHolderSlot.ToSaveModel();
    }
}

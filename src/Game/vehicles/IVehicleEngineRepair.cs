using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;

namespace Coastborne.Game.Vehicles;

/// <summary>A vehicle's engine as its panel sees it: condition, the repair-kit slot and the repair it offers.</summary>
public interface IVehicleEngineRepair : IEntityLogicInterface
{
    EntityController? Owner { get; }

    float GetCondition();

    InventorySlot GetRepairSlot();

    /// <summary>The condition the kit in the slot would give, or -1 when it gives nothing.</summary>
    float GetRepairedCondition();

    void RepairWithKit();
}

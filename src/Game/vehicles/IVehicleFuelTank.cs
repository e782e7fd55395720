using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;

namespace Coastborne.Game.Vehicles;

/// <summary>A vehicle's tank as its panels see it: litres, the gasoline cell slot and the pour from it.</summary>
public interface IVehicleFuelTank : IEntityLogicInterface
{
    EntityController? Owner { get; }

    float GetFuelAmount();

    float GetMaxFuelAmount();

    float GetFuelRatio();

    InventorySlot GetFuelSlot();

    bool HasFuelCellInSlot();

    void RefillFromSlotItem();
}

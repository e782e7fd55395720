using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>Readies a job's truck as it first comes into the world: truck tyres on every wheel, a full tank, its first paint.</summary>
public static class JobTruckFitting
{
    public const string TruckWheelItem = "car_wheel_bus_1";

    public static void Fit(EntityController truck)
    {
        var suspension = truck.GetLogicComponent<SimpleCarSuspensionLogicComponent>(searchChildren: true);
        var tank = truck.GetLogicComponent<SimpleCarFuelTankLogicComponent>(searchChildren: true);
        // The catalog warns of a missing item itself.
        suspension?.FitWheelsFromItem(ItemCatalog.Instance.GetItem(TruckWheelItem));
        tank?.AddFuel(tank.GetMaxFuelAmount());
        truck.GetLogicComponent<SimpleCarPlayerExteriorLogicComponent>(searchChildren: true)?.SetBodyColorSetIndex(0);
    }
}

/*
 * Keeps the working state of the depot's service bay for TrashFactoryCarServiceLogicComponent,
 * which replaces the car's parts when the placer's busy state changes and works out prices in
 * separate calls. The rates come from the template in OnInit and stay at 1 where its property
 * block is absent or not set.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Placer;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Stations.CarService;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>The depot's service bay: the car on it, its parts, and what repairs and fuel cost there.</summary>
public sealed class TrashFactoryCarServiceDataComponent : EntityDataComponent
{
    public TriggerPlacerLogicComponent? TargetCarPlacer { get; set; }

    /// <summary>
    /// Null while the bay is empty or its car lacks such a part, as with the three links below.
    /// </summary>
    public SimpleCarEngineLogicComponent? CarEngineLogic { get; set; }

    public SimpleCarSuspensionLogicComponent? CarSuspensionLogic { get; set; }

    public SimpleCarPlayerLogicComponent? CarPlayerLogic { get; set; }

    public SimpleCarFuelTankLogicComponent? CarFuelTankLogic { get; set; }

    /// <summary>The litres missing to a full tank (they need not be whole).</summary>
    public float NeedAddFuelAmount { get; set; }

    /// <summary>
    /// Belongs to NeedAddFuelAmount: ComputeRefuelPrice sets both together, and a change of car
    /// alone updates neither.
    /// </summary>
    public int RefuelPrice { get; set; }

    public int EngineRepairPrice { get; set; }

    public CarWheelsRepairData CarWheelsRepairData { get; set; }

    public float EngineRepairPricePerPoint { get; private set; } = 1f;

    public float SuspensionRepairPricePerPoint { get; private set; } = 1f;

    public int GasTemplatePrice { get; private set; } = 1;

    public override void OnInit()
    {
        if (Template?.GetProperty<EntityPropertiesRepairVehicle>() is { IsSet: true } repair)
        {
            EngineRepairPricePerPoint = repair.EngineRepairPricePerPoint;
            SuspensionRepairPricePerPoint = repair.SuspensionRepairPricePerPoint;
        }
        if (Template?.GetProperty<EntityPropertiesBuyItems>() is { IsSet: true } fuel) GasTemplatePrice = fuel.Price;
    }
}

using Coastborne.Game.Entities;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Stations.CarService;

/// <summary>What the engine and wheel repair widgets need of a place that repairs a parked car.</summary>
public interface ICarRepairService
{
    EntityController? GetCarOnPlacer();

    CarWheelsRepairData GetWheelsRepairData();

    void RepairWheels();

    void ComputeWheelsRepair();

    SimpleCarSuspensionLogicComponent? GetSuspension();

    SimpleCarEngineLogicComponent? GetEngine();

    int GetEngineRepairPrice();

    void RepairEngine();

    void ComputeEngineRepairPrice();

    SimpleCarPlayerLogicComponent? GetPlayerCar();

    bool TryPayRepair(int price);
}

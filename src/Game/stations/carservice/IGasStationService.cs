using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Stations.CarService;

/// <summary>What the refuel widget needs of a place that fills a parked car's tank.</summary>
public interface IGasStationService
{
    SimpleCarFuelTankLogicComponent? GetFuelTank();

    void ComputeRefuelPrice();

    int GetRefuelPrice();

    bool TryPayRefuel(int price);

    void Refuel();
}

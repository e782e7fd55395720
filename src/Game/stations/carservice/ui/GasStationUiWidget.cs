using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Stations.CarService.Ui;

/// <summary>The parked car's fuel and the price of a full tank at a service that refuels.</summary>
public sealed class GasStationUiWidget : CarServiceWidget<SimpleCarFuelTankLogicComponent, IGasStationService>
{
    public const string GasStationParameter = "gas_station";
    public const string TankIsFullKey = "ui-gas_tank_is_full";

    public SceneObject? _refuelButton { get; set; }

    protected override string ServiceParameter => GasStationParameter;

    protected override SceneObject? ActionButton => _refuelButton;

    public override void Refresh()
    {
        if (Part is not { } tank || Service is not { } station) return;
        station.ComputeRefuelPrice();
        ShowCondition(tank.GetFuelRatio(), station.GetRefuelPrice());
    }

    /// <summary>Nothing is charged for a full tank or a short wallet; true when the tank was filled.</summary>
    public bool Refuel() => Act();

    protected override bool Act()
    {
        if (Part is null || Service is not { } station) return false;
        station.ComputeRefuelPrice();
        if (!TryCharge(station.GetRefuelPrice(), LocalizationTable.Get(TankIsFullKey), null, station.TryPayRefuel)) return false;
        station.Refuel();
        Refresh();
        return true;
    }
}

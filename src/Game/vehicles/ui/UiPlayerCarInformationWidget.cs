/*
 * Finds the name, tank and engine components of one car and hands each to its own child widget.
 * OnInit does the wiring once; showing and hiding are then passed on to the three children.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Vehicles.Ui;

/// <summary>What the bonnet or the outboard shows: the vehicle's name (to rename it), its tank and its engine.</summary>
public sealed class UiPlayerCarInformationWidget : UiBaseWidgetView
{
    public UiPlayerVehicleNameWidget? VehicleNameWidget { get; set; }
    public UiPlayerCarFuelTankWidget? _fuelTankWidget { get; set; }
    public UiPlayerCarEngineWidget? _engineWidget { get; set; }

    public EntityController? Car { get; private set; }

    protected override void OnInit(UiParams? parameters)
    {
        // No parameter, or one of another type, leaves Car null, and the children are then given
        // null.
        Car = parameters is not null && parameters.TryGetValue(SimpleCarPlayerLogicComponent.EntityParameter, out var value) ? value as EntityController : null;
        VehicleNameWidget?.Init(this);
        VehicleNameWidget?.SetVehicle(Car?.GetLogicComponent<PlayerVehicleLogicComponent>(searchChildren: true));
        _fuelTankWidget?.Init(this);
        // Set after Init, because the child's OnPostInit puts its gauge to a starting value that
        // would overwrite the real one; the engine below follows the same order.
        _fuelTankWidget?.SetTank(Car?.GetLogicComponentByInterface<IVehicleFuelTank>(searchChildren: true));
        _engineWidget?.Init(this);
        _engineWidget?.SetEngine(Car?.GetLogicComponentByInterface<IVehicleEngineRepair>(searchChildren: true));
    }

    protected override void OnShow()
    {
        VehicleNameWidget?.Show();
        _fuelTankWidget?.Show();
        _engineWidget?.Show();
    }

    protected override void OnHide()
    {
        VehicleNameWidget?.Hide();
        _fuelTankWidget?.Hide();
        _engineWidget?.Hide();
    }
}

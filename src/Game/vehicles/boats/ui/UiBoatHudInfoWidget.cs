/*
 * Copies the fuel ratio of the tank it was given into the bar's fill on each tick; with no tank or
 * no sprite the tick leaves the bar as it was.
 */
using Coastborne.Engine.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Vehicles.Boats.Ui;

/// <summary>The fuel gauge at the helm.</summary>
public sealed class UiBoatHudInfoWidget : UiBaseWidgetView
{
    private BoatFuelTankLogicComponent? tank;

    public UiSprite? FuelAmountFilledSprite { get; set; }

    public void SetFuelTank(BoatFuelTankLogicComponent? fuelTank) => tank = fuelTank;

    protected override void OnTick(float deltaTime)
    {
        if (tank is not null && FuelAmountFilledSprite is not null) FuelAmountFilledSprite.FillAmount = tank.GetFuelRatio();
    }
}

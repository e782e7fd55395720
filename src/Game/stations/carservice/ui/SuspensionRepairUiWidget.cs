/*
 * Shows the tyres' mean condition and repair price and runs the repair button. Refresh and Act
 * each have the service recompute its wheel figures before reading them, so the price shown and
 * the price charged both come from a fresh computation. Act pays through the base class's
 * TryCharge and repairs only once that returns true, then refreshes the panel.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Stations.CarService.Ui;

/// <summary>The parked car's tyres: their mean condition and the repair price; repairing needs the handbrake on.</summary>
public sealed class SuspensionRepairUiWidget : CarServiceWidget<SimpleCarSuspensionLogicComponent, ICarRepairService>
{
    public const string WheelsKey = "ui-wheels";
    public const string HandbrakeMustBeOnKey = "ui-handbrake_must_be_engaged";

    public SceneObject? NoWheelsLabel { get; set; }

    public SceneObject? CurrencyIcon { get; set; }

    public SceneObject? RepairButton { get; set; }

    protected override string ServiceParameter => EngineRepairUiWidget.CarServiceParameter;

    protected override SceneObject? ActionButton => RepairButton;

    public override void Refresh()
    {
        if (Part is null || Service is not { } service) return;
        service.ComputeWheelsRepair();
        var wheels = service.GetWheelsRepairData();
        // With no wheels on the car there is no mean to show, so the label replaces the condition,
        // price and button.
        bool any = wheels.WheelsOnCarCount != 0f;
        NoWheelsLabel?.SetActive(!any);
        ConditionLabel?.SceneObject.SetActive(any);
        PriceLabel?.SceneObject.SetActive(any);
        CurrencyIcon?.SetActive(any);
        ConditionBar?.SceneObject.SetActive(any);
        RepairButton?.SetActive(any);
        if (any) ShowCondition(wheels.AverageCondition, wheels.RepairPrice);
    }

    /// <summary>Nothing is charged for a refused repair; true when the tyres were repaired.</summary>
    public bool Repair() => Act();

    protected override bool Act()
    {
        if (Part is null || Service is not { } service) return false;
        service.ComputeWheelsRepair();
        // A missing player car gives null here, which refuses just as a released handbrake does.
        string? notReady = service.GetPlayerCar()?.IsHandbrakeOn() != true ? LocalizationTable.Get(HandbrakeMustBeOnKey) : null;
        if (!TryCharge(service.GetWheelsRepairData().RepairPrice, ServiceWidgetTexts.NoNeedFor(WheelsKey), notReady, service.TryPayRepair)) return false;
        service.RepairWheels();
        Refresh();
        return true;
    }
}

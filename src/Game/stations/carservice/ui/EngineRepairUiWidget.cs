using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Stations.CarService.Ui;

/// <summary>The parked car's engine condition and repair price; repairing needs the engine off and the price paid.</summary>
public sealed class EngineRepairUiWidget : CarServiceWidget<SimpleCarEngineLogicComponent, ICarRepairService>
{
    public const string CarServiceParameter = "car_service";
    public const string EngineKey = "ui-engine";
    public const string EngineMustBeOffKey = "ui-engine_must_be_turned_off";

    public SceneObject? RepairButton { get; set; }

    protected override string ServiceParameter => CarServiceParameter;

    protected override SceneObject? ActionButton => RepairButton;

    // A running engine wears while the panel is open.
    protected override void OnTick(float deltaTime)
    {
        if (Part?.IsEngineOn() == true) Refresh();
    }

    public override void Refresh()
    {
        if (Part is not { } engine || Service is not { } service) return;
        service.ComputeEngineRepairPrice();
        ShowCondition(engine.GetCondition(), service.GetEngineRepairPrice());
    }

    /// <summary>Nothing is charged for a refused repair; true when the engine was repaired.</summary>
    public bool Repair() => Act();

    protected override bool Act()
    {
        if (Part is not { } engine || Service is not { } service) return false;
        service.ComputeEngineRepairPrice();
        string? notReady = engine.IsEngineOn() ? LocalizationTable.Get(EngineMustBeOffKey) : null;
        if (!TryCharge(service.GetEngineRepairPrice(), ServiceWidgetTexts.NoNeedFor(EngineKey), notReady, service.TryPayRepair)) return false;
        service.RepairEngine();
        Refresh();
        return true;
    }
}

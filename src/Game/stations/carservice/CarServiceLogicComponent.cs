/*
 * Keeps track of the car in a service place and offers its repairs and the respawn of other cars
 * to the UI. A busy-change event from the placer stores the car and its parts in the data
 * component and raises car_data_updated, after which a panel reads them back through the getters.
 * Prices are cached: the compute methods write them, and the getters and repairs only read them,
 * so a compute must come before a price is shown or charged. Paying and repairing are separate
 * calls, and neither repair method checks that money was taken.
 */
using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Placer;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Ui;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Respawn;

namespace Coastborne.Game.Stations.CarService;

/// <summary>
/// A car service: repairs the engine and the tyres of the player's car parked in its place, priced per missing
/// condition point, and brings any of the player's cars to its respawn point for a price by distance.
/// </summary>
public sealed class CarServiceLogicComponent : EntityLogicComponent, IVehicleRespawnLogic, ICarRepairService
{
    /// <summary>
    /// Sent with a null payload, so a listener has to read the new car back from the service.
    /// </summary>
    public const string ON_CAR_DATA_UPDATED = "car_data_updated";
    public const string PanelTemplate = "CarServicePanel";
    public const string EntityParameter = "entity";

    /// <summary>
    /// Null until OnRestore finds the component; the methods that need it then return early or give
    /// null, zero or a default value.
    /// </summary>
    private CarServiceDataComponent? data;

    public CarServiceDataComponent? Data => data;

    /// <summary>Opens the service's panel; the display manager unless a test sets it.</summary>
    public static Action<string, UiParams> ShowPanel { get; set; } = DefaultShowPanel;

    public override void OnRestore()
    {
        data = Owner?.GetDataComponent<CarServiceDataComponent>();
        if (data is null) return;
        data.CarServicePlacer = Owner!.GetLogicComponent<TriggerPlacerLogicComponent>(searchChildren: true);
        data.VehicleManager = LevelManager.Instance?.GetLevelLogic<PlayerVehicleManager>();
    }

    public override void OnEvent(string name, object? payload)
    {
        // A payload that is not an entity, null included, becomes null here and empties the place.
        if (IsEvent(name, TriggerPlacerLogicComponent.PLACER_BUSY_CHANGED)) RefreshCarOnPlacer(payload as EntityController);
        else if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME)) OpenPanel();
    }

    public void OpenPanel()
    {
        if (Owner is null) return;
        Log.Info($"Car service \"{Id}\": {PanelTemplate} opened");
        // The owner entity is passed rather than this component; the panel looks the service up on
        // it and also listens to its events.
        ShowPanel(PanelTemplate, UiParams.With(EntityParameter, Owner));
    }

    /// <summary>Takes the parked car's engine, suspension and controls, or forgets them when the place is empty.</summary>
    public void RefreshCarOnPlacer(EntityController? car)
    {
        if (data is null) return;
        // With a null car each lookup below gives null too, so no part of the previous car is
        // kept. The cached prices are not touched here.
        data.CarOnPlacer = car;
        data.CarEngineLogic = car?.GetLogicComponent<SimpleCarEngineLogicComponent>(searchChildren: true);
        data.CarSuspensionLogic = car?.GetLogicComponent<SimpleCarSuspensionLogicComponent>(searchChildren: true);
        data.CarPlayerLogic = car?.GetLogicComponent<SimpleCarPlayerLogicComponent>(searchChildren: true);
        if (car is not null) Log.Info($"Car service \"{Id}\": \"{CarNames.Of(car)}\" in the bay");
        // Sent last, so that listeners reading the getters already find the new car's parts.
        SendEvent(ON_CAR_DATA_UPDATED, null);
    }

    public string Id => Owner?.UniqueId ?? string.Empty;

    public void OpenRespawnDialog()
    {
        // Covers both missing data and a missing point, as either makes the pattern fail.
        if (data?.RespawnPoint is not { } point)
        {
            Log.Error(RespawnVehicleLogicComponent.NoRespawnPointMessage);
            return;
        }
        // Rebuilt on each opening, so the entries are made from the respawn point and price per
        // unit of that moment.
        data.RespawnData = VehicleRespawnHelper.BuildCarList(point, data.RespawnPricePerUnit);
        VehicleRespawnDialogView.Open(data.RespawnData, this);
    }

    /// <summary>The place is tested before anything is paid: a car brought onto another would be lost in it.</summary>
    public VehicleRespawnResult RespawnVehicle(VehicleRespawnEntry entry)
    {
        var result = VehicleRespawnHelper.RespawnAtPoint(entry);
        // Only a success is logged; any other result goes back to the caller unchanged.
        if (result == VehicleRespawnResult.Ok)
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Car service \"{0}\": respawned \"{1}\" for {2}", Id, CarNames.Of(entry.Vehicle.Owner), entry.Price));
        return result;
    }

    public EntityController? GetCarOnPlacer() => data?.CarOnPlacer;

    /// <summary>
    /// The default has a wheel count of zero, for which AverageCondition gives 0 instead of
    /// dividing.
    /// </summary>
    public CarWheelsRepairData GetWheelsRepairData() => data?.CarWheelsRepairData ?? default;

    public void ComputeWheelsRepair()
    {
        if (data is null) return;
        // Two mounted tyres of 100 points at conditions 0.5 and 0.75 lack 50 + 25 = 75 points; at
        // 0.5 per point that is 37.5, rounded up to 38. Without a suspension the result is reset,
        // so the last car's price does not linger.
        data.CarWheelsRepairData = data.CarSuspensionLogic is { } suspension
            ? CarRepairPrices.Wheels(suspension.GetWheels(), data.SuspensionRepairPricePerPoint)
            : default;
    }

    public void RepairWheels()
    {
        if (data?.CarSuspensionLogic is not { } suspension) return;
        // Read before the repair for the log line, because the recompute at the end overwrites it.
        int price = data.CarWheelsRepairData.RepairPrice;
        suspension.RepairAllWheels();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Car service \"{0}\": wheels repaired for {1}", Id, price));
        ComputeWheelsRepair();
    }

    public SimpleCarSuspensionLogicComponent? GetSuspension() => data?.CarSuspensionLogic;

    public SimpleCarEngineLogicComponent? GetEngine() => data?.CarEngineLogic;

    public int GetEngineRepairPrice() => data?.EngineRepairPrice ?? 0;

    public void ComputeEngineRepairPrice()
    {
        if (data is null) return;
        // An engine of 50 points at condition 0.75 lacks 12.5 points, so at 1 per point the price
        // is rounded up to 13.
        data.EngineRepairPrice = data.CarEngineLogic is { } engine
            ? CarRepairPrices.Engine(engine.GetCondition(), engine.GetMaxConditionPoints(), data.EngineRepairPricePerPoint)
            : 0;
    }

    public void RepairEngine()
    {
        if (data?.CarEngineLogic is not { } engine) return;
        // As with the wheels, the price is kept for the log before the recompute replaces it.
        int price = data.EngineRepairPrice;
        engine.RepairFully();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Car service \"{0}\": engine repaired for {1}", Id, price));
        ComputeEngineRepairPrice();
    }

    public SimpleCarPlayerLogicComponent? GetPlayerCar() => data?.CarPlayerLogic;

    /// <summary>The wallet itself tells the open panels "SCNotEnough" when it is short.</summary>
    public bool TryPayRepair(int price) => SoftCurrencyWallet.Instance.TrySpend(price);

    private static void DefaultShowPanel(string name, UiParams parameters) => DisplayManager.Instance?.ShowPanel(name, parameters);
}

/*
 * Serves whatever car the bay's placer holds, keeping its parts and prices in
 * TrashFactoryCarServiceDataComponent. A busy-changed event from the placer leads to RefreshCar,
 * which looks up the parts and sends ON_CAR_DATA_UPDATED. Prices are not part of that step: the
 * caller runs the Compute methods, pays through a TryPay method, and only then calls the matching
 * repair or refuel, since those do the work without checking for payment.
 */
using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Placer;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Stations.CarService;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>
/// Repairs and refuels the truck standing on the depot's bay, at the car service's prices per point and the depot's
/// price per litre; tells its dialog whenever the car on the bay changes.
/// </summary>
public sealed class TrashFactoryCarServiceLogicComponent : EntityLogicComponent, ICarRepairService, IGasStationService, IModelViewEventListener
{
    public const string ON_CAR_DATA_UPDATED = "car_data_updated";

    private TrashFactoryCarServiceDataComponent? data;

    public TrashFactoryCarServiceDataComponent? Data => data;

    public string Id => Owner?.UniqueId ?? string.Empty;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<TrashFactoryCarServiceDataComponent>();
        // The placer's events come from its own owner's source, so this component has to subscribe
        // there, and OnDestroy has to unsubscribe from the same source.
        data?.TargetCarPlacer?.Owner?.EventSource.AddListener(this);
    }

    public override void OnDestroy()
    {
        data?.TargetCarPlacer?.Owner?.EventSource.RemoveListener(this);
        base.OnDestroy();
    }

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
        if (IsEvent(name, TriggerPlacerLogicComponent.PLACER_BUSY_CHANGED)) RefreshCar();
    }

    /// <summary>
    /// Leaves the prices and litres as they were, so the Compute methods must run again before a
    /// price is shown or charged for the new car.
    /// </summary>
    public void RefreshCar()
    {
        if (data is null) return;
        // With an empty bay this is null, which clears all four part links below; the event is
        // still sent, so listeners learn that the car has left.
        var car = data.TargetCarPlacer?.GetPlacedEntity();
        data.CarEngineLogic = car?.GetLogicComponent<SimpleCarEngineLogicComponent>(searchChildren: true);
        data.CarSuspensionLogic = car?.GetLogicComponent<SimpleCarSuspensionLogicComponent>(searchChildren: true);
        data.CarPlayerLogic = car?.GetLogicComponent<SimpleCarPlayerLogicComponent>(searchChildren: true);
        data.CarFuelTankLogic = car?.GetLogicComponent<SimpleCarFuelTankLogicComponent>(searchChildren: true);
        if (car is not null) Log.Info($"Trash factory \"{Id}\": \"{CarNames.Of(car)}\" on the service bay");
        SendEvent(ON_CAR_DATA_UPDATED, null);
    }

    public EntityController? GetCarOnPlacer() => data?.TargetCarPlacer?.GetPlacedEntity();

    public CarWheelsRepairData GetWheelsRepairData() => data?.CarWheelsRepairData ?? default;

    public void RepairWheels()
    {
        if (data?.CarSuspensionLogic is not { } suspension) return;
        suspension.RepairAllWheels();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Trash factory \"{0}\": wheels repaired for {1}", Id, data.CarWheelsRepairData.RepairPrice));
        // Recomputed only after the log line, which needs the price from before the repair.
        ComputeWheelsRepair();
    }

    public void ComputeWheelsRepair()
    {
        if (data is null) return;
        data.CarWheelsRepairData = data.CarSuspensionLogic is { } suspension
            ? CarRepairPrices.Wheels(suspension.GetWheels(), data.SuspensionRepairPricePerPoint)
            : default;
    }

    public SimpleCarSuspensionLogicComponent? GetSuspension() => data?.CarSuspensionLogic;

    public SimpleCarEngineLogicComponent? GetEngine() => data?.CarEngineLogic;

    public int GetEngineRepairPrice() => data?.EngineRepairPrice ?? 0;

    public void RepairEngine()
    {
        if (data?.CarEngineLogic is not { } engine) return;
        engine.RepairFully();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Trash factory \"{0}\": engine repaired for {1}", Id, data.EngineRepairPrice));
        ComputeEngineRepairPrice();
    }

    public void ComputeEngineRepairPrice()
    {
        if (data is null) return;
        // Without an engine the price drops to 0, so none is carried over from an earlier car.
        data.EngineRepairPrice = data.CarEngineLogic is { } engine
            ? CarRepairPrices.Engine(engine.GetCondition(), engine.GetMaxConditionPoints(), data.EngineRepairPricePerPoint)
            : 0;
    }

    public SimpleCarPlayerLogicComponent? GetPlayerCar() => data?.CarPlayerLogic;

    /// <summary>The wallet itself posts "SCNotEnough" when it is short.</summary>
    public bool TryPayRepair(int price) => SoftCurrencyWallet.Instance.TrySpend(price);

    public SimpleCarFuelTankLogicComponent? GetFuelTank() => data?.CarFuelTankLogic;

    /// <summary>The litres that fit, charged as at the gas stations: their price rounded up, not whole litres.</summary>
    public void ComputeRefuelPrice()
    {
        if (data is null) return;
        // Clamped at zero so that a tank holding more than its maximum never gives negative litres
        // or a negative price.
        data.NeedAddFuelAmount = data.CarFuelTankLogic is { } tank ? MathF.Max(0f, tank.GetMaxFuelAmount() - tank.GetFuelAmount()) : 0f;
        data.RefuelPrice = PriceOfFuel(data.NeedAddFuelAmount, data.GasTemplatePrice);
    }

    /// <summary>
    /// Up to 0.0001 litres counts as a full tank and costs nothing. Taking 0.0001 off before
    /// rounding up keeps float error from adding a whole unit: 12.5 litres at 3 make 37.5 and cost
    /// 38, while a product of 30.00005 still costs 30.
    /// </summary>
    public static int PriceOfFuel(float litres, int pricePerLitre) => litres <= 1e-4f ? 0 : (int)MathF.Ceiling(litres * pricePerLitre - 1e-4f);

    public int GetRefuelPrice() => data?.RefuelPrice ?? 0;

    public bool TryPayRefuel(int price) => SoftCurrencyWallet.Instance.TrySpend(price);

    public void Refuel()
    {
        if (data?.CarFuelTankLogic is not { } tank) return;
        // Adds the litres from the last ComputeRefuelPrice, the same amount the price was based
        // on, rather than measuring the tank again.
        tank.AddFuel(data.NeedAddFuelAmount);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Trash factory \"{0}\": refuelled {1:0.0} L for {2}", Id, data.NeedAddFuelAmount, data.RefuelPrice));
        ComputeRefuelPrice();
    }
}

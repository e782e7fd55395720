using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Placer;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Stations.CarService;
using Coastborne.Game.Ui;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Records;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Stations.Showroom;

/// <summary>
/// A sell point: the showroom buys a car of the player's parked in its kerbside zone, paying by its list price, its
/// engine and its tyres. A car without a list price, or with the player at its wheel, is not bought; what its own slots
/// hold goes back to the player before it goes, and a sale saves at once.
/// </summary>
public sealed class CarShowroomBuyPointLogicComponent : EntityLogicComponent, IEntityChecker
{
    public const string DialogTemplate = "SellCarDialog";
    public const string MissingSellTemplateMessage = "Can't find sell template for car ";

    private CarShowroomBuyPointDataComponent? data;

    public string Id => Owner?.UniqueId ?? string.Empty;

    /// <summary>The sale entries by name; the game data's unless a test sets them.</summary>
    public IReadOnlyDictionary<string, CarForSaleData> CarsForSale { get; set; } = GameDataModel.CarsForSale;

    public override void OnRestore()
    {
        data = Owner?.GetDataComponent<CarShowroomBuyPointDataComponent>();
        if (data is not null) data.SellZoneTrigger = Owner!.GetLogicComponent<TriggerPlacerLogicComponent>(searchChildren: true);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (!IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME)) return;
        Log.Info($"Showroom \"{Id}\": {DialogTemplate} opened");
        DisplayManager.Instance?.ShowDialog(DialogTemplate, UiParams.With(CarShowroomSellPointLogicComponent.ControllerParameter, this));
    }

    /// <summary>A car of the player's (not a boat) that names the sale entry pricing it: the car's whole entity.</summary>
    public EntityController? AcceptEntity(SceneObject sceneObject)
    {
        var car = EntityController.FindEntityInParents(sceneObject);
        while (car?.Parent is { } parent) car = parent;
        if (car?.GetLogicComponent<PlayerVehicleLogicComponent>(searchChildren: true) is not { } vehicle) return null;
        return vehicle.IsPlayerOwner() && vehicle.GetVehicleType() == PlayerVehicleType.Car && vehicle.CanBeSold() ? car : null;
    }

    public EntityController? GetCarInSellZone()
    {
        if (data?.SellZoneTrigger is not { } zone) return null;
        zone.ForceCheck();
        return zone.GetPlacedEntity();
    }

    /// <summary>The offer for the car in the zone; 0 when none is there or it has no list price.</summary>
    public int GetCarSellPrice() => GetCarInSellZone() is { } car ? PriceOf(car) : 0;

    /// <summary>Why the car in the zone cannot be sold now, or null when it can.</summary>
    public string? SaleRefusal()
    {
        if (GetCarInSellZone() is not { } car) return "no car in the zone";
        if (ListPriceOf(car) is null) return "it has no list price";
        if (car.GetLogicComponent<SimpleCarPlayerLogicComponent>(searchChildren: true)?.IsDriven == true) return "the player is at its wheel";
        if (Player() is null && FilledSlotsOf(car).Count > 0) return "nobody to give back what its slots hold";
        return null;
    }

    /// <summary>Who takes what a sold car's slots hold; the player's set unless a test sets another.</summary>
    public Func<IItemLeftoverReceiver?> Player { get; set; } = static () => WorldPlayer.Inventory as IItemLeftoverReceiver;

    /// <summary>The car's slots that hold something: its tank's fuel cells, its engine's repair kit, and any inventory it carries.</summary>
    public static List<InventorySlot> FilledSlotsOf(EntityController car)
    {
        var slots = new List<InventorySlot>();
        if (car.GetLogicComponent<SimpleCarFuelTankLogicComponent>(searchChildren: true) is { } tank) slots.Add(tank.GetFuelSlot());
        if (car.GetLogicComponent<SimpleCarEngineLogicComponent>(searchChildren: true) is { } engine) slots.Add(engine.GetRepairSlot());
        foreach (var carried in car.SceneObject.GetComponentsInChildren<IEntityInventories>(includeInactive: true))
        {
            foreach (var inventory in carried.GetInventories()) slots.AddRange(inventory.GetSlots());
        }
        slots.RemoveAll(static slot => slot.IsEmpty());
        return slots;
    }

    /// <summary>Sells the car in the zone; false (nothing changed) when <see cref="SaleRefusal"/> names a reason.</summary>
    public bool SellCar()
    {
        if (SaleRefusal() is { } refusal)
        {
            Log.Warning($"Showroom \"{Id}\": sale refused, {refusal}");
            return false;
        }
        var car = GetCarInSellZone()!;
        int price = PriceOf(car);
        string name = CarNames.Of(car);
        GiveBackSlotItems(car, name);
        car.Disable();
        car.Destroy();
        SoftCurrencyWallet.Instance.Add(price);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Showroom \"{0}\": sold \"{1}\" for {2}", Id, name, price));
        EventBus.Instance.Publish(Topic.SaveGame, MessageNames.SaveGame.SaveGameSync);
        return true;
    }

    /// <summary>Each stack leaves its slot for the player's set, or the ground before him when the set is full.</summary>
    private void GiveBackSlotItems(EntityController car, string name)
    {
        var player = Player();
        foreach (var slot in FilledSlotsOf(car))
        {
            var holder = slot.GetHolder();
            string stack = string.Format(CultureInfo.InvariantCulture, "{0} x{1}", holder.Item.GetName(), holder.GetAmount());
            slot.SetHolder(NullItemHolder.Instance);
            player!.AddOrDrop(holder);
            Log.Info($"Showroom \"{Id}\": {stack} from \"{name}\" given back");
        }
    }

    private int PriceOf(EntityController car)
    {
        if (ListPriceOf(car) is not { } listPrice)
        {
            Log.Error(MissingSellTemplateMessage + car.TemplateName);
            return 0;
        }
        float? engine = car.GetLogicComponent<SimpleCarEngineLogicComponent>(searchChildren: true)?.GetCondition();
        var tyres = new List<(float, int)>();
        if (car.GetLogicComponent<SimpleCarSuspensionLogicComponent>(searchChildren: true) is { } suspension)
            foreach (var wheel in suspension.GetWheels())
            {
                if (wheel.WheelItem.IsNull || wheel.WheelItem.Item.IsNull) continue;
                tyres.Add((wheel.WheelItem.Condition.IsNull ? 1f : wheel.WheelItem.Condition.Value, wheel.WheelItem.Item.Common.SoftPrice));
            }
        return CarSellPrice.Offer(listPrice, engine, tyres);
    }

    private int? ListPriceOf(EntityController car)
    {
        string template = car.GetLogicComponent<PlayerVehicleLogicComponent>(searchChildren: true)?.GetVehicleProperties()?.SellTemplate ?? string.Empty;
        return CarsForSale.TryGetValue(template, out var entry) ? entry.Price : null;
    }
}

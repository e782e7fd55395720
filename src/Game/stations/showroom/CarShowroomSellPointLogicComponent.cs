/*
 * Runs the sale of one showroom car, from the player's interaction to the finished vehicle on the
 * forecourt. OnRestore resolves the sale entry, the spot's volume check and the vehicle registry,
 * and must run before a purchase can succeed. An interaction event opens the buy dialog with this
 * component as its parameter; the dialog reads GetCarForSale and calls BuyCar. BuyCar settles the
 * spot, checks it, takes the money and spawns the car, and its result tells the dialog what to do
 * next.
 */
using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Ui;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Records;
using Coastborne.Game.World.Volumes;

namespace Coastborne.Game.Stations.Showroom;

/// <summary>
/// A car-for-sale point: sells one model in the colour the player picks, puts it on the point's spot owned by the
/// player with its default tyres and a full tank, and saves at once. Everything that could stop the car from coming
/// is checked before the money is taken; a car that still fails to come is paid back.
/// </summary>
public sealed class CarShowroomSellPointLogicComponent : EntityLogicComponent
{
    public const string DialogTemplate = "BuyCarDialog";
    /// <summary>
    /// Key under which the dialog receives this component; UiBuyCarView looks it up by the same
    /// constant.
    /// </summary>
    public const string ControllerParameter = "controller";
    public const string DefaultCarNameKey = "player_car_default_name";
    public const string MissingTemplateMessage = "Can't find sell car template ";

    private CarShowroomSellPointDataComponent? data;

    public CarShowroomSellPointDataComponent? Data => data;

    public string Id => Owner?.UniqueId ?? string.Empty;

    /// <summary>The level's vehicle registry; found at restore unless a test sets it.</summary>
    public PlayerVehicleManager? VehicleManager { get; set; }

    /// <summary>The sale entries by name; the game data's unless a test sets them.</summary>
    public IReadOnlyDictionary<string, CarForSaleData> CarsForSale { get; set; } = GameDataModel.CarsForSale;

    public override void OnRestore()
    {
        data = Owner?.GetDataComponent<CarShowroomSellPointDataComponent>();
        if (data is null) return;
        data.SpawnPointVolume = Owner!.GetLogicComponent<VolumeCheckLogicComponent>(searchChildren: true);
        // A manager that was set beforehand is kept; the level is asked only when there is none.
        VehicleManager ??= LevelManager.Instance?.GetLevelLogic<PlayerVehicleManager>();
        // An unknown name leaves SellCarTemplate null, which BuyCar later answers with
        // CarUnavailable.
        if (CarsForSale.TryGetValue(data.SellCarTemplateName, out var car)) data.SellCarTemplate = car;
        else Log.Warning(MissingTemplateMessage + data.SellCarTemplateName);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (!IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME)) return;
        Log.Info($"Showroom \"{Id}\": {DialogTemplate} opened");
        DisplayManager.Instance?.ShowDialog(DialogTemplate, UiParams.With(ControllerParameter, this));
    }

    public CarForSaleData? GetCarForSale() => data?.SellCarTemplate;

    /// <summary>
    /// The order of the steps matters: whatever can refuse the sale without cost comes before
    /// TrySpend, and the save comes last. The colour id is not checked here, only handed on to the
    /// car's exterior.
    /// </summary>
    public BuyCarResult BuyCar(int colorSetId)
    {
        if (data?.SellCarTemplate is not { } car || VehicleManager?.Entities?.FindTemplate(car.EntityName) is null || data.SpawnPoint is null)
        {
            Log.Error($"Showroom \"{Id}\": \"{data?.SellCarTemplateName}\" cannot be sold here: no sale entry, vehicle registry, car template or spawn spot");
            return BuyCarResult.CarUnavailable;
        }
        // Must come before the occupancy check: the check volume is rooted at this same transform,
        // so moving the spot moves the tested box with it.
        SettleSpotOnTheGround(data.SpawnPoint);
        if (data.SpawnPointVolume?.IsVolumeOccupied() == true)
        {
            Log.Info($"Showroom \"{Id}\": the car's spot is taken by {Blocker()}");
            return BuyCarResult.SpawnPointIsBusy;
        }
        // From here on the price has left the wallet, so a later failure has to give it back.
        if (!SoftCurrencyWallet.Instance.TrySpend(car.Price)) return BuyCarResult.NotEnoughMoney;
        if (SpawnBoughtCar(car, colorSetId) is null)
        {
            // Returns exactly what was taken: with 15000 in the wallet and a price of 12000, the
            // balance goes to 3000 and back to 15000.
            SoftCurrencyWallet.Instance.Add(car.Price);
            Log.Error($"Showroom \"{Id}\": \"{car.EntityName}\" could not be made; {car.Price} paid back");
            return BuyCarResult.CarUnavailable;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Showroom \"{0}\": bought \"{1}\" for {2}, colour {3}", Id, car.Name, car.Price, colorSetId));
        // Published only after the car is registered and the price is paid, so the save is
        // requested with both in place.
        EventBus.Instance.Publish(Topic.SaveGame, MessageNames.SaveGame.SaveGameSync);
        return BuyCarResult.Success;
    }

    /// <summary>The forecourt's ground is the terrain's, not the lot's planned height: the spot is lifted onto what lies under it.</summary>
    private static void SettleSpotOnTheGround(Coastborne.Engine.Scene.Transform spot)
    {
        // The ray starts 20 above the spot and runs 40 down, so it covers 20 either side. With the
        // spot at height 0.6 it spans 20.6 to -19.4; a hit at 0.2 puts the spot at 0.8. Without a
        // hit the spot stays where it is, and repeating the call over the same surface gives the
        // same height.
        var top = spot.Position + new System.Numerics.Vector3(0f, SpotSearchHeight, 0f);
        if (Coastborne.Engine.Physics.PhysicsSystem.World.Raycast(top, -System.Numerics.Vector3.UnitY, SpotSearchHeight * 2f, out var hit,
                Coastborne.Engine.Physics.PhysicsLayers.ObstacleMask, Coastborne.Engine.Physics.QueryTriggerMode.Ignore))
            spot.Position = hit.Point + new System.Numerics.Vector3(0f, SpotClearance, 0f);
    }

    public const float SpotSearchHeight = 20f;
    public const float SpotClearance = 0.6f;

    /// <summary>What stands in the spot, for the log.</summary>
    private string Blocker()
    {
        // Room for one collider is enough, since the log names a single blocker.
        var found = new Coastborne.Engine.Physics.Collider[1];
        var volume = Owner!.GetDataComponent<VolumeCheckDataComponent>();
        if (volume?.BoundsRoot is not { } root) return "something";
        int count = Coastborne.Engine.Physics.PhysicsSystem.World.OverlapBox(root.Position + volume.VolumeBounds.Center, volume.VolumeBounds.Extents, root.Rotation, found,
            volume.MaskToCast, Coastborne.Engine.Physics.QueryTriggerMode.Ignore);
        if (count == 0) return "something";
        var at = found[0].Body.Position;
        // A collider owned by a component is named by its scene object; any other is described by
        // its owner's type, or "collider", and its position to one decimal.
        return found[0].Owner is Coastborne.Engine.Scene.Component part ? $"\"{part.SceneObject.Name}\"" : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"a {found[0].Owner?.GetType().Name ?? "collider"} at ({at.X:0.0}, {at.Y:0.0}, {at.Z:0.0})");
    }

    /// <summary>
    /// Null means that no usable vehicle came out of the spawn, and BuyCar pays the price back on
    /// it. Once the vehicle exists, a missing tyre, suspension, tank or exterior part only skips
    /// its own step and the sale still counts.
    /// </summary>
    private PlayerVehicleLogicComponent? SpawnBoughtCar(CarForSaleData car, int colorSetId)
    {
        var spot = data!.SpawnPoint!;
        if (VehicleManager!.SpawnVehicle(PlayerVehicleType.Car, car.EntityName, spot.Position, spot.Rotation) is not { } part || part.GetVehicle() is not { } vehicle) return null;
        part.SetPlayerOwner(true);
        part.SetVehicleName(LocalizationTable.Get(DefaultCarNameKey));
        VehicleManager.Register(part);
        if (ItemCatalog.Instance.TryGetItem(car.DefaultWheelName, out var tyre))
            vehicle.GetLogicComponent<SimpleCarSuspensionLogicComponent>(searchChildren: true)?.FitWheelsFromItem(tyre);
        else
            Log.Warning($"Showroom \"{Id}\": no tyre \"{car.DefaultWheelName}\" to fit on \"{car.Name}\"");
        // The amount comes from the tank itself, so each model is filled by its own capacity.
        if (vehicle.GetLogicComponent<SimpleCarFuelTankLogicComponent>(searchChildren: true) is { } tank) tank.AddFuel(tank.GetMaxFuelAmount());
        vehicle.GetLogicComponent<SimpleCarPlayerExteriorLogicComponent>(searchChildren: true)?.SetBodyColorSetIndex(colorSetId);
        return part;
    }
}

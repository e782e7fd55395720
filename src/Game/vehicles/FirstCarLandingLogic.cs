/*
 * Listens to the manager's VehicleSpawned event while the level is loaded and, for the one record
 * it knows, fits the wheels and lays a spare in the bed. The event is raised when a record is
 * spawned, not when a saved car is loaded, so the work is not repeated on later loads. Manager
 * must be set before OnLevelInit, or nothing is subscribed.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Vehicles.Templates;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Vehicles;

/// <summary>
/// Readies the landing's old pickup when it first comes into the world, as a showroom would: road wheels on every
/// axle and an offroad spare in its bed. Its tank stays empty.
/// </summary>
public sealed class FirstCarLandingLogic : LevelLogicPreplacedController
{
    public const string FirstCarRecord = PlayerVehicleManager.LegacyCarRecord;
    public const string RoadWheel = "car_wheel_road";
    public const string SpareWheel = "car_wheel_offroad";

    public PlayerVehicleManager? Manager { get; set; }

    protected override void OnLevelInit()
    {
        // The manager raises the event from its OnLevelStart, so a subscription made after that
        // would miss the car.
        if (Manager is not null) Manager.VehicleSpawned += OnVehicleSpawned;
    }

    protected override void OnLevelUnload()
    {
        if (Manager is not null) Manager.VehicleSpawned -= OnVehicleSpawned;
    }

    private void OnVehicleSpawned(string record, PlayerVehicleLogicComponent part)
    {
        if (!string.Equals(record, FirstCarRecord, StringComparison.Ordinal) || part.GetVehicle() is not { } vehicle) return;
        var suspension = vehicle.GetLogicComponent<SimpleCarSuspensionLogicComponent>(searchChildren: true);
        var tank = vehicle.GetLogicComponent<SimpleCarFuelTankLogicComponent>(searchChildren: true);
        // Checked before anything is changed: a car lacking either part gets neither wheels nor
        // spare.
        if (suspension is null || tank is null)
        {
            Log.Error($"First car \"{part.GetVehicleName()}\" has no wheels or tank to ready");
            return;
        }
        suspension.FitWheelsFromItem(ItemCatalog.Instance.GetItem(RoadWheel));
        var spare = ItemHolderFactory.Instance.CreateOneByName(SpareWheel);
        // BedSpot is local to the truck, so it is turned into a world position here; the spare
        // becomes a savable world item of its own.
        var bed = vehicle.Transform.TransformPoint(PickupTruckTemplate.BedSpot);
        WorldItemsSpawnController.CreateWorldItem(spare, bed, EulerAngles.FromQuaternion(vehicle.Transform.Rotation), savable: true);
        int mounted = 0;
        foreach (var wheel in suspension.GetWheels())
        {
            if (wheel.Mounted) mounted++;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "First car \"{0}\": {1} wheels \"{2}\", fuel {3:0.#} L", part.GetVehicleName(), mounted, RoadWheel, tank.GetFuelAmount()));
    }
}

/*
 * Listens for vehicle spawns between level start and unload and fits out those that come from the
 * cargo truck's spawn record. The handler first collects the suspension, the tank and the tyre
 * item, and then changes the truck.
 */
using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Vehicles.Templates;

namespace Coastborne.Game.Vehicles.Cargo;

/// <summary>The company truck comes into the world ready for work: truck tyres on every wheel and a full tank.</summary>
public sealed class CargoTruckFitter : LevelLogicPreplacedController
{
    /// <summary>
    /// Written straight into the engine's condition, replacing whatever it spawned with.
    /// </summary>
    public const float WornEngine = 0.8f;

    public PlayerVehicleManager? Manager { get; set; }

    protected override void OnLevelInit()
    {
        if (Manager is not null) Manager.VehicleSpawned += OnVehicleSpawned;
    }

    protected override void OnLevelUnload()
    {
        // Pairs with the subscription in OnLevelInit; left in place, the manager would go on
        // calling the handler, and twice per spawn after another init.
        if (Manager is not null) Manager.VehicleSpawned -= OnVehicleSpawned;
    }

    private static void OnVehicleSpawned(string record, PlayerVehicleLogicComponent part)
    {
        if (record != CargoTruckTemplate.SpawnRecord || part.GetVehicle() is not { } truck) return;
        var suspension = truck.GetLogicComponent<SimpleCarSuspensionLogicComponent>(searchChildren: true);
        var tank = truck.GetLogicComponent<SimpleCarFuelTankLogicComponent>(searchChildren: true);
        // Checked together before anything is changed, so a truck lacking one of them is logged
        // and left as it spawned, not half fitted.
        if (suspension is null || tank is null || !ItemCatalog.Instance.TryGetItem(CargoTruckTemplate.TruckWheel, out var tyre))
        {
            Log.Error($"Cargo truck \"{part.GetVehicleName()}\": no wheels, tank or \"{CargoTruckTemplate.TruckWheel}\" to fit");
            return;
        }
        suspension.FitWheelsFromItem(tyre);
        // Adds a whole tank's worth, whatever the tank holds already.
        tank.AddFuel(tank.GetMaxFuelAmount());
        // The company's truck has done its miles: its engine wants a service.
        if (truck.GetLogicComponent<SimpleCarEngineLogicComponent>(searchChildren: true) is { } engine) engine.Data.Condition = WornEngine;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Cargo truck \"{0}\": wheels \"{1}\", fuel {2:0} L, engine {3:0.00}", part.GetVehicleName(), CargoTruckTemplate.TruckWheel, tank.GetFuelAmount(), WornEngine));
    }
}

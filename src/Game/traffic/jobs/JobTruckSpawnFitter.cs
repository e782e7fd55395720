/*
 * Fits out the fire truck whenever the vehicle manager reports that it has spawned. OnLevelInit
 * subscribes and OnLevelUnload unsubscribes from the same kept manager; without a manager nothing
 * is hooked up.
 */
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>Readies the fire truck when it first comes into the world from the vehicles table.</summary>
public sealed class JobTruckSpawnFitter : LevelLogicPreplacedController
{
    public const string FireTruckRecord = "fire_truck";

    private PlayerVehicleManager? manager;

    protected override void OnLevelInit()
    {
        manager = LevelManager.Instance?.GetLevelLogic<PlayerVehicleManager>();
        if (manager is not null) manager.VehicleSpawned += OnVehicleSpawned;
    }

    protected override void OnLevelUnload()
    {
        if (manager is not null) manager.VehicleSpawned -= OnVehicleSpawned;
        manager = null;
    }

    private static void OnVehicleSpawned(string record, PlayerVehicleLogicComponent part)
    {
        // Other vehicles raise this event too, so the record is matched exactly, and a part
        // without a vehicle is skipped.
        if (string.Equals(record, FireTruckRecord, StringComparison.Ordinal) && part.GetVehicle() is { } truck) JobTruckFitting.Fit(truck);
    }
}

using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Ui;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Respawn;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>
/// The waste depot: owns the job's garbage truck (spawned once per world, found again by its id on every load, put
/// back at its bay on request), pays for every load unloaded on its bay, and opens its dialog at its office door.
/// </summary>
public sealed class TrashFactoryBuildingLogicComponent : EntityLogicComponent
{
    public const string TruckTemplate = "trash_car";
    public const string DialogTemplate = "TrashFactoryJobDialogViewPrefab";
    public const string BuildingParameter = "building";
    public const string CarServiceParameter = "car_service";
    public const string TruckNameKey = "ui_trash_car_name";
    public const string MissingTruckMessage = "Can't find spawned trash car by InstanceId from save model";

    private TrashFactoryBuildingDataComponent? data;

    public TrashFactoryBuildingDataComponent? Data => data;

    public string FactoryId => Owner?.UniqueId ?? string.Empty;

    /// <summary>The level's vehicle registry, which builds a truck with its parts; the level's unless set.</summary>
    public Func<PlayerVehicleManager?> Vehicles { get; set; } = static () => LevelManager.Instance?.GetLevelLogic<PlayerVehicleManager>();

    /// <summary>Whether the bay holds anything but the truck; the physics world unless a test sets it.</summary>
    public Func<Engine.Scene.Transform, PhysicsBody?, bool> SpotOccupied { get; set; } = static (point, body) => VehicleRespawnHelper.ZoneOccupied(point, body);

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<TrashFactoryBuildingDataComponent>();
        if (data is null) return;
        LevelManager.Instance?.GetLevelLogic<TrashmanJobManager>()?.RegisterFactory(this);
        Owner.RegisterForSave();
    }

    public override void OnEvent(string name, object? payload)
    {
        if (!IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME)) return;
        var parameters = new UiParams { [BuildingParameter] = this };
        if (Owner?.GetLogicComponent<TrashFactoryCarServiceLogicComponent>() is { } service) parameters[CarServiceParameter] = service;
        DisplayManager.Instance?.ShowDialog(DialogTemplate, parameters);
        Log.Info($"Trash factory \"{FactoryId}\": dialog opened");
    }

    public bool IsTruckParked() => data?.CarParkingPlacerLink?.IsBusy == true;

    public PlayerVehicleLogicComponent? GetTruckPart() => data?.TrashCarEntity?.GetLogicComponent<PlayerVehicleLogicComponent>(searchChildren: true);

    public void FindOrSpawnTruck()
    {
        if (data is null) return;
        if (data.SpawnedCarEntityInstanceId >= 0)
        {
            // A gone truck's slot may hold another entity by now: only a proxy under a truck of ours is the truck.
            if (Owner?.Registry?.GetEntityByInstanceId(data.SpawnedCarEntityInstanceId) is { Parent: { TemplateName: TruckTemplate } root })
            {
                data.TrashCarEntity = root;
                Log.Info($"Trash factory \"{FactoryId}\": truck found");
                return;
            }
            Log.Error(MissingTruckMessage);
        }
        SpawnTruck();
    }

    public void SpawnTruck()
    {
        if (data?.TrashCarSpawnPoint is not { } spot) return;
        var part = Vehicles()?.SpawnVehicle(PlayerVehicleType.Car, TruckTemplate, VehicleRespawnPoints.CarPlacement(spot), spot.Rotation);
        if (part?.GetVehicle() is not { } truck || part.Owner is not { } proxy)
        {
            Log.Error($"Trash factory \"{FactoryId}\": no truck could be made from \"{TruckTemplate}\"");
            return;
        }
        part.SetPlayerOwner(true);
        part.SetVehicleName(LocalizationTable.Get(TruckNameKey));
        JobTruckFitting.Fit(truck);
        data.TrashCarEntity = truck;
        data.SpawnedCarEntityInstanceId = proxy.GetInstanceId();
        Log.Info($"Trash factory \"{FactoryId}\": truck spawned");
    }

    /// <summary>Puts the truck back on its bay when the bay is clear: a truck dropped into a parked car would tangle the two.</summary>
    public VehicleRespawnResult RespawnTruck()
    {
        if (data?.TrashCarSpawnPoint is not { } spot) return VehicleRespawnResult.PlaceIsBusy;
        var part = GetTruckPart();
        var body = part is null ? null : data.TrashCarEntity?.SceneObject.GetComponent<RigidBodyComponent>()?.Body;
        // A truck gone is made anew on the bay, which must be as clear as for bringing the old one back.
        if (SpotOccupied(spot, body))
        {
            Log.Info($"Trash factory \"{FactoryId}\": truck respawn refused: {VehicleRespawnResult.CollidersInRespawnZone}");
            return VehicleRespawnResult.CollidersInRespawnZone;
        }
        if (part is null)
        {
            SpawnTruck();
            return VehicleRespawnResult.Ok;
        }
        part.PlaceAtPoint(VehicleRespawnPoints.CarPlacement(spot), spot.Rotation);
        Log.Info($"Trash factory \"{FactoryId}\": truck respawned");
        return VehicleRespawnResult.Ok;
    }

    /// <summary>Pay per unit × metre from where each can stood, rounded half to even; under 1 pays nothing.</summary>
    public int PayForGarbage(IReadOnlyList<CollectedTrashRecord> records, Vector3 unloadPosition)
    {
        int earned = ComputePay(records, unloadPosition, data?.GarbagePricePerUnit ?? 0f);
        if (earned >= 1) Inventory.Wallets.SoftCurrencyWallet.Instance.Add(earned);
        return earned;
    }

    public static int ComputePay(IReadOnlyList<CollectedTrashRecord> records, Vector3 unloadPosition, float pricePerUnit)
    {
        double sum = 0.0;
        foreach (var record in records) sum += pricePerUnit * Vector3.Distance(record.Position, unloadPosition) * record.Volume;
        return (int)Math.Round(sum, MidpointRounding.ToEven);
    }
}

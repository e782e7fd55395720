using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Placer;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Respawn;

namespace Coastborne.Game.Stations.CarService;

/// <summary>A car service's prices (from its template), its service place and the car standing in it.</summary>
public sealed class CarServiceDataComponent : EntityDataComponent
{
    /// <summary>Charged per point when the template sets no price block.</summary>
    public const float DefaultPricePerPoint = 1f;

    /// <summary>Where brought cars are put; its world scale is the box that must be clear.</summary>
    public Transform? RespawnPoint { get; set; }

    public float EngineRepairPricePerPoint { get; private set; } = DefaultPricePerPoint;

    public float SuspensionRepairPricePerPoint { get; private set; } = DefaultPricePerPoint;

    public float RespawnPricePerUnit { get; private set; } = DefaultPricePerPoint;

    public CarWheelsRepairData CarWheelsRepairData { get; set; }

    public int EngineRepairPrice { get; set; }

    public TriggerPlacerLogicComponent? CarServicePlacer { get; set; }

    public SimpleCarEngineLogicComponent? CarEngineLogic { get; set; }

    public SimpleCarSuspensionLogicComponent? CarSuspensionLogic { get; set; }

    public SimpleCarPlayerLogicComponent? CarPlayerLogic { get; set; }

    public EntityController? CarOnPlacer { get; set; }

    public List<VehicleRespawnEntry> RespawnData { get; set; } = new();

    public PlayerVehicleManager? VehicleManager { get; set; }

    public override void OnInit()
    {
        if (Template?.GetProperty<EntityPropertiesRepairVehicle>() is { IsSet: true } repair)
        {
            EngineRepairPricePerPoint = repair.EngineRepairPricePerPoint;
            SuspensionRepairPricePerPoint = repair.SuspensionRepairPricePerPoint;
        }
        if (Template?.GetProperty<EntityPropertiesRespawnVehicle>() is { IsSet: true } respawn) RespawnPricePerUnit = respawn.PricePerUnit;
    }

    /// <summary>For a service built without a template (a test, a depot that sets its own prices).</summary>
    public void SetPrices(float enginePerPoint, float wheelsPerPoint, float respawnPerUnit)
    {
        EngineRepairPricePerPoint = enginePerPoint;
        SuspensionRepairPricePerPoint = wheelsPerPoint;
        RespawnPricePerUnit = respawnPerUnit;
    }
}
